namespace Redoubt.Tools;

/// <summary>A sort of thing that code and tables refer to by name.</summary>
public sealed record NameKind(string Noun, Func<ContentLibrary, IEnumerable<string>> Names)
{
    public static readonly NameKind Sprite = new("sprite", content => Atlas.Of(content)?.Names ?? []);
    public static readonly NameKind Prefab = Files("prefab", "", ".xml");
    public static readonly NameKind Path = Files("path", "EnemyPath/", ".xml");
    public static readonly NameKind Sound = Files("sound", "Audio/Sound/", ".wav");
    public static readonly NameKind Music = Files("music", "Audio/Music/", ".wav");

    /// <summary>That the other languages have the same ids is the language check's business.</summary>
    public static readonly NameKind Text =
        new("text", content => TableRow.Read(content, LanguageCheck.FileOf(ELangType.ENG)).Select(row => row["string_id"]));

    static NameKind Files(string noun, string folder, string ending) =>
        new(noun, content => content.List(folder, ending).Select(path => path[folder.Length..]));
}
