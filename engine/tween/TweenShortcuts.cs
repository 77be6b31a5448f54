/*
 * Wraps a property in a read and a write function and hands both to Tweens, which starts the tween
 * at once. The start value is read when the tween begins, after any delay, so moves appended to a
 * sequence each set out from where the last one ended. Unless Ease is called, they follow OutQuad.
 */
namespace Redoubt.Engine;

/// <summary>The everyday tweens; the thing they are called on is their target.</summary>
public static class TweenShortcuts
{
    extension(Placement p)
    {
        // With the default curve a move from 0 to 4 stands at 3 after half the time, as 1 - 0.5 *
        // 0.5 is 0.75.
        public Tween TweenMove(Vector3 to, float seconds) => Tweens.Value(p, () => p.Position, v => p.Position = v, to, seconds);

        // Each write reads the position afresh and replaces X alone, so a TweenMoveY can run
        // alongside. A TweenMove would overwrite both.
        public Tween TweenMoveX(float to, float seconds) =>
            Tweens.Value(p, () => p.Position.X, x => p.Position = p.Position.WithX(x), to, seconds);

        public Tween TweenMoveY(float to, float seconds) =>
            Tweens.Value(p, () => p.Position.Y, y => p.Position = p.Position.WithY(y), to, seconds);

        public Tween TweenLocalMove(Vector3 to, float seconds) =>
            Tweens.Value(p, () => p.LocalPosition, v => p.LocalPosition = v, to, seconds);

        public Tween TweenLocalMoveX(float to, float seconds) =>
            Tweens.Value(p, () => p.LocalPosition.X, x => p.LocalPosition = p.LocalPosition.WithX(x), to, seconds);

        public Tween TweenLocalMoveY(float to, float seconds) =>
            Tweens.Value(p, () => p.LocalPosition.Y, y => p.LocalPosition = p.LocalPosition.WithY(y), to, seconds);

        // Curves that overshoot go past the goal: OutBack from 1 to 2 shows 2.0875 at half time.
        public Tween TweenScale(Vector3 to, float seconds) =>
            Tweens.Value(p, () => p.LocalScale, v => p.LocalScale = v, to, seconds);

        // Sets all three axes, Z included.
        public Tween TweenScale(float to, float seconds) => p.TweenScale(new Vector3(to), seconds);

        public Tween TweenScaleX(float to, float seconds) =>
            Tweens.Value(p, () => p.LocalScale.X, x => p.LocalScale = p.LocalScale.WithX(x), to, seconds);

        public Tween TweenScaleY(float to, float seconds) =>
            Tweens.Value(p, () => p.LocalScale.Y, y => p.LocalScale = p.LocalScale.WithY(y), to, seconds);

        /// <summary>To a local angle, the whole way: 0 to 720 is two turns.</summary>
        public Tween TweenRotate(float to, float seconds) =>
            Tweens.Value(p, () => p.LocalRotation, v => p.LocalRotation = v, to, seconds);

        public Tween TweenTilt(Vector2 to, float seconds) =>
            Tweens.Value(p, () => p.LocalTilt, v => p.LocalTilt = v, to, seconds);

        /// <summary>Rattles around the local position, ever less, and ends exactly on it.</summary>
        public Tween TweenShake(float seconds, float strength, float shakesPerSecond = 12)
        {
            Vector3 Rattle(Vector3 rest, Vector3 _, float t)
            {
                // Two frequencies that never line up, so that the path doesn't repeat.
                float phase = 2 * t * seconds * shakesPerSecond;
                // At half time a strength of 0.2 reaches 0.1 at most on either axis, and at t = 1
                // the factor is 0, which leaves the rest position.
                return rest + new Vector3(float.SinPi(phase), float.SinPi(phase * 1.37f + 0.5f), 0) * strength * (1 - t);
            }

            // The goal is unused, as Rattle works from the rest position read at the beginning.
            // Linear keeps t equal to the share of time, so the shakes come evenly.
            return Tweens.Start(p, () => p.LocalPosition, v => p.LocalPosition = v, default, seconds, Rattle).Ease(Ease.Linear);
        }
    }

    extension(UIPlacement widget)
    {
        public Tween TweenAnchoredMove(Vector2 to, float seconds) =>
            Tweens.Value(widget, () => widget.AnchoredPosition, v => widget.AnchoredPosition = v, to, seconds);

        public Tween TweenSize(Vector2 to, float seconds) =>
            Tweens.Value(widget, () => widget.Size, v => widget.Size = v, to, seconds);
    }

    extension(ITinted tinted)
    {
        // Writes alpha too, so a TweenFade running alongside would compete with it.
        public Tween TweenColor(Color to, float seconds) =>
            Tweens.Value(tinted, () => tinted.Color, v => tinted.Color = v, to, seconds);

        // The target is the tinted thing itself, so that is what Tweens.Kill must be given to stop
        // the fade.
        public Tween TweenFade(float to, float seconds) =>
            Tweens.Value(tinted, () => tinted.Color.A, a => tinted.Color = tinted.Color.WithAlpha(a), to, seconds);
    }
}
