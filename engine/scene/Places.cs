using System.Runtime.InteropServices;

namespace Redoubt.Engine;

/// <summary>For lists that keep their members in the order of a number each holds, and take members back in their old places.</summary>
static class Places
{
    /// <summary>Merges <paramref name="returning"/>, in any order, into <paramref name="list"/>, and empties it.</summary>
    public static void TakeBack<T>(List<T> list, List<T> returning, Comparison<T> byPlace)
    {
        if (returning.Count == 0) return;

        returning.Sort(byPlace);
        int count = list.Count;
        CollectionsMarshal.SetCount(list, count + returning.Count);
        Span<T> all = CollectionsMarshal.AsSpan(list), back = CollectionsMarshal.AsSpan(returning);
        for (int from = count - 1, next = back.Length - 1, to = all.Length - 1; next >= 0; to--)
            all[to] = from >= 0 && byPlace(all[from], back[next]) > 0 ? all[from--] : back[next--];
        returning.Clear();
    }
}
