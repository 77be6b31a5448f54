namespace Redoubt;

/// <summary>Why the second SDK could not start, load or show.</summary>
public enum EVidNetError
{
    InvalidArgument,
    NotInitialized,
    NotReady,
    AlreadyShowing,
}
