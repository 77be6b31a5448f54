namespace Redoubt.Bake;

/// <summary>A rectangle in drawn pixels, y down, relative to a sprite's pivot.</summary>
readonly record struct Box(float X, float Y, float Width, float Height);
