/*
 * Stands the guide's arrow beside a control and bounces it there until HideArrow stops it.
 * ArrowButton turns the direction into a vector of signs, moves the arrow out along it, covers the
 * control with the click area and starts CorPlayArrow. The position must be set before that start,
 * because the routine takes it as the resting point of its loop. m_CorPlayArrow keeps the endless
 * loop so that it can be stopped.
 */
namespace Redoubt;

// The arrow that bounces against the control to press.
public sealed partial class UIPGuideNPC
{
    const int ARROW_ENTRY_TWEEN = 100;
    const float ARROW_TRAVEL = 100, ARROW_TRAVEL_TIME = 0.43f, ARROW_SQUASH_TIME = 0.1f;

    /// <summary>How much of a distance each axis gets when the arrow stands at a corner.</summary>
    const float DIAGONAL = 0.7f;

    static readonly Vector3 ARROW_SQUASHED = new(0.7f, 1.1f, 1);

    public Image m_ImgArrow = null!;

    Routine? m_CorPlayArrow;

    public Image pImgArrow => m_ImgArrow;

    /// <summary>Puts the arrow at a side of a control; the offsets are fractions of the control's size.</summary>
    public void ArrowButton(ARROW_GUIDE_POS arrowDir, UIPlacement btn, float xOffset, float yOffset)
    {
        HideArrow();
        var size = SizeOf(btn);
        var side = SideOf(arrowDir);
        float gap = arrowDir == ARROW_GUIDE_POS.BOTTOM ? 110 * btn.LocalScale.Y : ARROW_TRAVEL * Share(side);

        var arrow = m_ImgArrow.UI;
        arrow.Position = btn.Position;
        // For a 200 by 80 control and no offsets, RIGHT moves the arrow by (200, 0), and
        // RIGHT_TOP, whose gap is 70, by (170, 110).
        arrow.AnchoredPosition += side * (size / 2 + new Vector2(gap)) + size * new Vector2(xOffset, yOffset);
        arrow.SetActive(true);
        // PlaceClickArea sets a wider margin after this call; in the other order this one would
        // undo it.
        CoverWithClickArea(btn, 1);
        PlayTween.GetPlayTween(arrow, ARROW_ENTRY_TWEEN)!.Play(true);
        m_CorPlayArrow = StartRoutine(CorPlayArrow(arrow, arrowDir, ARROW_TRAVEL));
    }

    public void HideArrow()
    {
        StopRoutine(m_CorPlayArrow);
        m_ImgArrow.SetActive(false);
    }

    static Vector2 SizeOf(UIPlacement control) => control.Size * control.LocalScale.XY();

    static float Share(Vector2 side) => side is { X: not 0, Y: not 0 } ? DIAGONAL : 1;

    static Vector2 SideOf(ARROW_GUIDE_POS dir) => dir switch
    {
        ARROW_GUIDE_POS.TOP => new(0, 1),
        ARROW_GUIDE_POS.LEFT => new(-1, 0),
        ARROW_GUIDE_POS.RIGHT => new(1, 0),
        ARROW_GUIDE_POS.BOTTOM => new(0, -1),
        ARROW_GUIDE_POS.LEFT_TOP => new(-1, 1),
        ARROW_GUIDE_POS.LEFT_BOTTOM => new(-1, -1),
        ARROW_GUIDE_POS.RIGHT_TOP => new(1, 1),
        ARROW_GUIDE_POS.RIGHT_BOTTOM => new(1, -1),
        _ => Vector2.Zero,
    };

    IEnumerator CorPlayArrow(UIPlacement arrow, ARROW_GUIDE_POS dir, float distance)
    {
        // SideOf gives zero for MIDDLE, which would leave the arrow no heading and no travel, so
        // there it points and moves straight down.
        var side = dir == ARROW_GUIDE_POS.MIDDLE ? Vector2.UnitY : SideOf(dir);
        var start = arrow.AnchoredPosition;
        var end = start - side * Share(side) * distance;
        arrow.LocalRotation = Maths.Heading(-side);
        arrow.LocalScale = Vector3.One;
        while (true)
        {
            // Gathers speed towards the control, with 0.29 of the way done at half time. The last
            // ramp slows down into the start again, so rounds don't drift.
            yield return Ramp.RealTime(
                ARROW_TRAVEL_TIME, k => arrow.AnchoredPosition = Vector2.Lerp(start, end, 1 - float.CosPi(k / 2)));
            yield return Ramp.RealTime(ARROW_SQUASH_TIME, k => arrow.LocalScale = Vector3.Lerp(Vector3.One, ARROW_SQUASHED, k));
            yield return Ramp.RealTime(ARROW_SQUASH_TIME, k => arrow.LocalScale = Vector3.Lerp(ARROW_SQUASHED, Vector3.One, k));
            yield return Ramp.RealTime(
                ARROW_TRAVEL_TIME, k => arrow.AnchoredPosition = Vector2.Lerp(end, start, float.SinPi(k / 2)));
        }
    }
}
