namespace Redoubt.Engine;

/// <summary>An arrow key, sent to the selected object.</summary>
public sealed class MoveEvent : UIEvent
{
    public Vector2 Direction { get; set; }
}
