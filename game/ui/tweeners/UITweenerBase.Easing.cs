/*
 * Shapes the factor for Sample, which clamps it to 0 to 1, passes it through Eased and then
 * through the curve, if one applies. Each method leads from 0 to 1, up to rounding, but the back
 * and elastic ones leave that range on the way. The Out variants of back and bounce are their
 * partners mirrored: 1 - f(1 - v).
 */
namespace Pane;

// The twelve ways to shape the factor.
public abstract partial class UITweenerBase
{
    public enum Method
    {
        Linear,
        EaseIn,
        EaseOut,
        EaseInOut,
        /// <summary>Ends in bounces.</summary>
        BounceIn,
        /// <summary>Starts with bounces.</summary>
        BounceOut,
        BackIn,
        BackOut,
        ElasticIn,
        ElasticOut,
        SineIn,
        SineOut,
    }

    const float HALF_PI = MathF.PI / 2;
    const float OVERSHOOT = 1.70158f;

    /// <summary>
    /// Only the three Ease methods heed steeperCurves: EaseIn at 0.5 gives 0.293, or 0.086 when
    /// squared.
    /// </summary>
    float Eased(float v) => method switch
    {
        Method.EaseIn => steeperCurves ? Squared(EaseSineInLogic(v)) : EaseSineInLogic(v),
        Method.EaseOut => steeperCurves ? 1 - Squared(1 - EaseSineOutLogic(v)) : EaseSineOutLogic(v),
        Method.EaseInOut => steeperCurves ? SteepenedInTheMiddle(EaseInOutLogic(v)) : EaseInOutLogic(v),
        Method.BounceIn => BounceLogic(v),
        Method.BounceOut => 1 - BounceLogic(1 - v),
        Method.BackIn => EaseBackInLogic(v),
        Method.BackOut => EaseBackOutLogic(v),
        Method.ElasticIn => EaseElasticInLogic(v),
        Method.ElasticOut => EaseElasticOutLogic(v),
        Method.SineIn => EaseSineInLogic(v),
        Method.SineOut => EaseSineOutLogic(v),
        _ => v,
    };

    static float Squared(float v) => v * v;

    /// <summary>
    /// Squares the distance left to the nearer end, on each side of the middle: 0.25 becomes 0.125
    /// and 0.75 becomes 0.875.
    /// </summary>
    static float SteepenedInTheMiddle(float v)
    {
        var centred = 2 * v - 1;
        return MathF.CopySign(1 - Squared(1 - MathF.Abs(centred)), centred) * 0.5f + 0.5f;
    }

    static float EaseInOutLogic(float v) => v - MathF.Sin(v * MathF.Tau) / MathF.Tau;

    static float EaseSineInLogic(float v) => 1 - MathF.Sin((1 - v) * HALF_PI);

    static float EaseSineOutLogic(float v) => MathF.Sin(v * HALF_PI);

    /// <summary>
    /// Dips below 0 before it rises: 0.5 gives about -0.088.
    /// </summary>
    static float EaseBackInLogic(float v) => v * v * ((OVERSHOOT + 1) * v - OVERSHOOT);

    static float EaseBackOutLogic(float v) => 1 - EaseBackInLogic(1 - v);

    /// <summary>
    /// The ends are returned as they are, because the swing is not zero there: the formula would
    /// end at about 0.38, and that of ElasticOut begin at about 0.62.
    /// </summary>
    static float EaseElasticInLogic(float v) => v is 0 or 1 ? v : MathF.Pow(2, 10 * (v - 1)) * -Swing(v - 1);

    static float EaseElasticOutLogic(float v) => v is 0 or 1 ? v : MathF.Pow(2, -10 * v) * Swing(v) + 1;

    static float Swing(float v) => MathF.Sin((v - 0.025f) * HALF_PI / 0.1f);

    /// <summary>
    /// Four parabolas that meet near 1, at the breaks; between them the value sinks to 0.75, 0.9375
    /// and 0.984375.
    /// </summary>
    static float BounceLogic(float x) => x switch
    {
        < 0.363636f => 7.5685f * x * x,
        < 0.727272f => 7.5625f * Squared(x - 0.545454f) + 0.75f,
        < 0.90909f => 7.5625f * Squared(x - 0.818181f) + 0.9375f,
        _ => 7.5625f * Squared(x - 0.9545454f) + 0.984375f,
    };
}
