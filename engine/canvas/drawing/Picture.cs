namespace Redoubt.Engine;

/// <summary>Shows a whole texture, such as a video or a capture; without one it shows nothing.</summary>
public sealed class Picture : Graphic
{
    public Texture? Texture { get; set => Change(ref field, value); }

    protected override void BuildMesh(UIMesh mesh)
    {
        if (Texture is null) return;
        mesh.Use(Texture);
        mesh.AddQuad(UI.Rect, UIMesh.WholeSprite, Color);
    }
}
