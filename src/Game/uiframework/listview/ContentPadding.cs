namespace CommonWorkFlow;

/// <summary>Padding of a list's content, in content units.</summary>
public record struct ContentPadding(int left, int right, int top, int bottom);
