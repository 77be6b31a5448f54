/*
 * Derives row and column from each member's place in the list; Measure and Arrange share one
 * Extent and row length, which with Columns at 0 depends on the current width.
 */
namespace Redoubt.Engine;

/// <summary>Puts its children into equal cells, in reading order.</summary>
public sealed class Grid : LayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);
    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>Cells to a row; 0 takes as many as fit.</summary>
    public int Columns { get; set => Change(ref field, value); }

    Vector2 Step => CellSize + Spacing;

    /// <summary>
    /// A row of n cells has n - 1 gaps, hence the added spacing; 0.01 absorbs rounding. Room 320,
    /// cells 100, spacing 10: 330.01 / 110 gives 3.
    /// </summary>
    int CellsPerRow => Columns > 0 ? Columns : Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing.X + 0.01f) / Step.X));

    public override LayoutSize Measure(Axis axis)
    {
        float length = (Extent(Members().Count) + Padding.Total).Along(axis);
        return new LayoutSize(length, length);
    }

    internal override void Arrange(Axis axis)
    {
        var members = Members();
        float start = StartOf(Extent(members.Count).Along(axis), axis);
        for (int i = 0; i < members.Count; i++)
        {
            Vector2 cell = new(i % CellsPerRow, i / CellsPerRow);
            members[i].PlaceFromEdge(axis, start + (cell * Step).Along(axis), CellSize.Along(axis));
        }
    }

    /// <summary>
    /// Seven members at three to a row need (7 - 1) / 3 + 1 = 3 rows.
    /// </summary>
    Vector2 Extent(int count) =>
        count == 0 ? Vector2.Zero : new Vector2(Math.Min(count, CellsPerRow), (count - 1) / CellsPerRow + 1) * Step - Spacing;
}
