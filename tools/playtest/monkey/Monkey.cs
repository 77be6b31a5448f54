using static Redoubt.Tools.Situation;

namespace Redoubt.Tools;

/// <summary>A player with two fingers and changing moods, who touches the game only through input events.</summary>
sealed partial class Monkey(Headless game, Random dice, Trail trail)
{
    enum Mood
    {
        /// <summary>Makes for a battle and fights it, while the other finger pokes about now and then.</summary>
        Earnest,
        /// <summary>Tries what it has tried least, at a person's pace.</summary>
        Curious,
        /// <summary>Both fingers, as fast as they go.</summary>
        Frantic,
        /// <summary>Hands off: countdowns run out, ads end and battles are lost.</summary>
        Away,
    }

    readonly Finger _first = new(game, InputEvent.Mouse, dice), _second = new(game, pointer: 0, dice);
    readonly Dictionary<string, int> _tries = [];

    /// <summary>Battles take long, so some monkeys keep to the pages between them.</summary>
    readonly bool _isHomebody = dice.OneIn(3);

    /// <summary>One in so many surprises startles it.</summary>
    readonly int _calm = dice.Next(1, 6);

    Mood _mood;
    int _moodFrames, _frenzyFrames;
    (bool IsDecided, AdCard? Ad, bool IsBlocked) _phase;

    /// <summary>Posts one frame's input, and says where fingers let go.</summary>
    public Vector2[] Act()
    {
        // Input blocks come and go so often that only some of them count.
        var phase = (Battle.m_BattleFinish, AdPresenter.pCard, UISystem.pUIBlockOP.pIsBlocking);
        if (phase != _phase && (phase.pIsBlocking == _phase.IsBlocked || dice.OneIn(4))) Startle();
        _phase = phase;
        if (--_moodFrames <= 0) ChangeMood();

        // Leaks are counted on a main page that has been left alone.
        if (_mood != Mood.Away && dice.Every(8) && IsMainPageAlone) (_mood, _moodFrames) = (Mood.Away, dice.Frames(7, 9));

        var mood = --_frenzyFrames > 0 ? Mood.Frantic : _mood;
        if (mood != Mood.Away)
        {
            if (_first.IsFree) Lead(mood);
            if (_second.IsFree && (mood == Mood.Frantic ? dice.OneIn(6) : dice.Every(4))) _second.Begin(Meddle(_second));
        }

        return [.. new[] { _first.Act(), _second.Act() }.OfType<Vector2>().Distinct()];
    }

    /// <summary>Faults live where one thing gives way to another, so such a moment may set off a short frenzy.</summary>
    public void Startle()
    {
        if (dice.OneIn(_calm)) _frenzyFrames = dice.Next(10, 150);
    }

    void ChangeMood() => (_mood, _moodFrames) = dice.Next(10) switch
    {
        < 4 when !_isHomebody || IsFighting => (Mood.Earnest, dice.Frames(20, 120)),
        < 7 => (Mood.Curious, dice.Frames(5, 40)),
        < 8 => (Mood.Frantic, dice.Frames(2, 10)),
        _ => (Mood.Away, dice.Frames(6, IsFighting ? 60 : 12)),
    };

    void Lead(Mood mood)
    {
        if (mood == Mood.Earnest && NextStep()?.Owner is { } control && Headless.CanReach(control))
            _first.Begin(_first.Tap(Note("click", LiveControl.Of(control)), held: 2).Append(dice.Next(30)));
        else if (mood != Mood.Frantic && IsFighting && (mood == Mood.Earnest || !dice.OneIn(4)))
            _first.Begin(_first.Shoot(Aim, dice.Next(10, 150)));
        else if (_second.IsFree && dice.OneIn(8))
            Pinch();
        else
            _first.Begin(Meddle(_first).Append(dice.Next(mood == Mood.Frantic ? 4 : 40)));
    }

    /// <summary>Two fingers on two controls, or on the same, that let go in one frame or nearly.</summary>
    void Pinch()
    {
        int held = dice.Next(6);
        var (one, other) = (Choose(), Choose());
        _first.Begin(_first.Tap(Note("one finger on", one), held));
        _second.Begin(_second.Tap(Note("the other on", dice.OneIn(4) ? one : other), held + dice.Next(3)));
    }

    IEnumerable<int> Meddle(Finger finger) => dice.Next(20) switch
    {
        < 8 => finger.Tap(Note("click", Choose()), dice.Next(8)),
        < 11 => finger.Drum(Note("drum on", Choose()), dice.Next(2, 5)),
        < 13 => finger.Tap(Note("hold", Choose()), dice.Next(20, 240)),
        < 16 => finger.Drag(Note("drag from", Choose()), dice.Anywhere(), dice.OneIn(4) ? dice.Next(30, 200) : dice.Next(1, 20)),
        < 17 => finger.Wheel(Note("wheel over", Choose()), dice.Next(-9, 10)),
        < 18 => finger.Key(dice.Pick(Enum.GetValues<InputKey>())),
        _ => finger.Tap(Note("stray click on", Stray()), dice.Next(4)),
    };

    /// <summary>A live control, the less tried the likelier.</summary>
    LiveControl Choose()
    {
        var controls = LiveControl.All().Where(control => !IsShyOf(control.Widget) || dice.OneIn(12)).ToList();
        if (controls.Count == 0) return Stray();

        var (one, other) = (dice.Pick(controls), dice.Pick(controls));
        var chosen = _tries.GetValueOrDefault(one.Path) <= _tries.GetValueOrDefault(other.Path) ? one : other;
        _tries[chosen.Path] = _tries.GetValueOrDefault(chosen.Path) + 1;
        return chosen;
    }

    LiveControl Stray()
    {
        var point = dice.Anywhere();
        return new LiveControl(Pointers.HitAt(point), point);
    }

    Vector2 Note(string deed, LiveControl control)
    {
        trail.Note($"{deed} {control.Path}");
        return control.Point;
    }
}
