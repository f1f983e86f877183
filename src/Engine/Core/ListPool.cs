namespace Engine;

/// <summary>Reusable scratch lists for snapshots taken while hooks may change what is being walked.</summary>
internal static class ListPool<T>
{
    static readonly Stack<List<T>> free = new();

    public static List<T> Rent() => free.Count > 0 ? free.Pop() : new List<T>(8);

    public static void Return(List<T> list)
    {
        list.Clear();
        if (free.Count < 32) free.Push(list);
    }
}
