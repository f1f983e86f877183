/// <summary>
/// The bay's clip-player clips. The pillar rises from the pit into the bay and sinks back; the camera moves in
/// from the wash view to the chest stand on the pillar and back out. Poses are the bay's own, in local units.
/// </summary>
public static class BayClips
{
    public const string PillarMove = "pillarMove";
    public const string PillarMoveBack = "pillarMoveBack";
    public const string GameBegin = "gameBegin";
    public const string GameEnd = "gameEnd";

    /// <summary>Local height of the pillar in the pit and raised into the bay.</summary>
    public const float PillarDownY = -2.2f, PillarUpY = 0f;
    public const float PillarSeconds = 1.2f, CameraSeconds = 1.2f;

    /// <summary>The wash view: the camera's rest pose, looking down at the car on the raised pillar.</summary>
    public static readonly Vector3 WashViewPosition = new(0f, 6.4f, -15.5f), WashViewEuler = new(15.5f, 0f, 0f);

    /// <summary>Closer in and steeper, so the three chests fill the width of a portrait screen and their swaps
    /// read as circles on the stand.</summary>
    public static readonly Vector3 ChestViewPosition = new(0f, 6.0f, -9.6f), ChestViewEuler = new(28f, 0f, 0f);

    public static AnimationClip Pillar(string name, float from, float to) =>
        new AnimationClip(name).SetCurve("", AnimatedProperty.LocalPositionY, AnimationCurve.EaseInOut(0f, from, PillarSeconds, to));

    public static AnimationClip PillarUp() => Pillar(PillarMove, PillarDownY, PillarUpY);

    public static AnimationClip PillarDown() => Pillar(PillarMoveBack, PillarUpY, PillarDownY);

    public static AnimationClip CameraMove(string name, Vector3 fromPosition, Vector3 fromEuler, Vector3 toPosition, Vector3 toEuler)
    {
        AnimationCurve C(float a, float b) => AnimationCurve.EaseInOut(0f, a, CameraSeconds, b);
        return new AnimationClip(name)
            .SetLocalPosition("", C(fromPosition.X, toPosition.X), C(fromPosition.Y, toPosition.Y), C(fromPosition.Z, toPosition.Z))
            .SetLocalRotation("", C(fromEuler.X, toEuler.X), C(fromEuler.Y, toEuler.Y), C(fromEuler.Z, toEuler.Z));
    }

    public static AnimationClip CameraIn() => CameraMove(GameBegin, WashViewPosition, WashViewEuler, ChestViewPosition, ChestViewEuler);

    public static AnimationClip CameraOut() => CameraMove(GameEnd, ChestViewPosition, ChestViewEuler, WashViewPosition, WashViewEuler);

    /// <summary>A player holding <paramref name="clips"/> that plays only when asked by name.</summary>
    public static Animation Player(GameObject obj, params AnimationClip[] clips)
    {
        var player = obj.AddComponent<Animation>();
        player.PlayAutomatically = false;
        foreach (var clip in clips) player.AddClip(clip);
        return player;
    }
}
