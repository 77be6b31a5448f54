namespace Redoubt.Tools;

/// <summary>Every page finds in its prefab the controls that its code binds.</summary>
public sealed class PageCheck : ICheck
{
    public static IEnumerable<Type> GamePages => typeof(MainObj).Assembly.GetTypes().Where(IsGamePage);

    public void Run(Inspection inspection)
    {
        using var game = Headless.Services(inspection.Setup);

        // What the start logs about the tables is said by the table check, with its line.
        game.TakeErrors();
        var create = typeof(UISystem).GetMethod(nameof(UISystem.CreateAndGetUIPage), 1, [typeof(string)])!;
        foreach (var page in GamePages)
        {
            string file = $"{UISystem.PAGE_PATH}{page.Name}.xml";
            inspection.Try(file, () => create.MakeGenericMethod(page).Invoke(UISystem.instance, [UISystem.PAGE_PATH]));
            foreach (string error in game.TakeErrors()) inspection.Fault(file, 0, error);
        }
    }

    static bool IsGamePage(Type type) =>
        type is { IsAbstract: false, Namespace: nameof(Redoubt) } && type.IsSubclassOf(typeof(UIPageCore))
            && !type.Name.StartsWith("UIPSys");
}
