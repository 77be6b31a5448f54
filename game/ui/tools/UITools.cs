namespace Redoubt;

/// <summary>The factories of the UI root, its camera and the input events.</summary>
public static class UITools
{
    /// <summary>A root on which the whole reference area is always visible; it grows along the window's longer axis.</summary>
    public static SceneObject CreateNewCanvas()
    {
        var root = Tools.CreateNewCanvas_Camera();
        var canvas = root.Require<Canvas>();
        canvas.Scaling = CanvasScaling.Expand;
        canvas.ReferenceSize = new Vector2(1200, 720);
        return root;
    }

    /// <summary>A camera far above the battlefield, so that it sees nothing of the world.</summary>
    public static SceneObject CreateNewCamera()
    {
        var camera = Tools.CreateNewCamera_Camera();
        camera.Placement.Position = Vector3.UnitY * 10000;
        return camera;
    }

    /// <summary>The object that stands for the engine's pointer routing; null when there is one already.</summary>
    public static SceneObject? CreateEventSystem() => Scenes.Find("EventSystem") == null ? new SceneObject("EventSystem") : null;

    public static void DestroyImmediate(SceneObject? obj) => obj.OrNull()?.Destroy();
}
