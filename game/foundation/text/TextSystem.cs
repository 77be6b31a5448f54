namespace Redoubt;

/// <summary>Loads the texts of the player's language.</summary>
public sealed class TextSystem : Singleton<TextSystem>
{
    const string PATH_PREFIX = "Config/Language/strings_";

    readonly GameTextCollector mGameTextCollector = new();
    bool mIsInitialzied;

    public string GAME_TEXT_CONFIG_PATH { get; private set; } = PATH_PREFIX + ELangType.CHS;

    public GameTextCollector pGameText => mGameTextCollector;

    public bool pIsInitialzied => mIsInitialzied;

    public void DoInit()
    {
        if (mIsInitialzied)
            return;

        PlayerMgr.instance.pLanguage = MainObj.instance.LANGUAGE;
        LoadAll(PlayerMgr.instance.pLanguage);
        mIsInitialzied = true;
    }

    /// <summary>Does nothing: the built-in texts come with each language.</summary>
    public void DoInitBuildIn() { }

    public void DoReload(ELangType langType)
    {
        DoBeforeReload();
        LoadAll(langType);
    }

    public void DoTerminate()
    {
        ClearAll();
        mIsInitialzied = false;
    }

    void DoBeforeReload() => ClearAll();

    void ClearAll() => mGameTextCollector.ClearData();

    void LoadAll(ELangType langType)
    {
        if (LoadGameTextFromConfig(langType.ToString()) && ConfigFile.pChecksReferences)
            NoteTextsMissingIn(langType);
    }

    /// <summary>False where the file is missing, empty or damaged.</summary>
    bool LoadGameTextFromConfig(string lang)
    {
        GAME_TEXT_CONFIG_PATH = PATH_PREFIX + lang;
        var file = new SimpleXml();
        // Without its texts, every page and every row that names one would be blamed instead.
        bool isRead = file.Parse(GAME_TEXT_CONFIG_PATH, showError: false) && file.GetNodeCount() > 0;
        if (!isRead)
            ConfigFile.NoteVital(new ContentException(ConfigFile.FileOf(GAME_TEXT_CONFIG_PATH), "the language's texts are missing"));
        // What a damaged file hides follows from its damage, which is named at its line instead.
        bool isWhole = isRead && file.pFaults.Count == 0;
        mGameTextCollector.LoadConfig_Merge(file, lang);
        ConfigFile.Note(file);
        return isWhole;
    }

    /// <summary>Names, once each, the texts that another language has and the loaded one lacks, at that language's line.</summary>
    /// <remarks>There is no fallback language: such a text shows its id on a page, or nothing.</remarks>
    public static void NoteTextsMissingIn(ELangType lang)
    {
        var named = new HashSet<string>();
        foreach (var other in Enum.GetValues<ELangType>())
        {
            var file = new SimpleXml();
            // A file that can't be read is named when its own language is played.
            if (other == lang || !file.Parse(PATH_PREFIX + other, showError: false))
                continue;
            for (int i = 0; i < file.GetNodeCount(); i++)
            {
                string id = file.GetAttrib_String(i, GameTextCollector.Cfg.Key, "");
                if (id.Length > 0 && !GameTextCollector.HasText(id) && named.Add(id))
                {
                    string path = ConfigFile.FileOf(PATH_PREFIX + other);
                    ConfigFile.Note(new ContentException(path, file.GetLine(i), $"\"{id}\" is missing in {lang}"));
                }
            }
        }
    }
}
