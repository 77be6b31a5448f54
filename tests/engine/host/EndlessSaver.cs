namespace Redoubt.Tests;

/// <summary>A process that saves one numbered state after another into a folder until it is killed, or up to the one it is
/// told. It writes the number of each state that was saved, and the fault for each that wasn't.</summary>
static class EndlessSaver
{
    /// <summary>Large enough that a write takes several calls to the system.</summary>
    public static string Filling(int state) => new((char)('a' + state % 26), 100_000);

    static void Main(string[] args)
    {
        var store = FilePreferenceStore.TryOpen(args[0])!;
        int last = args is [_, var count] ? int.Parse(count) : int.MaxValue;
        for (int state = store.Get("state", 0) + 1; state <= last; state++)
        {
            store.Set("state", state);
            store.Set("filling", Filling(state));
            store.Set("twice", state * 2);
            store.Save();
            Console.WriteLine(store.WaitForWrites() ? $"{state}" : $"{store.Fault}");
        }
    }
}
