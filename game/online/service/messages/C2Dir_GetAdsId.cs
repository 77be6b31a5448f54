namespace Redoubt;

/// <summary>Asks the directory for ad unit ids. It has no message id: the switch values bring the ids.</summary>
public class C2Dir_GetAdsId : NetData
{
    public int mGetType;
}
