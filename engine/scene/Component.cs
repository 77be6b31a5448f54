namespace Redoubt.Engine;

/// <summary>Behaviour or looks attached to a <see cref="SceneObject"/>.</summary>
public abstract class Component : IDestructible
{
    bool _isAwake;

    public SceneObject Owner { get; internal set; } = null!;
    public Placement Placement => Owner.Placement;
    public UIPlacement UI => Owner.UI;

    public bool Enabled
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            FollowOwner();
        }
    } = true;

    /// <summary>Enabled, on an active object.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasBegun { get; set; }
    internal int ListedHooks { get; set; }

    /// <summary>Its place in the animation list, which it keeps while it is let go from there.</summary>
    internal long AnimationPlace { get; set; }

    /// <summary>Let go from the animation list, and owed its place back when it is roused.</summary>
    internal bool IsStill { get; set; }

    /// <summary>
    /// Its animation is certain to do nothing until it calls <see cref="HookSchedule.Rouse"/>: the many spent emitters of a
    /// crowd are then not visited at all, and those that play again keep their turn.
    /// </summary>
    internal virtual bool HasNothingToAnimate => false;

    /// <summary>A routine lives only while this keeps the value that it had at the routine's start.</summary>
    internal int RoutineEpoch { get; private set; }

    public T? Get<T>() where T : class => Owner.Get<T>();

    public T Require<T>() where T : class => Owner.Require<T>();

    /// <summary>Removes this component, but not its object, at the end of the frame.</summary>
    public void Destroy() => World.Current.Scene.Doom(this, 0);

    /// <summary>Runs <paramref name="steps"/> up to its first yield now, and the rest over the coming frames.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Current.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => RoutineEpoch++;

    public override string ToString() => $"{GetType().Name} of {Owner}";

    /// <summary>Once, on the template, when its prefab has been read; there is no scene around it.</summary>
    protected internal virtual void OnLoaded() { }

    /// <summary>Once, as soon as the object is active, even while the component is disabled.</summary>
    protected virtual void Wake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void FirstFrame() { }

    protected virtual void Update() { }

    /// <summary>After the tweens, and already in the frame of the spawn.</summary>
    protected virtual void Animate() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppQuit() { }

    protected virtual void OnResize() { }

    /// <summary>For the engine's own lists, which must not depend on a subclass calling its base.</summary>
    private protected virtual void OnEnlisted(World world) { }

    /// <summary>The same, when it stops running.</summary>
    private protected virtual void OnStopped() { }

    /// <summary>Catches up with the object's state; safe to call again from inside any hook.</summary>
    internal void FollowOwner()
    {
        if (IsDestroyed) return;
        if (Owner.IsActive && !_isAwake)
        {
            _isAwake = true;
            Call(Hook.Wake);
        }
        SetRunning(Owner.IsActive && Enabled);
    }

    internal void Dismantle()
    {
        if (IsDestroyed) return;
        SetRunning(false);
        if (_isAwake) Call(Hook.Destroy);
        StopAllRoutines();
        IsDestroyed = true;
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Update: Update(); break;
                case Hook.Animate: Animate(); break;
                case Hook.LateUpdate: LateUpdate(); break;
                case Hook.Wake: Wake(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.FirstFrame: FirstFrame(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.AppPause: OnAppPause(true); break;
                case Hook.AppResume: OnAppPause(false); break;
                case Hook.AppQuit: OnAppQuit(); break;
                case Hook.Resize: OnResize(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{hook} of {this}");
        }
    }

    void SetRunning(bool running)
    {
        if (running == IsRunning) return;
        IsRunning = running;
        if (running)
        {
            var world = World.Current;
            world.Hooks.Enlist(this);
            OnEnlisted(world);
        }
        else
        {
            // Back in its place, the schedule finds it stopped and drops it as it would have done had it been walked.
            if (IsStill) World.Current.Hooks.Rouse(this);
            OnStopped();
        }
        Call(running ? Hook.Enable : Hook.Disable);
    }
}
