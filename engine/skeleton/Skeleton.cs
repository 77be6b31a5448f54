namespace Redoubt.Engine;

/// <summary>Shows a <see cref="SkeletonData"/> and plays one animation at a time, blending from each into the next.</summary>
public sealed class Skeleton : Renderer, ITinted
{
    const float BlendSeconds = 0.1f;

    // Bones are measured in a sheet's pixels with y down, sprites and the world in units with y up.
    static readonly Matrix3x2 UnitsToSheet = Matrix3x2.CreateScale(Sprite.DefaultPixelsPerUnit, -Sprite.DefaultPixelsPerUnit);
    static readonly Matrix3x2 SheetToUnits = Matrix3x2.CreateScale(1 / UnitsToSheet.M11, 1 / UnitsToSheet.M22);
    static readonly Matrix3x2 Mirror = Matrix3x2.CreateScale(-1, 1);

    readonly Queue<Cue> _queue = new();
    Cue? _cue;
    Pose _pose = null!;
    Pose _blendFrom = null!;
    Slot[] _slots = [];
    bool _blends;
    float _time;
    // Days on show would leave a float clock unable to take a step.
    double _clock;

    public SkeletonData Data { get; set; } = null!;

    /// <summary>The animation that it loops until it is told otherwise.</summary>
    public string? Starts { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>A factor on scaled time; at 0 the pose freezes.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The name of the animation that is playing or holding its last pose.</summary>
    public string? Current => _cue?.Animation.Name;

    public void Loop(string animation) => Replace(new Cue(Find(animation), Loops: true));

    /// <summary>Plays an animation once and holds its last pose. One that is replaced or cleared never completes.</summary>
    public void Play(string animation, Action? completed = null) => Replace(new Cue(Find(animation), Loops: false, completed));

    /// <summary>Lets an animation follow when the one before it next reaches its end.</summary>
    public void Queue(string animation, bool loop) => _queue.Enqueue(new Cue(Find(animation), loop));

    /// <summary>Drops what is playing and queued; the pose stays.</summary>
    public void Clear()
    {
        _cue = null;
        _queue.Clear();
    }

    public Slot FindSlot(string bone) => _slots[Data.IndexOf(bone)];

    /// <summary>Where a bone is in the world at the moment.</summary>
    public Vector2 PositionOf(string bone) =>
        Vector2.Transform(_pose.Solve()[Data.IndexOf(bone)].Matrix.Translation, SheetToUnits * Placement.Matrix);

    /// <summary>A sibling object with nothing but this moment's picture.</summary>
    public Skeleton FrozenCopy()
    {
        var twin = new SceneObject(Owner.Name, Placement.Parent);
        twin.SetActive(false);
        twin.Placement.LocalPosition = Placement.LocalPosition;
        twin.Placement.LocalRotation = Placement.LocalRotation;
        twin.Placement.LocalScale = Placement.LocalScale;

        var copy = twin.Add<Skeleton>();
        (copy.Data, copy.Color, copy.Order) = (Data, Color, Order);
        twin.SetActive(true);
        copy._pose.CopyFrom(_pose);
        for (int i = 0; i < _slots.Length; i++) copy._slots[i].Color = _slots[i].Color;
        return copy;
    }

    protected override void Animate()
    {
        float step = Time.Delta * Speed;
        if (step == 0) return;

        _clock += step;
        _time += step;
        var ending = _cue;
        bool hasEnded = ending is null || _time >= ending.Animation.Length;
        if (hasEnded && _queue.TryDequeue(out var next)) Begin(next);
        if (_cue is not null) Strike(_cue);

        if (!hasEnded || ending?.Completed is not { } completed) return;
        ending.Completed = null;
        completed();
    }

    public override void Draw(DrawList list, float opacity)
    {
        var joints = _pose.Solve();
        var toWorld = SheetToUnits * Placement.Matrix;
        var overall = Color.Faded(opacity);
        foreach (int i in Data.DrawOrder)
        {
            var bone = Data.Bones[i];
            var toBone = bone is { Lit: true, IsMirrored: true } ? Mirror * UnitsToSheet : UnitsToSheet;
            var color = overall * joints[i].Color * bone.Tint * _slots[i].Color;
            list.AddSprite(bone.Sprite!, toBone * joints[i].Matrix * toWorld, color, bone.Additive);
        }
    }

    protected override void Wake()
    {
        _pose = new Pose(Data.Bones);
        _blendFrom = new Pose(Data.Bones);
        _slots = Array.ConvertAll(Data.Bones, _ => new Slot());
        _pose.Rest();
        if (Starts is not null) Loop(Starts);
    }

    SkeletonAnimation Find(string animation) => Data.Animations.GetValueOrDefault(animation)
        ?? throw new ArgumentException($"The skeleton of \"{Owner.Name}\" has no animation \"{animation}\".");

    void Replace(Cue cue)
    {
        _queue.Clear();
        Begin(cue);
        Strike(cue);
    }

    void Begin(Cue cue)
    {
        // A skeleton that has not moved yet has shown nothing to blend from.
        (_cue, _time, _blends) = (cue, 0, _clock > 0);
        _blendFrom.CopyFrom(_pose);
    }

    void Strike(Cue cue)
    {
        var animation = cue.Animation;
        _pose.Rest();
        foreach (var loop in animation.Accompaniment) loop.Apply(_pose, (float)(_clock % loop.Length), loops: true);
        animation.Apply(_pose, cue.Loops ? _time : Math.Min(_time, animation.Length), cue.Loops);

        _blends &= _time < BlendSeconds;
        if (_blends) _pose.BlendTowards(_blendFrom, 1 - _time / BlendSeconds);
        else if (cue.Loops) _time = Maths.Repeat(_time, animation.Length);
    }

    sealed record Cue(SkeletonAnimation Animation, bool Loops, Action? Completed = null)
    {
        public Action? Completed { get; set; } = Completed;
    }
}
