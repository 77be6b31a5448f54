namespace Redoubt;

/// <summary>The small things that every page and cell does to its controls.</summary>
public static class Controls
{
    public static void SetActive(this Component control, bool active) => control.Owner.SetActive(active);

    public static void SetActive(this Placement control, bool active) => control.Owner.SetActive(active);

    /// <summary>The object at a path below this one; the path must exist.</summary>
    public static SceneObject Child(this SceneObject parent, string path) =>
        parent.Find(path) ?? throw new ArgumentException($"{parent.Name} has no child \"{path}\"");

    public static T Child<T>(this SceneObject parent, string path) where T : Component => parent.Child(path).Require<T>();

    public static void SetSprite(this Image image, string spriteName) => image.Sprite = GameConfig.GetSprite(spriteName);

    public static void SetText(this Label label, string textId, params object[] args) =>
        label.Text = GameConfig.GetString(textId, args);

    /// <summary>Draws a main button green and usable, or grey.</summary>
    public static void SetUsable(this Button button, bool usable)
    {
        button.Interactable = usable;
        button.Require<Image>().SetSprite(usable ? "btn_01" : "btn_01_grey");
    }

    /// <summary>Fills a bar and writes "3 / 10" on it; without a goal the bar stays as it is.</summary>
    public static void SetProgress(this Image bar, Label text, int progress, int goal)
    {
        if (goal > 0)
            bar.Fill = Maths.Clamp01((float)progress / goal);
        text.Text = $"{GameConfig.FormatCount(progress)} / {GameConfig.FormatCount(goal)}";
    }

    /// <summary>Refills a list from its top with so many rows.</summary>
    public static void Show(this RecyclingList list, int rows)
    {
        list.TotalCount = rows;
        list.Refill();
    }

    /// <summary>Starts a tweener with new timing; its ends are the caller's to set first.</summary>
    public static void Play(this UITweenerBase tweener, float duration, UITweenerBase.Method method, UITweenerBase.Style style)
    {
        tweener.duration = duration;
        tweener.method = method;
        tweener.style = style;
        tweener.PlayForward();
    }
}
