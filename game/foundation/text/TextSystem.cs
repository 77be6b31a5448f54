namespace Redoubt;

/// <summary>Loads the texts of the player's language.</summary>
public sealed class TextSystem : Singleton<TextSystem>
{
    const string PATH_PREFIX = "Config/Language/strings_";

    public string GAME_TEXT_CONFIG_PATH { get; private set; } = PATH_PREFIX + ELangType.CHS;

    public GameTextCollector pGameText { get; } = new();

    public bool pIsInitialzied { get; private set; }

    public void DoInit()
    {
        if (pIsInitialzied)
            return;

        PlayerMgr.instance.pLanguage = MainObj.instance.LANGUAGE;
        LoadAll(PlayerMgr.instance.pLanguage);
        pIsInitialzied = true;
    }

    /// <summary>Does nothing: the built-in texts come with each language.</summary>
    public void DoInitBuildIn() { }

    public void DoReload(ELangType langType)
    {
        pGameText.ClearData();
        LoadAll(langType);
    }

    public void DoTerminate()
    {
        pGameText.ClearData();
        pIsInitialzied = false;
    }

    void LoadAll(ELangType langType)
    {
        string lang = langType.ToString();
        GAME_TEXT_CONFIG_PATH = PATH_PREFIX + lang;
        pGameText.LoadConfig_Merge(ConfigFile.Scan(GAME_TEXT_CONFIG_PATH) ?? new SimpleXml(), lang);
    }
}
