namespace Pane;

/// <summary>General operations on UI objects: activation, destruction, components and effects.</summary>
public static partial class Tools
{
    public const string UI_LAYER_ANAME = "UI";

    /// <summary>The number of the layer of that name.</summary>
    public const int UI_LAYER = 5;

    /// <summary>A UI root whose canvas keeps its default scaling.</summary>
    public static SceneObject CreateNewCanvas_Camera()
    {
        var root = SceneObject.Widget("UIRoot");
        root.Layer = UI_LAYER;
        root.Add<Canvas>();
        return root;
    }

    /// <summary>A UI camera at the world's origin.</summary>
    public static SceneObject CreateNewCamera_Camera()
    {
        var camera = new SceneObject("UICamera") { Layer = UI_LAYER }.Add<UICamera>();
        (camera.Size, camera.LayerMask) = (10, 1 << UI_LAYER);
        return camera.Owner;
    }

    public static SceneObject? CreateEventSystem() => UITools.CreateEventSystem();

    public static bool GetActive(SceneObject? go) => go.IsAlive() && go.IsActive;

    public static bool GetActive(Component? mb) => mb.IsAlive() && mb.Enabled && mb.Owner.IsActive;

    public static void SetActiveSelf(SceneObject go, bool state) => go.SetActive(state);

    /// <summary>In compatibility mode, activation runs down each branch until a level that has an active child.</summary>
    public static void SetActive(SceneObject? go, bool state, bool compatibilityMode = true)
    {
        if (!go.IsAlive())
            return;
        if (state)
            Activate(go.Placement, compatibilityMode);
        else
            Deactivate(go.Placement);
    }

    /// <summary>Takes the object from its parent at once and destroys it at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (!obj.IsAlive())
            return;
        obj.Placement.SetParent(null, keepWorld: true);
        obj.Destroy();
    }

    public static void Destroy(Placement? obj) => Destroy(obj?.Owner);

    public static void Destroy(Component? obj) => obj?.Destroy();

    public static void DestroyImmediate(SceneObject? obj) => UITools.DestroyImmediate(obj);

    /// <summary>A hook for editing tools; the running game has nothing to mark.</summary>
    public static void SetDirty(object? obj) { }

    /// <summary>A hook for editing tools; the running game has nothing to undo.</summary>
    public static void RegisterUndo(object? obj, string name) { }

    public static T AddMissingComponent<T>(SceneObject go) where T : Component, new() => go.GetOrAdd<T>();

    public static T? FindInParents<T>(SceneObject? go) where T : Component => go.OrNull()?.GetInParents<T>();

    public static T? FindInParents<T>(Placement? trans) where T : Component => FindInParents<T>(trans?.Owner);

    public static Outline? GetEffectOutline(SceneObject go, bool createIfNull) =>
        createIfNull ? go.GetOrAdd<Outline>() : go.Get<Outline>();

    /// <summary>The object's last plain shadow; an outline never counts.</summary>
    public static Shadow? GetEffectShadow(SceneObject go, bool createIfNull)
    {
        Shadow? last = null;
        foreach (var component in go.Components)
        {
            if (component.GetType() == typeof(Shadow))
                last = (Shadow)component;
        }
        return last ?? (createIfNull ? go.Add<Shadow>() : null);
    }

    public static string GetFuncName(object? obj, string? method)
    {
        if (obj == null)
            return "<null>";
        var type = obj.GetType().ToString();
        type = type[(type.LastIndexOf('/') + 1)..];
        return string.IsNullOrEmpty(method) ? type : $"{type}/{method}";
    }

    public static Vector2 GetScreenSize() => new(Screen.Width, Screen.Height);

    static void Activate(Placement t, bool compatibilityMode = false)
    {
        t.Owner.SetActive(true);
        if (!compatibilityMode)
            return;
        foreach (var child in t.Children)
        {
            if (child.Owner.ActiveSelf)
                return;
        }
        foreach (var child in t.Children.ToArray())
            Activate(child, true);
    }

    static void Deactivate(Placement t) => t.Owner.SetActive(false);
}
