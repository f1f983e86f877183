/// <summary>One point of a saved finger path.</summary>
public class FingerPath
{
    public Vector2 path;
}
