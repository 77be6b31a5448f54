namespace Redoubt.Tools;

/// <summary>The monkey's ways of asking its own generator, which leaves the game's chance alone.</summary>
static class Dice
{
    public static bool OneIn(this Random dice, int times) => dice.Next(times) == 0;

    /// <summary>Asked once a frame, it is true that many seconds apart on average.</summary>
    public static bool Every(this Random dice, int seconds) => dice.OneIn(seconds * World.StepsPerSecond);

    /// <summary>The frames in a span of so many seconds.</summary>
    public static int Frames(this Random dice, int least, int most) =>
        dice.Next(least * World.StepsPerSecond, most * World.StepsPerSecond);

    public static T Pick<T>(this Random dice, IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    /// <summary>On the screen or a little beyond it, where a held mouse can go.</summary>
    public static Vector2 Anywhere(this Random dice) =>
        Rect.Around(Screen.Size / 2, 1.1f * Screen.Size).At(new Vector2(dice.NextSingle(), dice.NextSingle()));
}
