namespace Redoubt;

/// <summary>Opens and finds the game's pages.</summary>
public static class Pages
{
    /// <summary>Creates the page if need be and shows it with its animation.</summary>
    public static T Open<T>() where T : UIPageCore, new()
    {
        var page = UISystem.instance.CreateAndGetUIPage<T>();
        page.AnimationShow();
        return page;
    }

    /// <summary>The page if it exists, shown or not.</summary>
    public static T? Find<T>() where T : UIPageCore => UISystem.instance.GetUIPage<T>();

    public static T? FindVisible<T>() where T : UIPageCore => Find<T>() is { pVisible: true } page ? page : null;

    /// <summary>Swallows all input for some real seconds, then goes on.</summary>
    public static void BlockInput(float seconds, Action? then = null) =>
        UISystem.pUIBlockOP.Begin(seconds, then is null ? null : _ => then());

    /// <summary>For a button that moves money: a second click would hit it again, or whatever has taken its place.</summary>
    public static void IgnoreDoubleClick() => BlockInput(0.35f);
}
