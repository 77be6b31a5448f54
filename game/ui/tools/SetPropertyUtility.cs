namespace Pane;

/// <summary>Stores a value only when it differs, and tells whether it did.</summary>
public static class SetPropertyUtility
{
    public static bool SetStruct<T>(ref T currentValue, T newValue) where T : struct
    {
        if (EqualityComparer<T>.Default.Equals(currentValue, newValue))
            return false;
        currentValue = newValue;
        return true;
    }
}
