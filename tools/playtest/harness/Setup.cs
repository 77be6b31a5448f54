using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Redoubt.Tools;

/// <summary>The circumstances in which a headless game starts.</summary>
public sealed record Setup
{
    public int Seed { get; init; } = 1;
    public ELangType Language { get; init; } = ELangType.ENG;
    public Vector2 ScreenSize { get; init; } = new(1200, 720);
    public ImmutableDictionary<string, object> Save { get; init; } = Saves.PastTutorial;

    /// <summary>Laid over settings.json. Tests play on small tables of their own: the start asks for no rows or names.</summary>
    public ImmutableDictionary<string, string> Settings { get; init; } =
        ImmutableDictionary<string, string>.Empty.Add(MainObj.CHECK_CONTENT, "false");

    /// <summary>Laid over the resources, by file name; null removes a file.</summary>
    public ImmutableDictionary<string, string?> Files { get; init; } = [];

    /// <summary>Laid over the resources and the files above, byte for byte, by file name with its ending.</summary>
    public ImmutableDictionary<string, byte[]?> Bytes { get; init; } = [];

    /// <summary>Has the last word on the host, before there is a world.</summary>
    public Action<HeadlessHost>? Prepare { get; init; }

    /// <summary>Runs each frame, and may do or watch more around it.</summary>
    public Action<HeadlessHost, World> Step { get; init; } = (host, world) => host.Step(world);

    public string Locale => Language switch { ELangType.CHS => "zh-CN", ELangType.ZHT => "zh-TW", _ => "en-GB" };

    public Setup WithPref(string key, object value) => this with { Save = Save.SetItem(key, value) };

    public Setup WithSetting(string key, string value) => this with { Settings = Settings.SetItem(key, value) };

    /// <summary>Takes the other ad network's id away, so that every ad comes from this one.</summary>
    public Setup WithOnlyAds(AdsMgr.EADType network) =>
        WithSetting(network == AdsMgr.EADType.AdNet ? "VIDNET_GAME_ID" : "ADNET_REWARDED_ID", "");

    /// <summary>Adds, replaces or removes the XML resource at a path.</summary>
    public Setup WithFile(string path, string? xml) => this with { Files = Files.SetItem(path + ".xml", xml) };

    public Setup WithBytes(string file, byte[] bytes) => this with { Bytes = Bytes.SetItem(file, bytes) };

    /// <summary>The content with the files of this setup laid over it.</summary>
    public ContentLibrary Over(ContentLibrary content) => Files.IsEmpty && Bytes.IsEmpty ? content : content.With(Files).With(Bytes);

    /// <summary>Replaces or removes whole tables, each named without "Config/" and "_config".</summary>
    public Setup WithTables(params (string Name, string? Xml)[] tables) =>
        tables.Aggregate(this, (setup, table) => setup.WithFile($"Config/{table.Name}_config", table.Xml));

    /// <summary>Sets attributes in a table's row that has <paramref name="key"/>, such as ("id", 1).</summary>
    public Setup WithRow(string table, (string Name, object Value) key, params (string Name, object Value)[] changes)
    {
        string text = Files.GetValueOrDefault(table + ".xml") ?? Headless.Content.ReadText(table + ".xml") ?? "";
        string row = text.Split('\n').FirstOrDefault(line => line.Contains(Attribute(key)))
            ?? throw new ArgumentException($"{table} has no row with{Attribute(key)}");

        string changed = changes.Aggregate(row, (line, change) => Regex.Replace(line, $" {change.Name}=\"[^\"]*\"", ""));
        changed = changed.Insert(changed.LastIndexOf('"') + 1, string.Concat(changes.Select(Attribute)));
        return WithFile(table, text.Replace(row, changed));

        static string Attribute((string Name, object Value) pair) => $" {pair.Name}=\"{pair.Value}\"";
    }

    /// <summary>Removes the shipped stages' waves, which name enemies that a fixture's small table may lack.</summary>
    public Setup WithoutWaves() => Headless.Content.List("Config", ".xml")
        .Where(path => Regex.IsMatch(path, @"/stage\d+_config$"))
        .Aggregate(this, (setup, path) => setup.WithFile(path, null));

    /// <summary>Replaces a stage's waves by the given rows.</summary>
    public Setup WithWaves(int stage, params string[] spawns) =>
        WithFile($"Config/stage{stage}_config", $"<Waves>\n{string.Join('\n', spawns)}\n</Waves>");
}
