namespace Redoubt.Tools;

/// <summary>What the game allocates while nothing happens, and what it keeps after a long evening.</summary>
static class MemoryTrials
{
    const int IdleFrames = 60 * World.StepsPerSecond;

    public static IEnumerable<Figure> IdleMainPage()
    {
        using var meter = new FrameMeter();
        using var game = Headless.Boot(meter.On(new Setup { Save = Saves.MidGame }));
        yield return Idle("title");
        game.Click(game.Page<UIPMain>().m_BtnStart);
        yield return Idle("map");

        Figure Idle(string view)
        {
            // The page has come in and the ads have loaded by then.
            game.RunSeconds(5);
            (long bytes, int frames) = (0, 0);
            for (int i = 0; i < IdleFrames; i++)
            {
                var texts = Texts();
                game.Step();
                if (texts.SequenceEqual(Texts())) (bytes, frames) = (bytes + meter.Allocated, frames + 1);
            }
            return new($"allocated on the idle main page, {view}", bytes, 0, "B") { Remark = $"{frames} frames, no new text" };
        }

        static List<string> Texts() => Scenes.FindAll<Label>().ConvertAll(label => label.Text);
    }

    /// <summary>All the stages, and the last ones again; the fiftieth battle is on the same stage as the fifth.</summary>
    public static IEnumerable<Figure> FiftyBattles()
    {
        using var meter = new FrameMeter();
        using var game = Headless.Boot(meter.On(new Setup { Save = Saves.Finished }));
        var bot = new Bot(game);
        var early = After(Enumerable.Range(1, 5));
        var late = After([.. Enumerable.Range(6, 31), .. Enumerable.Range(28, 9), .. Enumerable.Range(1, 5)]);

        // Only growth is a fault: a heap that shrinks has let go of what the first battles left.
        yield return new("managed heap after 50 battles, growth since 5", 100 * (late.Heap / early.Heap - 1), 10, "%")
        {
            Remark = $"{late.Heap:F1} MB against {early.Heap:F1} MB",
        };
        yield return new("live objects after 50 battles", late.Objects, early.Objects);
        yield return new("live routines after 50 battles", late.Routines, early.Routines);
        yield return new("live tweens after 50 battles", late.Tweens, early.Tweens);

        (double Heap, int Objects, int Routines, int Tweens) After(IEnumerable<int> stages)
        {
            foreach (int stage in stages)
            {
                bot.Enter(stage);
                bot.ReturnToCamp();
            }
            game.RunSeconds(10);
            var (objects, routines, tweens) = game.World.Census;
            return (GC.GetTotalMemory(forceFullCollection: true) / 1e6, objects, routines, tweens);
        }
    }
}
