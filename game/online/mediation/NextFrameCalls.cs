namespace Redoubt;

/// <summary>Lets a component put a call off until the next frame, whatever the time scale.</summary>
static class NextFrameCalls
{
    public static void CallNextFrame(this Component owner, Action call) => owner.StartRoutine(CorCall(call));

    static IEnumerator CorCall(Action call)
    {
        yield return null;
        call();
    }
}
