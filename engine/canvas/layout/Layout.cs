namespace Redoubt.Engine;

/// <summary>The automatic layout pass, which visits only the branches in which something has changed.</summary>
public static class Layout
{
    /// <summary>Has the layout round this placement redone before the frame is drawn.</summary>
    public static void MarkDirty(Placement? placement)
    {
        for (; placement is not null; placement = placement.Parent)
            placement.NeedsLayout = true;
    }

    /// <summary>Lays the widget and all below it out at once, for code that needs the sizes now.</summary>
    public static void Rebuild(UIPlacement widget)
    {
        // Widths come first, because the height of a wrapped text depends on its width.
        foreach (var axis in (ReadOnlySpan<Axis>)[Axis.Horizontal, Axis.Vertical])
        {
            FitUpwards(widget, axis);
            ArrangeDownwards(widget, axis);
        }
    }

    /// <summary>What the widget asks for: its layout element's word, else its content's, else the size that it has.</summary>
    public static LayoutSize Measure(UIPlacement widget, Axis axis, bool askContent = true)
    {
        var wish = widget.Owner.Enabled<LayoutElement>()?.Measure(axis) ?? LayoutSize.None;
        foreach (var component in widget.Owner.Components)
        {
            if (askContent && component is ILayoutElement content and not LayoutElement && component.Enabled)
                wish = wish.Or(content.Measure(axis));
        }

        float preferred = wish.Preferred >= 0 ? wish.Preferred : wish.Flexible > 0 ? 0 : widget.Size.Along(axis);
        preferred = MathF.Max(preferred, wish.Min);
        return new LayoutSize(wish.Min < 0 ? preferred : wish.Min, preferred, MathF.Max(0, wish.Flexible));
    }

    internal static void Update(Placement node)
    {
        if (!node.Owner.ActiveSelf) return;

        // A stretched widget changes size with its parent, without being told.
        bool resized = node is UIPlacement widget && widget.Size != widget.LaidOutSize;
        if (!resized && !node.NeedsLayout) return;

        bool isRuled = node.Owner.Enabled<LayoutGroup>() is not null || node.Owner.Enabled<ISelfSizer>() is not null;
        if (isRuled && node is UIPlacement ruled)
        {
            Rebuild(ruled);
            SettleAll(node);
            return;
        }

        foreach (var child in node.Children) Update(child);
        Settle(node);
    }

    static void FitUpwards(UIPlacement widget, Axis axis)
    {
        foreach (var child in widget.Children)
            if (child is UIPlacement { Owner.ActiveSelf: true } inner) FitUpwards(inner, axis);
        widget.Owner.Enabled<ISelfSizer>()?.Fit(axis);
    }

    static void ArrangeDownwards(UIPlacement widget, Axis axis)
    {
        widget.Owner.Enabled<LayoutGroup>()?.Arrange(axis);
        foreach (var child in widget.Children)
            if (child is UIPlacement { Owner.ActiveSelf: true } inner) ArrangeDownwards(inner, axis);
    }

    static void SettleAll(Placement node)
    {
        foreach (var child in node.Children)
            if (child.Owner.ActiveSelf) SettleAll(child);
        Settle(node);
    }

    static void Settle(Placement node)
    {
        node.NeedsLayout = false;
        if (node is UIPlacement widget) widget.LaidOutSize = widget.Size;
    }
}
