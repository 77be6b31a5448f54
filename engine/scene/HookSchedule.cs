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

    public void Enlist(Component component)
    {
        if (!component.HasBegun) _newcomers.Enqueue(component);

        int missing = HooksByType.GetOrAdd(component.GetType(), HooksOf) & ~component.ListedHooks;
        component.ListedHooks |= missing;
        for (int hook = 0; hook < _lists.Length; hook++)
            if ((missing & Bit((Hook)hook)) != 0) _lists[hook].Add(component);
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
            if (kept != i) CollectionsMarshal.AsSpan(list)[kept] = component;
            kept++;

            // Animation starts in the frame of the spawn, so that an effect's first picture is never empty.
            if (component.HasBegun || hook == Hook.Animate) component.Call(hook);
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    static int Bit(Hook hook) => 1 << (int)hook;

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
