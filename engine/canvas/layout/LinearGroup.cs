/*
 * Shares the group's room among its members by what they ask for. Sum totals their wishes both for
 * Measure, which adds the padding, and for ArrangeAlong, which shrinks or grows the members to
 * fit. ArrangeAcross sizes each member by itself.
 */
namespace Redoubt.Engine;

/// <summary>Lines its children up along one axis.</summary>
public abstract class LinearGroup(Axis direction) : LayoutGroup
{
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Labels and nested groups take the size that they prefer rather than the one that they have.</summary>
    public bool SizeChildren { get; set => Change(ref field, value); }

    /// <summary>The children fill the group across its direction.</summary>
    public bool Stretch { get; set => Change(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        var content = Sum(Members(), axis);
        float padding = Padding.Total.Along(axis);
        return new LayoutSize(content.Min + padding, content.Preferred + padding);
    }

    internal override void Arrange(Axis axis)
    {
        if (axis == direction) ArrangeAlong(Members(), axis);
        else ArrangeAcross(Members(), axis);
    }

    void ArrangeAlong(List<UIPlacement> members, Axis axis)
    {
        var total = Sum(members, axis);
        float spare = Room(axis) - total.Preferred;
        float give = total.Preferred - total.Min;
        // All members move the same fraction from preferred towards minimum; at 1 they stop and
        // overflow. Preferred 200, minimum 150, room 170: 30 / 50 = 0.6.
        float squeeze = spare < 0 && give > 0 ? MathF.Min(1, -spare / give) : 0;
        // Room 300, preferred 200, flexible 1 and 3: 100 / 4 = 25, so they gain 25 and 75.
        float share = spare > 0 && total.Flexible > 0 ? spare / total.Flexible : 0;

        float at = StartOf(total.Preferred - squeeze * give + share * total.Flexible, axis);
        foreach (var member in members)
        {
            var wish = WishOf(member, axis);
            float length = float.Lerp(wish.Preferred, wish.Min, squeeze) + share * wish.Flexible;
            member.PlaceFromEdge(axis, at, length);
            at += length + Spacing;
        }
    }

    void ArrangeAcross(List<UIPlacement> members, Axis axis)
    {
        foreach (var member in members)
        {
            var wish = WishOf(member, axis);
            // The minimum wins over the room: preferred 120, minimum 100, room 80 gives 100.
            float length = Stretch || wish.Flexible > 0 ? Room(axis) : MathF.Max(wish.Min, MathF.Min(wish.Preferred, Room(axis)));
            member.PlaceFromEdge(axis, StartOf(length, axis), length);
        }
    }

    LayoutSize Sum(List<UIPlacement> members, Axis axis)
    {
        // Gaps count in both minimum and preferred, so they cancel out of what can be squeezed.
        float gaps = axis == direction ? Spacing * Math.Max(0, members.Count - 1) : 0;
        LayoutSize total = new(gaps, gaps, 0);
        foreach (var member in members)
        {
            var wish = WishOf(member, axis);
            total = axis == direction
                ? new LayoutSize(total.Min + wish.Min, total.Preferred + wish.Preferred, total.Flexible + wish.Flexible)
                : new LayoutSize(MathF.Max(total.Min, wish.Min), MathF.Max(total.Preferred, wish.Preferred), 0);
        }
        return total;
    }

    /// <summary>
    /// Layout.Measure fills in unset wishes, so no -1 reaches the sums; a member without a minimum
    /// gets its preferred length as one and doesn't shrink.
    /// </summary>
    LayoutSize WishOf(UIPlacement member, Axis axis) => Layout.Measure(member, axis, askContent: SizeChildren);
}
