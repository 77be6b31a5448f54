namespace Redoubt.Engine;

/// <summary>The magnification that a text is rasterised for, which follows its scale only once that is at rest.</summary>
struct SteadyZoom
{
    const int DrawsToSettle = 8;
    const float Hidden = 0.3f;

    float _zoom, _lastScale;
    int _drawsAtRest;

    public float Follow(float scale)
    {
        _drawsAtRest = scale == _lastScale ? Math.Min(_drawsAtRest + 1, DrawsToSettle) : 0;
        _lastScale = scale;

        // A text first seen small is most likely popping up, and one a little off its size is being pressed.
        if (_zoom == 0) _zoom = MathF.Max(1, Nearest(scale));
        else if (_drawsAtRest == DrawsToSettle && scale > Hidden) _zoom = Nearest(scale);
        return _zoom;
    }

    static float Nearest(float scale) => scale is > 0.8f and < 1.12f ? 1 : scale;
}
