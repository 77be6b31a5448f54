namespace Redoubt.Engine;

/// <summary>A cell of a <see cref="RecyclingList"/>, which shows whichever entry it is told to.</summary>
public abstract class ScrollCellDataUnit : Component
{
    public abstract void ScrollCellIndex(int idx);
}
