namespace Redoubt.Engine;

/// <summary>A scrolling list of equal cells that keeps only the visible ones and binds them anew as it moves.</summary>
public sealed class RecyclingList : ScrollView
{
    readonly Dictionary<int, ScrollCellDataUnit> _shown = [];
    readonly Stack<ScrollCellDataUnit> _spare = [];

    /// <summary>The template of a cell: a widget of the cell's size that carries a <see cref="ScrollCellDataUnit"/>.</summary>
    public SceneObject Cell { get; set; } = null!;

    public Axis Axis { get; set; } = Axis.Vertical;
    public float Spacing { get; set; }
    public Insets Padding { get; set; }

    /// <summary>Cells side by side, across the direction of scrolling.</summary>
    public int Columns { get; set; } = 1;

    public int TotalCount { get; set; }

    Vector2 CellSize => Cell.UI.Size;
    Vector2 Step => CellSize + new Vector2(Spacing);

    /// <summary>The cell that shows the entry, or null while the entry is out of view.</summary>
    public ScrollCellDataUnit? CellAt(int index) => _shown.GetValueOrDefault(index);

    /// <summary>Goes back to the first entry and binds every cell anew.</summary>
    public void Refill()
    {
        SizeContent();
        JumpTo(Vector2.Zero);
        RefreshCells();
    }

    /// <summary>Binds every cell anew where the list stands.</summary>
    public void RefreshCells()
    {
        Recycle(0, 0);
        ShowCellsInView();
    }

    /// <summary>Jumps so that the entry comes first, or as near to that as the list's end allows.</summary>
    public void SnapToCell(int index)
    {
        SizeContent();
        JumpTo(OffsetOf(index));
        ShowCellsInView();
    }

    public void ScrollToCell(int index, float speed) => GlideTo(OffsetOf(index), speed);

    protected override void Wake()
    {
        SizeContent();
        base.Wake();
    }

    protected override void LateUpdate()
    {
        SizeContent();
        base.LateUpdate();
        ShowCellsInView();
    }

    Vector2 OffsetOf(int index) => Vector2.Zero.With(Axis, index / Columns * Step.Along(Axis));

    void SizeContent()
    {
        if (Content is null)
        {
            Content = SceneObject.Widget(nameof(Content), Placement).UI;
            Content.AnchorMin = Content.AnchorMax = Content.Pivot = Vector2.UnitY;
            Content.AnchoredPosition = Vector2.Zero;
            Horizontal = Axis == Axis.Horizontal;
            Vertical = !Horizontal;
        }

        int lines = (TotalCount + Columns - 1) / Columns;
        Content.SizeDelta = UI.Size.With(Axis, MathF.Max(0, lines * Step.Along(Axis) - Spacing) + Padding.Total.Along(Axis));
    }

    void ShowCellsInView()
    {
        // A cell made under a hidden page would be bound before it has woken.
        if (!IsRunning) return;

        float from = (Offset - Padding.Lead).Along(Axis);
        int first = Math.Max(0, (int)((from + Spacing) / Step.Along(Axis))) * Columns;
        int end = Math.Min(TotalCount, (int)MathF.Ceiling((from + UI.Size.Along(Axis)) / Step.Along(Axis)) * Columns);

        Recycle(first, end);
        for (int index = first; index < end; index++)
        {
            if (_shown.TryGetValue(index, out ScrollCellDataUnit? cell)) Place(cell.UI, index);
            else Show(index);
        }
        foreach (var cell in _spare) cell.Owner.SetActive(false);
    }

    // From the last to the first, so that a refresh hands each cell the entry that it had.
    void Recycle(int first, int end)
    {
        int last = -1, lowest = int.MaxValue;
        foreach (int index in _shown.Keys) (lowest, last) = (Math.Min(lowest, index), Math.Max(last, index));

        for (int index = last; index >= lowest; index--)
        {
            if ((index < first || index >= end) && _shown.Remove(index, out ScrollCellDataUnit? cell))
                _spare.Push(cell);
        }
    }

    void Show(int index)
    {
        if (!_spare.TryPop(out ScrollCellDataUnit? cell)) cell = Cell.Copy(Content).Require<ScrollCellDataUnit>();
        _shown[index] = cell;
        Place(cell.UI, index);
        cell.Owner.SetActive(true);
        cell.ScrollCellIndex(index);
    }

    void Place(UIPlacement cell, int index)
    {
        var across = Axis.Across();
        float spare = (UI.Size - Padding.Total - Columns * Step).Along(across) + Spacing;
        var at = Padding.Lead + OffsetOf(index).With(across, spare / 2 + index % Columns * Step.Along(across));
        cell.PlaceFromEdge(Axis.Horizontal, at.X, CellSize.X);
        cell.PlaceFromEdge(Axis.Vertical, at.Y, CellSize.Y);
    }
}
