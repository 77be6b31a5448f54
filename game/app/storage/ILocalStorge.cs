namespace Redoubt;

/// <summary>An object that is saved as the text of its <c>ToString</c> and can load itself from that.</summary>
public interface ILocalStorge
{
    bool UnSerialize(string serData);
}
