using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Redoubt.Engine;

/// <summary>Calls the per-frame hooks of running components, in the order in which they were enabled.</summary>
sealed class HookSchedule
{
    static readonly ConcurrentDictionary<Type, int> HooksByType = new();

    readonly Queue<Component> _newcomers = new();
    readonly List<Component>[] _lists = [[], [], []];

    // The animation list, by the number each member got when it joined, and those roused since its last walk.
    readonly List<Component> _roused = [];
    long _nextPlace;
    int _walkedUpTo = -1;

    public void Enlist(Component component)
    {
        if (!component.HasBegun) _newcomers.Enqueue(component);

        int missing = HooksByType.GetOrAdd(component.GetType(), HooksOf) & ~component.ListedHooks;
        component.ListedHooks |= missing;
        for (int hook = 0; hook < _lists.Length; hook++)
            if ((missing & Bit((Hook)hook)) != 0) _lists[hook].Add(component);
        if ((missing & Bit(Hook.Animate)) != 0) component.AnimationPlace = _nextPlace++;
    }

    /// <summary>
    /// Takes back a component that was let go from the animation list while it was still: it comes back in its old place,
    /// in this walk if the walk has yet to reach that place, or else in the next.
    /// </summary>
    public void Rouse(Component component)
    {
        if (!component.IsStill) return;
        component.IsStill = false;

        var list = _lists[(int)Hook.Animate];
        if (_walkedUpTo < 0 || component.AnimationPlace < list[_walkedUpTo].AnimationPlace)
        {
            _roused.Add(component);
            return;
        }
        int at = _walkedUpTo + 1;
        while (at < list.Count && list[at].AnimationPlace < component.AnimationPlace) at++;
        list.Insert(at, component);
    }

    public void RunFirstFrames()
    {
        while (_newcomers.TryDequeue(out var component))
        {
            if (!component.IsRunning || component.HasBegun) continue;
            component.HasBegun = true;
            component.Call(Hook.FirstFrame);
        }
    }

    /// <summary>Walks one list, dropping those that stopped running; hooks may enlist more meanwhile.</summary>
    public void Run(Hook hook)
    {
        bool isAnimation = hook == Hook.Animate;
        if (isAnimation) Places.TakeBack<Component, AnimationPlaces>(_lists[(int)hook], _roused);

        var list = _lists[(int)hook];
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                component.ListedHooks &= ~Bit(hook);
                continue;
            }

            // Animation starts in the frame of the spawn, so that an effect's first picture is never empty.
            if (isAnimation)
            {
                _walkedUpTo = i;
                component.Call(hook);
                _walkedUpTo = -1;

                // Still listed, though not walked: the place is kept for when it is roused.
                if (component.IsStill = component.HasNothingToAnimate) continue;
            }
            else if (component.HasBegun) component.Call(hook);

            if (kept != i) CollectionsMarshal.AsSpan(list)[kept] = component;
            kept++;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    static int Bit(Hook hook) => 1 << (int)hook;

    struct AnimationPlaces : IPlaced<Component>
    {
        public static long PlaceOf(Component member) => member.AnimationPlace;
    }

    static int HooksOf(Type type)
    {
        int IfOverridden(Hook hook)
        {
            var method = type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            return method?.DeclaringType == typeof(Component) ? 0 : Bit(hook);
        }

        return IfOverridden(Hook.Update) | IfOverridden(Hook.Animate) | IfOverridden(Hook.LateUpdate);
    }
}
