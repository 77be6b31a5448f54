namespace Pane;

/// <summary>The space that a page is laid out in.</summary>
public enum EPageMode
{
    Camera2D,
    World3D,
}
