namespace Redoubt.Desktop;

/// <summary>Does the slow things while the loading page is up, so that no frame of play has to.</summary>
public sealed class Backstage
{
    const string BattlefieldFolder = "Fields", BattleFolder = "Battle", WidgetFolder = "UI";

    /// <summary>The loading page stays up for at least this many steps, whether there is work or not.</summary>
    const int LoadingSteps = 30;

    readonly DrawListRenderer _renderer;
    readonly Task _background;
    readonly Queue<Texture[]> _forMenus, _forBattle;
    bool _hasCollected;

    public Backstage(World world, DrawListRenderer renderer)
    {
        _renderer = renderer;
        var atlas = Atlas.Of(world.Content)!;
        Texture[] madeHere =
        [
            .. world.GlyphPages,
            .. Widgets(atlas).Where(IsSkillIcon).Select(icon => icon.Grey.Texture),
            .. Widgets(atlas).SelectMany(sprite => sprite.Reductions),
        ];
        var fonts = Fonts.Current;
        _background = Task.WhenAll(
            MainObj.ReadContentAhead(world),
            Task.Run(fonts.OpenFirst),
            Task.Run(() => Paint(madeHere)),
            Task.Run(NetData.Rehearse));

        // A battlefield can wait: it is first drawn under its own battle's loading page.
        var isForBattle = atlas.Pages
            .Where(page => page.IsShared || page.Folder != BattlefieldFolder)
            .ToLookup(page => page.Folder == BattleFolder);
        _forBattle = new(InSteps([.. isForBattle[true]]));

        // The loading page is itself made of widgets, so theirs go first and at once.
        var hasWidgets = isForBattle[false].ToLookup(HoldsWidgets);
        _forMenus = new([[.. hasWidgets[true]], .. InSteps([.. hasWidgets[false], .. madeHere])]);
    }

    /// <summary>Gets on with the uploads, which only this thread can do, until a job on another has ended.</summary>
    public void WorkDuring(Task job)
    {
        while (!job.IsCompleted && _forMenus.Count > 0) Upload(_forMenus);
        job.GetAwaiter().GetResult();
    }

    /// <summary>One step's share of the work.</summary>
    public void Work()
    {
        if (Pages.FindVisible<UIPLoading>() is null) _hasCollected = false;
        else if (_forMenus.Count > 0) Upload(_forMenus);
        else if (_forBattle.Count > 0 && GameMgr.instance.m_StageConfig is not null) Upload(_forBattle);
        else if (_background.IsCompleted && !_hasCollected) Collect();
    }

    static bool HoldsWidgets(Texture texture) => texture is AtlasPage { IsShared: true, Folder: WidgetFolder };

    static IEnumerable<Sprite> Widgets(Atlas atlas) => atlas.Sprites.Where(sprite => HoldsWidgets(sprite.Texture));

    /// <summary>These are large, and a new player is shown all of them in grey at once.</summary>
    static bool IsSkillIcon(Sprite sprite) => sprite.Name.Split('_') is ["skill", [>= '0' and <= '9']];

    static void Paint(Texture[] textures)
    {
        foreach (var texture in textures) _ = texture.Pixels;
    }

    /// <summary>Leaves steps free after a large texture. The loop catches up on those, which shortens the wait.</summary>
    static IEnumerable<Texture[]> InSteps(Texture[] textures)
    {
        long all = textures.Sum(Area), before = 0;
        var byStep = textures.ToLookup(texture =>
        {
            long step = before * LoadingSteps / all;
            before += Area(texture);
            return step;
        });
        return Enumerable.Range(0, LoadingSteps).Select(step => byStep[step].ToArray());

        static long Area(Texture texture) => texture.Width * texture.Height;
    }

    void Upload(Queue<Texture[]> steps)
    {
        foreach (var texture in steps.Dequeue()) _renderer.Keep(texture);
    }

    /// <summary>What the last battle and the loading have left would otherwise be collected in the middle of play.</summary>
    void Collect()
    {
        _background.GetAwaiter().GetResult();
        GC.Collect();
        _hasCollected = true;
    }
}
