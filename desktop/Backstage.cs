namespace Redoubt.Desktop;

/// <summary>Does the slow things while the loading page is up, so that no frame of play has to.</summary>
public sealed class Backstage
{
    const string BattlefieldFolder = "Fields";

    readonly DrawListRenderer _renderer;
    readonly Queue<Texture> _textures;
    readonly Task _prefabs;
    bool _hasCollected;

    public Backstage(World world, DrawListRenderer renderer)
    {
        _renderer = renderer;
        _prefabs = world.ReadPrefabsAhead();

        // A battlefield can wait: it is first drawn under its own battle's loading page.
        var pages = Atlas.Of(world.Content)!.Pages.Where(page => page.IsShared || !page.Name.StartsWith(BattlefieldFolder));
        _textures = new([.. pages, .. world.GlyphPages]);
    }

    /// <summary>One piece of work before each step, so that the page keeps turning.</summary>
    public void Work()
    {
        if (Pages.FindVisible<UIPLoading>() is null) _hasCollected = false;
        else if (_textures.TryDequeue(out var texture)) _renderer.Keep(texture);
        else if (_prefabs.IsCompleted && !_hasCollected) Collect();
    }

    /// <summary>What the last battle and the loading have left would otherwise be swept, or moved, in the middle of play.</summary>
    void Collect()
    {
        _prefabs.GetAwaiter().GetResult();
        GC.Collect();
        _hasCollected = true;
    }
}
