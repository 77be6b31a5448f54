using System.Runtime.InteropServices;

namespace Redoubt.Engine;

/// <summary>A corner of a triangle: pixels from the top left, a premultiplied colour, a place on the texture.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public readonly record struct Vertex(Vector2 Position, Vector4 Color, Vector2 Uv);
