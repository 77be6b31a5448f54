using System.Collections.Concurrent;

namespace Redoubt.Bake;

/// <summary>The mistakes found so far, on any thread: a bake goes on after one, so that a single run names them all.</summary>
public sealed class Faults
{
    readonly ConcurrentBag<string> _messages = [];

    public bool Any => !_messages.IsEmpty;

    public IEnumerable<string> Sorted => _messages.Distinct().Order();

    public void Add(BakeException fault) => _messages.Add(fault.Message);

    /// <summary>The result of some work, or null once its fault is noted.</summary>
    public T? Try<T>(Func<T> work) where T : class
    {
        try
        {
            return work();
        }
        catch (BakeException fault)
        {
            Add(fault);
            return null;
        }
    }
}
