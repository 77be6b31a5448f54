namespace Redoubt.Engine;

/// <summary>An emitter of short-lived sprites. Lengths are world units or, under a canvas, canvas units.</summary>
public sealed partial class Particles : Renderer, ITinted
{
    // A generator apart from Chance, so that no change of an effect can change how a battle goes.
    static readonly WorldLocal<Random> Dice = new(() => new Random(1));

    // An array and its count on the emitter itself: the many idle emitters of a crowd are passed over without a visit elsewhere.
    Particle[] _live = [];
    int _liveCount;
    double _clock;
    double _nextDeath;
    float _runTime;
    float _owed;
    bool _hasBurst;

    /// <summary>The most particles of one emitter, whatever its settings ask: an effect never holds up a frame.</summary>
    const int Ceiling = 1 << 16;

    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || _liveCount > 0;
    public int Count => _liveCount;

    internal override bool IsBlank => _liveCount == 0;
    internal override bool IsDormant => !IsPlaying;
    internal override bool HasNothingToAnimate => !IsPlaying;

    /// <summary>Starts this emitter and those below it; one that is emitting just goes on.</summary>
    public void Play() => ForAllFrom(Placement, static emitter => emitter.Begin());

    /// <summary>Ends emission here and below; the particles in the air live out their time.</summary>
    public void Stop() => ForAllFrom(Placement, static emitter => emitter.IsEmitting = false);

    public void Clear() => ForAllFrom(Placement, static emitter => emitter._liveCount = 0);

    protected override void Animate() => Advance(RealTime ? Time.RealDelta : Time.Delta);

    public override void Draw(DrawList list, float opacity)
    {
        if (Sprites.Length == 0) return;

        var toPixels = (WorldSpace ? Matrix3x2.CreateScale(WorldZoom) : Placement.Matrix) * list.View;
        bool isOnCanvas = Placement.IsOnCanvas;

        // The particles of a burst are born together, and share the drag that their age comes to.
        float drag = Drag, remainsAt = float.NaN, remains = 1;
        foreach (ref readonly var particle in _live.AsSpan(0, _liveCount))
        {
            float age = (float)(_clock - particle.Birth), t = age / particle.Life;
            var color = ColorAt(t).Faded(Alpha.Evaluate(t) * opacity);
            if (color.A <= 0) continue;

            if (drag > 0 && age != remainsAt) (remainsAt, remains) = (age, Particle.Remains(age, drag));
            var (position, velocity) = particle.Fly(age, Gravity, drag, remains);
            if (Sway != 0) position.X += Sway * float.SinPi(2 * (age * SwaysPerSecond + particle.Luck * 7));

            var right = particle.Facing(age, FaceMotion ? velocity.Normalized() : Vector2.Zero);
            var pose = Maths.Pose(position, right, Stretch * (particle.Zoom * Growth.Evaluate(t))) * toPixels;
            var sprite = Sprites[Math.Min((int)((Flipbook ? t : particle.Luck) * Sprites.Length), Sprites.Length - 1)];
            list.AddQuadInPixels(sprite.Texture, isOnCanvas ? sprite.Box : sprite.Bounds, sprite.Uv, pose, color, Additive);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Begin();
    }

    protected override void OnDisable()
    {
        IsEmitting = false;
        _liveCount = 0;
    }

    float WorldZoom => Math.Max(Math.Abs(Placement.WorldScale.Y), 1e-3f);

    static void ForAllFrom(Placement placement, Action<Particles> action)
    {
        foreach (var component in placement.Owner.Components)
            if (component is Particles emitter) action(emitter);
        foreach (var child in placement.Children) ForAllFrom(child, action);
    }

    void Begin()
    {
        if (IsEmitting) return;
        (IsEmitting, _runTime, _owed, _hasBurst) = (true, -Delay, 0, false);
        Rouse();
        int room = (int)Math.Min(Most, 2.0 * Burst + (double)Rate * Lifetime + 2);
        if (_live.Length < room) Array.Resize(ref _live, room);

        // Particles that never die fill the emitter within minutes at any rate that it can show.
        const float PrewarmStep = 0.05f, LongestPrewarm = 600;
        float prewarm = Math.Min(Lifetime, LongestPrewarm);
        for (float time = 0; Prewarm && time < prewarm; time += PrewarmStep) Advance(PrewarmStep);
    }

    void Advance(float delta)
    {
        if (!IsPlaying) return;
        _clock += delta;
        if (_clock >= _nextDeath) Bury();
        if (IsEmitting && (_runTime += delta) >= 0) Emit(delta);
    }

    void Bury()
    {
        var live = _live.AsSpan(0, _liveCount);
        int kept = 0;
        _nextDeath = double.MaxValue;
        for (int i = 0; i < live.Length; i++)
        {
            double death = live[i].Birth + live[i].Life;
            if (_clock >= death) continue;
            if (death < _nextDeath) _nextDeath = death;
            if (kept++ != i) live[kept - 1] = live[i];
        }
        _liveCount = kept;
    }

    void Emit(float delta)
    {
        for (int i = 0; !_hasBurst && i < Burst && CanSpawn; i++) Spawn(age: 0);
        _hasBurst = true;

        // Each is aged by how overdue it is, so that a fast stream doesn't come in clumps. What a full emitter can't take is
        // let go.
        for (_owed += Rate * delta; _owed >= 1 && CanSpawn; _owed--) Spawn(age: (_owed - 1) / Rate);
        if (_owed >= 1) _owed -= MathF.Floor(_owed);

        if (_runTime < Duration) return;
        (IsEmitting, _hasBurst) = (Loop, false);
        _runTime -= Duration;
    }

    /// <summary>Only where <see cref="CanSpawn"/>.</summary>
    void Spawn(float age)
    {
        var dice = Dice.Value;
        var origin = Birthplace(dice);
        var velocity = Maths.Direction(Direction.Pick(dice)) * Speed.Pick(dice);
        if (WorldSpace)
        {
            var toWorld = Placement.Matrix * (1 / WorldZoom);
            (origin, velocity) = (Vector2.Transform(origin, toWorld), Vector2.TransformNormal(velocity, toWorld));
        }

        float life = Lifetime * (1 - LifetimeJitter * dice.NextSingle());
        _nextDeath = Math.Min(_nextDeath, _clock - age + life);
        if (_liveCount == _live.Length) Array.Resize(ref _live, Math.Max(4, 2 * _live.Length));
        _live[_liveCount++] = new Particle(
            _clock - age, life, origin, velocity, Zoom.Pick(dice), Angle.Pick(dice), Spin.Pick(dice), dice.NextSingle());
    }

    int Most => Math.Clamp(MaxCount, 0, Ceiling);

    bool CanSpawn => Lifetime > 0 && _liveCount < Most;

    Vector2 Birthplace(Random dice)
    {
        var spot = new Vector2(dice.NextSingle(), dice.NextSingle());
        if (Round) spot = (Vector2.One + Maths.Direction(spot.X * 360) * MathF.Sqrt(spot.Y)) / 2;
        return WidgetArea is { } part ? UI.Rect.At(part.At(spot)) : Rect.Around(Vector2.Zero, Area).At(spot);
    }

    Color ColorAt(float t)
    {
        if (Colors.Length == 0) return Color;
        float place = t * (Colors.Length - 1);
        int index = Math.Min((int)place, Colors.Length - 1);
        return Color * Color.Lerp(Colors[index], Colors[Math.Min(index + 1, Colors.Length - 1)], place - index);
    }
}
