namespace Engine;

/// <summary>Reusable scratch lists for snapshots taken while hooks may change what is being walked.</summary>
internal static class ListPool<T>
{
    // One pool a thread: runtimes on other threads (tests in parallel) rent at the same time.
    [ThreadStatic] static Stack<List<T>>? free;

    public static List<T> Rent() => free is { Count: > 0 } f ? f.Pop() : new List<T>(8);

    public static void Return(List<T> list)
    {
        list.Clear();
        free ??= new Stack<List<T>>();
        if (free.Count < 32) free.Push(list);
    }
}
