namespace Redoubt.Tools;

/// <summary>Looks out for one kind of fault during random play.</summary>
public interface IWatch
{
    /// <summary>After every frame; what is wrong, or null.</summary>
    string? Look(in Moment moment);
}
