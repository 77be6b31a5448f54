namespace Redoubt;

/// <summary>Where the clips of each sound type are kept.</summary>
public static class SoundDefine
{
    public static readonly IReadOnlyList<string> RES_PATH = ["Audio/UI/", "Audio/Sound/", "Audio/Music/"];

    public static string GetSoundResPath(SoundContent content) => GetSoundResPath(content.m_Name, content.m_Type);

    public static string GetSoundResPath(string name, ESoundType type) => RES_PATH[(int)type] + name;
}
