namespace Engine.Raylib;

/// <summary>No window can be opened here (no display, or the window system refused).</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException(string message) : base(message) { }
}
