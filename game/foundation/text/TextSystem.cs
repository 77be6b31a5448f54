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

    void LoadAll(ELangType langType) => LoadGameTextFromConfig(langType.ToString());

    void LoadGameTextFromConfig(string lang)
    {
        GAME_TEXT_CONFIG_PATH = PATH_PREFIX + lang;
        var file = new SimpleXml();
        // Without its texts, every page and every row that names one would be blamed instead.
        if (!file.Parse(GAME_TEXT_CONFIG_PATH, showError: false) || file.GetNodeCount() == 0)
            ConfigFile.NoteVital(new ContentException(ConfigFile.FileOf(GAME_TEXT_CONFIG_PATH), "the language's texts are missing"));
        mGameTextCollector.LoadConfig_Merge(file, lang);
        ConfigFile.Note(file);
    }
}
