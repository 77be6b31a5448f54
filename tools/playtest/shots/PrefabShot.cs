namespace Redoubt.Tools;

/// <summary>The verb that shows one prefab by itself: a widget on the canvas, anything else under the battle's camera.</summary>
static class PrefabShot
{
    public static bool Run(Arguments arguments)
    {
        using var game = Headless.Services(arguments.Setup);
        var prefab = Resources.Prefab(arguments[0]) ?? throw new PlaytestException($"There is no prefab {arguments[0]}.");
        var copy = prefab.Copy(prefab.Placement is UIPlacement ? UISystem.instance.pRootTransform : null);
        copy.SetActive(true);

        float zoom = arguments.Number("--zoom", 1);
        Camera.Main!.Size /= zoom;
        Camera.Main.Background = Color.Parse(arguments.Text("--ground", "#cba46c"));
        if (copy.Placement is UIPlacement) copy.Placement.LocalScale *= zoom;

        game.Step();
        game.RunSeconds(arguments.Number("--seconds", 0));
        game.Screenshot(arguments[1]);
        Console.WriteLine(arguments[1]);
        return true;
    }
}
