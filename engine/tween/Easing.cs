namespace Redoubt.Engine;

/// <summary>The easing curves. Each family is defined by its "in" form; the other two are that form mirrored.</summary>
public static class Easing
{
    const int FormsPerFamily = 3;

    /// <summary>The share of the change that is done at the share <paramref name="t"/> of the time.</summary>
    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t is <= 0 or >= 1) return Maths.Clamp01(t);

        int form = (ease - Ease.InSine) % FormsPerFamily;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => float.Exp2(10 * (t - 1)),
        Ease.InBack => t * t * (2.7f * t - 1.7f),
        Ease.InElastic => float.Exp2(10 * (t - 1)) * float.CosPi((t - 1) / 0.15f),
        _ => 1 - Bounce(1 - t),
    };

    /// <summary>A fall and three rebounds, each a quarter as high as the one before.</summary>
    static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (apex, depth) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - depth + (x - apex) * (x - apex);
    }
}
