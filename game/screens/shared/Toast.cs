namespace Redoubt;

/// <summary>Toasts by text id.</summary>
public static class Toast
{
    /// <summary>Adds a toast to those on screen.</summary>
    public static void Show(string textId, params object[] args) => ShowText(GameConfig.GetString(textId, args));

    public static void ShowText(string text) => UISystem.pFloatTips.Show(text);

    /// <summary>Shows a toast in place of those on screen.</summary>
    public static void Replace(string textId, params object[] args) =>
        UISystem.pFloatTips.ShowFixedLine(GameConfig.GetString(textId, args));
}
