/*
 * Applies the attributes that prefab elements and overrides share to an object and its placement.
 * Apply walks Names instead of the element's own attributes, so the order in the XML has no
 * effect, and reads each one through the binder, which fills in parameters and blames the right
 * line. PrefabReader also uses Names to keep these attributes away from components and out of its
 * check for stray ones.
 */
using System.Xml.Linq;

namespace Redoubt.Engine;

/// <summary>The attributes of a prefab element that describe its object and placement rather than a component.</summary>
static class ObjectAttributes
{
    /// <summary>In the order they are applied: what size and margin mean depends on the anchors and the pivot.</summary>
    public static readonly string[] Names =
        ["name", "tag", "active", "rotation", "scale", "anchor", "pivot", "size", "position", "margin"];

    public static void Apply(XmlBinder binder, XElement element, SceneObject target)
    {
        foreach (string name in Names)
            if (element.Attribute(name) is { } attribute) binder.Read(attribute, text => Apply(name, text, target));
    }

    /// <summary>
    /// Returns the target only because Read wants a function with a result.
    /// </summary>
    static SceneObject Apply(string name, string text, SceneObject target)
    {
        var placement = target.Placement;
        // The second value is null for a placement that is no widget's, so pivot, anchor, size and
        // margin then fall through to the fault.
        switch (name, placement as UIPlacement)
        {
            case ("name", _): target.Name = text; break;
            case ("tag", _): target.Tag = text; break;
            case ("active", _): target.SetActive(bool.Parse(text)); break;
            case ("rotation", _): placement.LocalRotation = ValueParser.Number(text); break;
            // With two numbers the depth stays unscaled: "2,3" gives 2,3,1.
            case ("scale", _): placement.LocalScale = ValueParser.ParseVector3(text, defaultZ: 1); break;
            case ("position", null): placement.LocalPosition = ValueParser.ParseVector3(text); break;
            case ("position", { } widget): widget.AnchoredPosition = ValueParser.ParseVector3(text).XY(); break;
            case ("pivot", { } widget): widget.Pivot = Place(text) ?? ValueParser.ParseVector2(text); break;
            case ("anchor", { } widget): SetAnchors(widget, Anchors(text)); break;
            // Size counts only on an axis where the anchors meet: after "fill-top", "50,40" sets
            // the height to 40 and leaves X as it was.
            case ("size", { } widget): widget.SizeDelta = ByAxis(widget, widget.SizeDelta, ValueParser.ParseVector2(text)); break;
            case ("margin", { } widget): SetMargin(widget, ValueParser.ParseVector4(text)); break;
            default: throw new FormatException("only a widget has this");
        }
        return target;
    }

    static void SetAnchors(UIPlacement widget, Vector4 anchors)
    {
        (widget.AnchorMin, widget.AnchorMax) = (new Vector2(anchors.X, anchors.Y), new Vector2(anchors.Z, anchors.W));
        // The anchors must be set before this, as ByAxis reads them. A stretched axis loses its
        // old size difference; the other keeps it.
        widget.SizeDelta = ByAxis(widget, Vector2.Zero, widget.SizeDelta);
    }

    /// <summary>
    /// Margins run left, top, right, bottom: on a widget stretched both ways, "10,20,30,40" gives
    /// the offsets 10,40 and -30,-20. An axis that isn't stretched keeps its offsets.
    /// </summary>
    static void SetMargin(UIPlacement widget, Vector4 margin) => widget.SetOffsets(
        ByAxis(widget, new Vector2(margin.X, margin.W), widget.OffsetMin),
        ByAxis(widget, -new Vector2(margin.Z, margin.Y), widget.OffsetMax));

    static Vector2 ByAxis(UIPlacement widget, Vector2 whereStretched, Vector2 elsewhere) => new(
        widget.AnchorMin.X != widget.AnchorMax.X ? whereStretched.X : elsewhere.X,
        widget.AnchorMin.Y != widget.AnchorMax.Y ? whereStretched.Y : elsewhere.Y);

    /// <summary>
    /// X and Y are the lower anchor, Z and W the upper. A place name sets both to one point, so
    /// "top" gives 0.5,1,0.5,1.
    /// </summary>
    static Vector4 Anchors(string text) => text switch
    {
        "fill" => new(0, 0, 1, 1),
        "fill-top" => new(0, 1, 1, 1),
        "fill-bottom" => new(0, 0, 1, 0),
        "fill-left" => new(0, 0, 0, 1),
        "fill-right" => new(1, 0, 1, 1),
        "fill-x" => new(0, 0.5f, 1, 0.5f),
        "fill-y" => new(0.5f, 0, 0.5f, 1),
        _ when Place(text) is { } place => new(place, place.X, place.Y),
        _ => ValueParser.ParseVector4(text),
    };

    /// <summary>
    /// Y grows upwards, so top is 1. Null lets the caller read the text as numbers instead.
    /// </summary>
    static Vector2? Place(string name) => name switch
    {
        "top-left" => new(0, 1),
        "top" => new(0.5f, 1),
        "top-right" => new(1, 1),
        "left" => new(0, 0.5f),
        "center" => new(0.5f, 0.5f),
        "right" => new(1, 0.5f),
        "bottom-left" => new(0, 0),
        "bottom" => new(0.5f, 0),
        "bottom-right" => new(1, 0),
        _ => null,
    };
}
