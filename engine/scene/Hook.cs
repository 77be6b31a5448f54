namespace Redoubt.Engine;

/// <summary>The moments at which the engine calls a component.</summary>
enum Hook
{
    // These three come every frame and index the schedule's lists.
    Update,
    Animate,
    LateUpdate,

    Wake,
    Enable,
    FirstFrame,
    Disable,
    Destroy,
    AppPause,
    AppResume,
    AppQuit,
    Resize,
}
