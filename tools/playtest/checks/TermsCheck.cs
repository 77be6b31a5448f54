using System.Text.RegularExpressions;

namespace Redoubt.Tools;

/// <summary>Each language calls a figure and a skill by one name, on every page and in every text that mentions it.</summary>
public sealed class TermsCheck : ICheck
{
    /// <summary>Texts that name the same figure: the gun card's and the skill page's.</summary>
    static readonly string[][] SameFigure =
    [
        ["Gun.Critical", "skill_param_crit_chance"],
        ["Gun.Dizzy", "skill_param_stun_chance"],
    ];

    /// <summary>Figures that are chances, and so end in the same word.</summary>
    static readonly string[] Chances = ["Gun.Critical", "Gun.Dizzy", "Through.text", "skill_param_crit_chance", "skill_param_stun_chance"];

    /// <summary>The word for a chance, and those that would say it another way.</summary>
    static readonly Dictionary<ELangType, (string Word, string[] Others)> Chance = new()
    {
        [ELangType.ENG] = ("chance", ["odds", "probability"]),
        [ELangType.CHS] = ("率", ["几率", "机率", "概率"]),
        [ELangType.ZHT] = ("率", ["機率", "幾率", "概率"]),
    };

    /// <summary>As <see cref="GameConfig.FormatCount"/>: English groups the thousands and Chinese doesn't.</summary>
    static bool IsWrittenAsPagesWrite(string text, ELangType language) =>
        !(language == ELangType.ENG ? Regex.IsMatch(text, @"\d{4}") : Regex.IsMatch(text, @"\d,\d{3}"));

    public void Run(Inspection inspection)
    {
        var skillOfAchievement = TableRow.Read(inspection.Content, "Config/achievement_config.xml")
            .Where(row => int.TryParse(row["type"], out int type) && type >= (int)EAchievementType.Skill1Level)
            .DistinctBy(row => row["tips"])
            .ToDictionary(row => row["tips"], row => int.Parse(row["type"]) - (int)EAchievementType.Skill1Level + 1);

        foreach (var language in Enum.GetValues<ELangType>())
        {
            var texts = TableRow.Read(inspection.Content, LanguageCheck.FileOf(language))
                .DistinctBy(row => row["string_id"])
                .ToDictionary(row => row["string_id"]);
            // A text missing from a language is the language check's to say.
            string? NameOf(string id) => texts.TryGetValue(id, out var row) ? row["string_value"].TrimEnd(':', '：', ' ') : null;

            foreach (var figure in SameFigure.Where(figure => figure.All(id => NameOf(id) is not null)))
            {
                foreach (string id in figure.Skip(1).Where(id => NameOf(id) != NameOf(figure[0])))
                    inspection.Fault(texts[id], $"\"{NameOf(id)}\" names what \"{figure[0]}\" calls \"{NameOf(figure[0])}\"");
            }

            var (word, others) = Chance[language];
            foreach (string id in Chances.Where(id => NameOf(id) is { } name && (!name.EndsWith(word) || others.Any(name.EndsWith))))
                inspection.Fault(texts[id], $"\"{NameOf(id)}\" is a chance, which the other figures call \"{word}\"");

            foreach (var row in texts.Values.Where(row => !IsWrittenAsPagesWrite(row["string_value"], language)))
                inspection.Fault(row, $"\"{row["string_id"]}\" writes a number otherwise than the pages do");

            foreach (var (tips, skill) in skillOfAchievement)
            {
                if (NameOf($"skill_{skill}_name") is not { } name) continue;
                if (texts.TryGetValue(tips, out var row) && !row["string_value"].Contains(name, StringComparison.Ordinal))
                    inspection.Fault(row, $"\"{tips}\" is about skill {skill}, but doesn’t call it \"{name}\"");
            }
        }
    }
}
