namespace Pane;

/// <summary>How dark it gets behind a modal page, and in how many seconds.</summary>
public record struct BackDark
{
    public float mAlpha;
    public float mTime;

    public static BackDark pDefaultBackDark => new() { mAlpha = 0.6f, mTime = 0.3f };

    public float pAlpha { readonly get => mAlpha; set => mAlpha = value; }
    public float pTime { readonly get => mTime; set => mTime = value; }
}
