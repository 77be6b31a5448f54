namespace Redoubt;

/// <summary>Holds the measures of a ground grid for whoever lays out a scene.</summary>
public class SceneDraw3DPlaneArea : Component
{
    public float w0 = 1.5f;
    public int w = 80;
    public int h = 80;
}
