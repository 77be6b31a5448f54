using System.Runtime.InteropServices;

namespace Redoubt.Engine;

/// <summary>What a list that keeps its members in order of a number reads that number by.</summary>
interface IPlaced<T>
{
    static abstract long PlaceOf(T member);
}

/// <summary>For lists that keep their members in the order of a number each holds, and take members back in their old places.</summary>
static class Places
{
    /// <summary>Merges <paramref name="returning"/>, in any order, into <paramref name="list"/>, and empties it.</summary>
    public static void TakeBack<T, TPlace>(List<T> list, List<T> returning) where TPlace : IPlaced<T>
    {
        if (returning.Count == 0) return;

        returning.Sort(static (a, b) => TPlace.PlaceOf(a).CompareTo(TPlace.PlaceOf(b)));
        int count = list.Count;
        CollectionsMarshal.SetCount(list, count + returning.Count);
        Span<T> all = CollectionsMarshal.AsSpan(list), back = CollectionsMarshal.AsSpan(returning);
        for (int from = count - 1, next = back.Length - 1, to = all.Length - 1; next >= 0; to--)
            all[to] = from >= 0 && TPlace.PlaceOf(all[from]) > TPlace.PlaceOf(back[next]) ? all[from--] : back[next--];
        returning.Clear();
    }
}
