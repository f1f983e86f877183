using Engine.Hosting;

namespace Engine;

/// <summary>Steps the enabled clip players and animators once per frame, in the order they were enabled. Players
/// enabled during the walk start next frame.</summary>
internal sealed class AnimationRunner
{
    readonly List<AnimationPlayer> players = new();

    internal int Count => players.Count;

    public void Add(AnimationPlayer player)
    {
        player.running = true;
        // A copied player carries its template's flag without being listed itself.
        if (player.inRunner && players.Contains(player)) return;
        player.inRunner = true;
        players.Add(player);
    }

    public void Run(float deltaTime, float unscaledDeltaTime)
    {
        var count = players.Count;
        if (count == 0) return;
        for (var i = 0; i < count; i++)
        {
            var player = players[i];
            if (!player.running || player.IsDestroyed) continue;
            try
            {
                player.Step(deltaTime, unscaledDeltaTime);
            }
            catch (Exception e)
            {
                EngineRuntime.ReportException($"Animation on \"{player.Name}\"", e);
            }
        }
        // Drop players that stopped; ones added during the walk sit after the first count and stay.
        var write = 0;
        for (var read = 0; read < players.Count; read++)
        {
            var player = players[read];
            if (player.running && !player.IsDestroyed) players[write++] = player;
            else player.inRunner = false;
        }
        players.RemoveRange(write, players.Count - write);
    }

    public void Clear()
    {
        foreach (var player in players) player.inRunner = player.running = false;
        players.Clear();
    }
}
