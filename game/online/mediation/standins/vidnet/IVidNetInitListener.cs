namespace Redoubt;

/// <summary>Hears whether the second SDK has started.</summary>
public interface IVidNetInitListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(EVidNetError error, string message);
}
