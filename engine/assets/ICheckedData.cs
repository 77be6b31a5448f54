namespace Redoubt.Engine;

/// <summary>Prefab data whose values, once read, can make no sense together; the reader names that where it is written.</summary>
public interface ICheckedData
{
    /// <summary>The member to blame and what makes no sense, or null.</summary>
    (string Member, string Problem)? Problem { get; }
}
