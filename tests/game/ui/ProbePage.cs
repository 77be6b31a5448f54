namespace Redoubt.Tests;

/// <summary>A page made of the kit that counts what happens to it and runs a test's actions from inside its hooks.</summary>
public class ProbePage : UIPageCore
{
    public const string Dialog = """
        <Include prefab="Kit/Dialog" box="500,300" dark="$(dark)">
          <Param name="dark" default="0.6"/>
          <Override path="MBG"><Include prefab="Kit/Button" name="Btn"/></Override>
        </Include>
        """;

    public int Shows, Hides, Ticks, Clicks, BackgroundClicks;
    public Action? WhenHidden, WhenTicked;

    /// <summary>The game's services, with three dialogues and a plain page whose button lies beside them.</summary>
    public static Headless Start(Setup? setup = null) => Headless.Services((setup ?? new Setup())
        .WithFile("UIPage/First", Dialog)
        .WithFile("UIPage/Second", """<Include prefab="UIPage/First" dark="0.9"/>""")
        .WithFile("UIPage/Third", Dialog)
        .WithFile("UIPage/Ground", """
            <Include prefab="Kit/Page">
              <Widget name="MBG" position="-450,0"><Include prefab="Kit/Button" name="Btn"/></Widget>
            </Include>
            """));

    public SceneObject Button => Owner.Find("MBG/Btn")!;

    public override void OnClickModalBackground() => BackgroundClicks++;

    public override void OnTick(float deltaTime)
    {
        Ticks++;
        WhenTicked?.Invoke();
    }

    protected override void OnCreateChild() => EventClickListener.Get(Button).onPointerClick = (_, _) => Clicks++;

    protected override void OnShow()
    {
        base.OnShow();
        Shows++;
    }

    protected override void OnHide()
    {
        base.OnHide();
        Hides++;
        WhenHidden?.Invoke();
    }

    public sealed class First : ProbePage;

    public sealed class Second : ProbePage;

    public sealed class Third : ProbePage;

    public sealed class Ground : ProbePage;
}
