namespace Redoubt.Tools;

/// <summary>Draws a frame now and then, which must not throw and must put every corner somewhere.</summary>
public sealed class PictureWatch : IWatch
{
    const int FramesApart = 47;

    readonly DrawList _picture = new();

    public string? Look(in Moment moment)
    {
        if (!moment.IsEvery(FramesApart)) return null;

        moment.Game.World.Draw(_picture);
        foreach (var vertex in _picture.Vertices)
        {
            if (!float.IsFinite(vertex.Position.LengthSquared() + vertex.Color.LengthSquared()))
                return $"the picture holds {vertex}";
        }
        return null;
    }
}
