namespace Redoubt;

/// <summary>One of the four chapters of nine stages, with the names of what the map shows for it.</summary>
public sealed record Chapter(int Number, string Weather, float WeatherLifetime)
{
    const int STAGES_EACH = 9;

    public static readonly IReadOnlyList<Chapter> ALL =
        [new(1, "FirePS", 3), new(2, "SnowPS", 8), new(3, "RainPS", 1), new(4, "MistPS", 10)];

    public string SpriteName { get; } = $"stage_bg{Number}";

    public string CellsPath => $"UICell/UIStage{Number}Cells";

    public string TitleId => $"Chapter{Number}.title";

    public string PlotId => $"Chapter.{Number}.plot.text";

    /// <summary>Null for the tutorial and the test stage.</summary>
    public static Chapter? OfStage(int stageId) => stageId > 0 ? ALL.ElementAtOrDefault((stageId - 1) / STAGES_EACH) : null;

    public static Chapter? OfSprite(string spriteName) => ALL.FirstOrDefault(chapter => chapter.SpriteName == spriteName);
}
