using System.Diagnostics;

namespace Redoubt.Desktop;

/// <summary>Steps and draws a world until its host ends, sleeping whenever no step is due.</summary>
sealed class GameLoop(DesktopHost host, Window window, World world, Backstage backstage)
{
    readonly EventPump _events = new(window, world);
    readonly DrawList _picture = new();
    readonly Milestones _milestones = new();

    static bool IsGameUp => GameStateMgr.instance.GetTopActiveGameState() is GSGame;

    public void Run(DrawListRenderer renderer)
    {
        world.PaintsLettersBehind = true;
        var clock = Stopwatch.StartNew();
        var pacer = new FramePacer(clock.Elapsed);
        while (true)
        {
            if (pacer.UntilNextStep(clock.Elapsed) is { Ticks: > 0 } rest) SDL_DelayNS((ulong)rest.TotalNanoseconds);
            _events.Pump();

            int steps = pacer.TakeSteps(clock.Elapsed);
            if (Application.RunInBackground || !_events.IsAway) Step(steps);
            if (host.IsEnding) break;

            // Until the game is up a prefab may still end the start, which must leave the save as it was.
            if (IsGameUp)
            {
                world.SetPaused(_events.IsAway);
                host.Store.Tick(clock.Elapsed);
            }

            if (window.IsMinimised || !pacer.TakePicture(Application.TargetFrameRate)) continue;
            world.Draw(_picture);
            renderer.Render(_picture);
            renderer.Present();
            _milestones.Pass(IsGameUp ? Milestones.GameShown : Milestones.WindowShown);
        }
    }

    void Step(int steps)
    {
        for (int i = 0; i < steps && !host.IsEnding; i++)
        {
            backstage.Work();
            world.Step();
        }
    }
}
