namespace Redoubt.Engine;

/// <summary>A sprite in a widget's rectangle: whole, nine-sliced or partly filled; without a sprite, a solid colour.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set => Change(ref field, value); }
    /// <summary>Drawn whole and untinted behind the sprite: the empty part of a bar.</summary>
    public Sprite? Track { get; set => Change(ref field, value); }

    public ImageMode Mode { get; set => Change(ref field, value); }

    /// <summary>The share that a filling mode shows, from 0 to 1.</summary>
    public float Fill { get; set => Change(ref field, float.IsNaN(value) ? 0 : Maths.Clamp01(value)); } = 1;

    /// <summary>Fills from the right, from the top, or anticlockwise.</summary>
    public bool FillReversed { get; set => Change(ref field, value); }

    public FillOrigin FillOrigin { get; set => Change(ref field, value); } = FillOrigin.Top;

    /// <summary>Draws the nine-slice borders thicker or thinner.</summary>
    public float SliceScale { get; set => Change(ref field, value); } = 1;

    /// <summary>Shows the sprite undistorted in the middle of the rectangle.</summary>
    public bool KeepAspect { get; set => Change(ref field, value); }

    public bool FlipX { get; set => Change(ref field, value); }
    public bool FlipY { get; set => Change(ref field, value); }
    public bool Additive { get; set => Change(ref field, value); }
    public bool Grey { get; set => Change(ref field, value); }

    public void SetNativeSize()
    {
        if (Sprite is not null) UI.Size = Sprite.Box.Size;
    }

    protected internal override void OnLoaded()
    {
        if (Placement is UIPlacement && UI.SizeDelta == Vector2.Zero && UI.AnchorMin == UI.AnchorMax) SetNativeSize();
    }

    protected override void BuildMesh(UIMesh mesh)
    {
        var area = Area();
        if (area.IsEmpty) return;

        if (Track is not null)
        {
            mesh.Use(Track);
            NineSlice.Add(mesh, Track, area, area, SliceScale, Color.White);
        }

        var shown = KeepAspect && Sprite?.Slice == Vector4.Zero ? Sprite.ReducedFor(area.Width) : Sprite;
        mesh.Use(Grey ? shown?.Grey : shown, Additive);
        if (Mode == ImageMode.FillRadial) AddSector(mesh, area);
        else if (Mode == ImageMode.Backdrop && Sprite is not null) AddBackdrop(mesh, Sprite, area);
        else if (Mode != ImageMode.Plain && Sprite is not null && Sprite.Slice != Vector4.Zero)
            NineSlice.Add(mesh, Sprite, area, Filled(area), SliceScale, Color);
        else mesh.AddQuad(Filled(area), Filled(UIMesh.WholeSprite), Color);

        if (FlipX || FlipY) mesh.Transform(Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, area.Center));
    }

    Rect Area()
    {
        var rect = UI.Rect;
        if (!KeepAspect || Sprite is null) return rect;
        var room = rect.Size / Sprite.Box.Size;
        return Rect.Around(rect.Center, Sprite.Box.Size * MathF.Min(room.X, room.Y));
    }

    Rect Filled(Rect whole)
    {
        var share = new Vector2(Mode == ImageMode.FillHorizontal ? Fill : 1, Mode == ImageMode.FillVertical ? Fill : 1);
        var size = whole.Size * share;
        return new Rect(FillReversed ? whole.Max - size : whole.Min, size);
    }

    // Nine pieces: the sprite whole, and around it the rows and columns of its edge pixels, stretched to the rectangle's edges.
    void AddBackdrop(UIMesh mesh, Sprite sprite, Rect area)
    {
        var whole = Rect.Around(area.Center, sprite.Box.Size);
        ReadOnlySpan<Vector2> at = [Vector2.Min(area.Min, whole.Min), whole.Min, whole.Max, Vector2.Max(area.Max, whole.Max)];

        // The middle of an edge pixel, so that its neighbours on the atlas page don't bleed in.
        var edge = new Vector2(0.5f) / Vector2.Max(sprite.Pixels.Size, Vector2.One);
        ReadOnlySpan<Vector2> from = [edge, Vector2.Zero, Vector2.One - edge];
        ReadOnlySpan<Vector2> to = [edge, Vector2.One, Vector2.One - edge];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                var piece = Rect.Between(new Vector2(at[x].X, at[y].Y), new Vector2(at[x + 1].X, at[y + 1].Y));
                if (piece.IsEmpty) continue;
                var source = Rect.Between(new Vector2(from[x].X, from[y].Y), new Vector2(to[x].X, to[y].Y));
                mesh.AddQuad(piece, source, Color);
            }
        }
    }

    // A fan from the middle, with a spoke at every eighth of a turn so that the corners are among them.
    void AddSector(UIMesh mesh, Rect area)
    {
        float sweep = Fill * 360;
        int hub = mesh.AddVertex(area.Center, Color, new Vector2(0.5f));
        int spoke = AddSpoke(mesh, area, 0);
        for (float turned = 0; turned < sweep; turned += 45, spoke++)
            mesh.AddTriangle(hub, spoke, AddSpoke(mesh, area, MathF.Min(turned + 45, sweep)));
    }

    int AddSpoke(UIMesh mesh, Rect area, float turned)
    {
        var direction = Maths.Direction((float)FillOrigin + (FillReversed ? turned : -turned));
        var onEdge = (direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y)) + Vector2.One) / 2;
        return mesh.AddVertex(area.At(onEdge), Color, onEdge);
    }
}
