namespace Redoubt.Tools;

/// <summary>The bot's one pointer, which takes time to get anywhere. Every frame of the bot's play passes through it.</summary>
sealed class Hand(Headless game, Action afterFrame)
{
    /// <summary>Of the way that is left, each frame: a flick across the window takes about half a second.</summary>
    const float Share = 0.15f;

    const float WindowsPerSecond = 2.5f, CloseEnough = 8;

    public Vector2 Position { get; private set; } = game.Host.ScreenSize / 2;
    public bool IsDown { get; private set; }

    public void Rest(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            game.Step();
            afterFrame();
        }
    }

    /// <summary>One frame's worth of movement.</summary>
    public void MoveTowards(Vector2 point)
    {
        var step = (point - Position) * Share;
        float limit = WindowsPerSecond * Screen.Width * World.StepSeconds;
        Position += step.Length() > limit ? Vector2.Normalize(step) * limit : step;
        Send(InputKind.PointerMove);
    }

    public void MoveTo(Vector2 point)
    {
        while (Vector2.Distance(Position, point) > CloseEnough) MoveTowards(point);
    }

    public void Hold(bool down)
    {
        if (down == IsDown) return;
        IsDown = down;
        Send(down ? InputKind.PointerDown : InputKind.PointerUp);
    }

    /// <summary>Presses a control and lets go, there or at another point; false if it was covered on the way.</summary>
    public bool Click(Component control, Vector2? dragTo = null)
    {
        var widget = control.Owner;
        Hold(false);
        if (!Headless.CanReach(widget)) return false;

        MoveTo(Headless.CentreOf(widget));
        if (!Headless.CanReach(widget) || Pointers.HitAt(Position)?.Placement.IsWithin(widget.Placement) != true) return false;

        Hold(true);
        MoveTo(dragTo ?? Position);
        Rest(3);
        Hold(false);
        return true;
    }

    void Send(InputKind kind)
    {
        game.World.Post(new InputEvent(kind, Position, InputEvent.Mouse));
        Rest();
    }
}
