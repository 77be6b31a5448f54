namespace Pane;

/// <summary>A list of listeners that are told what has finished; it may be changed while it is being raised.</summary>
public class FinishEvent<T>
{
    Action<T>? mListeners;

    /// <summary>Adds the listener at the end; one that was listed already is not called twice.</summary>
    public void AddListener(Action<T>? listener) => mListeners = mListeners - listener + listener;

    public void RemoveListener(Action<T> listener) => mListeners -= listener;

    public void RemoveAllListeners() => mListeners = null;

    public void Invoke(T finished) => mListeners?.Invoke(finished);

    /// <summary>Calls the listeners for the last time; those that they add wait for the next finish.</summary>
    public void InvokeAndClear(T finished)
    {
        var listeners = mListeners;
        mListeners = null;
        listeners?.Invoke(finished);
    }
}
