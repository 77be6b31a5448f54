namespace Redoubt;

/// <summary>The layers that set objects apart for a camera.</summary>
public static class LayerIdx
{
    /// <summary>Objects that are drawn into a texture for the UI.</summary>
    public const int LAYER_UI_RENDER_TEX = 9;
}
