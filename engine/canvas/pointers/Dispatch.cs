namespace Redoubt.Engine;

/// <summary>Finds the handlers of an event and calls them.</summary>
static class Dispatch
{
    /// <summary>The object itself or its nearest ancestor that handles the event.</summary>
    public static SceneObject? Nearest<THandler>(SceneObject? target) where THandler : IEventHandler
    {
        while (target is not null && !Handles<THandler>(target))
            target = target.Placement.Parent?.Owner;
        return target;
    }

    public static bool Handles<THandler>(SceneObject target) where THandler : IEventHandler
    {
        foreach (var component in target.Components)
            if (component is THandler { HandlesEvents: true } && component.IsRunning) return true;
        return false;
    }

    public static void Send<THandler, TEvent>(SceneObject? target, TEvent e, Action<THandler, TEvent> deliver)
        where THandler : IEventHandler
    {
        if (!target.IsAlive()) return;

        // A handler may add components, which must not hear the event that made them.
        int count = target.Components.Length;
        for (int i = 0; i < count && i < target.Components.Length; i++)
        {
            if (target.Components[i] is not (THandler { HandlesEvents: true } handler and Component { IsRunning: true }))
                continue;
            try
            {
                deliver(handler, e);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
