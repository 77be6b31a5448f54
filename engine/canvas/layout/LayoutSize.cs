namespace Redoubt.Engine;

/// <summary>What a widget asks for along one axis; a negative value leaves that wish to others.</summary>
/// <param name="Flexible">Its share of the room that is left over in a row or column.</param>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = LayoutSize.Unset)
{
    public const float Unset = -1;

    public static readonly LayoutSize None = new(Unset, Unset);

    internal LayoutSize Or(LayoutSize other) => new(
        Min < 0 ? other.Min : Min, Preferred < 0 ? other.Preferred : Preferred, Flexible < 0 ? other.Flexible : Flexible);
}
