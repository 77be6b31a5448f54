namespace Redoubt.Engine;

/// <summary>The magnification that a text is rasterised for: it follows the text's scale only once that has come to rest.</summary>
struct SteadyZoom
{
    const int DrawsToSettle = 8;

    float _zoom, _lastScale;
    int _drawsAtRest;

    public float Follow(float scale)
    {
        _drawsAtRest = scale == _lastScale ? Math.Min(_drawsAtRest + 1, DrawsToSettle) : 0;
        _lastScale = scale;

        // A text first seen small is most likely popping up, and one a little off its size is being pressed.
        if (_zoom == 0)
            _zoom = MathF.Max(1, Nearest(scale));
        else if (_drawsAtRest == DrawsToSettle)
            _zoom = Nearest(scale);
        return _zoom;
    }

    static float Nearest(float scale) => scale is > 0.8f and < 1.12f ? 1 : MathF.Max(0.25f, scale);
}
