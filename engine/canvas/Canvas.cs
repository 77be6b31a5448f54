namespace Redoubt.Engine;

/// <summary>The root of a tree of widgets: it covers the screen, and its units are scaled to the screen's size.</summary>
public sealed class Canvas : Component
{
    static readonly WorldLocal<List<Canvas>> Running = new(() => []);

    public Vector2 ReferenceSize { get; set; } = new(1200, 720);
    public CanvasScaling Scaling { get; set; }

    /// <summary>A canvas of greater order is drawn later and takes the pointer first.</summary>
    public int Order { get; set; }

    /// <summary>Pixels to a canvas unit.</summary>
    public float Scale => Scaling == CanvasScaling.Expand
        ? MathF.Max(0.01f, MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y))
        : 1;

    /// <summary>The running canvases, back to front.</summary>
    internal static List<Canvas> All
    {
        get
        {
            // An insertion sort, because equal orders must stay as they came and the list is nearly always sorted.
            var all = Running.Value;
            for (int i = 1; i < all.Count; i++)
            {
                for (int j = i; j > 0 && all[j - 1].Order > all[j].Order; j--)
                    (all[j - 1], all[j]) = (all[j], all[j - 1]);
            }
            return all;
        }
    }

    public static Canvas? Of(Placement? placement) => placement?.Owner.GetInParents<Canvas>();

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => (screenPoint - Screen.Size / 2) / Scale;

    public Vector2 CanvasToScreen(Vector2 point) => point * Scale + Screen.Size / 2;

    internal static void LayOutAll()
    {
        foreach (var canvas in All)
        {
            canvas.CoverScreen();
            Layout.Update(canvas.Placement);
        }
    }

    /// <summary>Runs before anyone hears of a new screen size, so that they find their widgets resized.</summary>
    internal static void ResizeAll()
    {
        foreach (var canvas in All) canvas.CoverScreen();
    }

    protected override void OnEnable()
    {
        Running.Value.Add(this);
        CoverScreen();
    }

    protected override void OnDisable() => Running.Value.Remove(this);

    void CoverScreen() => UI.SizeDelta = Screen.Size / Scale;
}
