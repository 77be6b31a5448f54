namespace Pane;

/// <summary>The camera that the UI root hangs under; the canvas draws itself over whatever the main camera shows.</summary>
public sealed class UICamera : Camera
{
    // The base would make this the main camera.
    protected override void OnEnable() { }
}
