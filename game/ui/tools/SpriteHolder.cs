namespace Pane;

/// <summary>Lets a prefab stand for one sprite.</summary>
public class SpriteHolder : Component
{
    public Sprite? _Sprite;

    public static Sprite? LoadSprite(string path) =>
        (Resources.Prefab(path)?.Get<SpriteHolder>() ?? throw new FileNotFoundException($"\"{path}\" holds no sprite."))._Sprite;
}
