using CommonWorkFlow;

public partial class GameController
{
    /// <summary>Moves <paramref name="obj"/>'s local (x, y) to <paramref name="endPos"/>; z is written as 0.</summary>
    public void DoMove(GameObject obj, Vector2 endPos, float timer, Callback? _callBack)
    {
        var t = obj.Transform;
        Tween.To(
                () => new Vector2(t.LocalPosition.X, t.LocalPosition.Y),
                p => t.LocalPosition = new Vector3(p, 0f),
                endPos,
                timer)
            .OnComplete(() => _callBack?.Invoke());
    }
}
