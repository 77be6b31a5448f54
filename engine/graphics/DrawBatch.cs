namespace Redoubt.Engine;

/// <summary>A run of triangles that one draw call can show; without a texture they are solid.</summary>
/// <param name="Clip">In pixels from the top left.</param>
public record struct DrawBatch(Texture? Texture, Rect Clip, int FirstIndex, int IndexCount);
