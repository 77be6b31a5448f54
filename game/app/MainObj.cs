namespace Redoubt;

/// <summary>The root of the game: starts the services in order, ticks the plain ones, and saves on leaving.</summary>
public sealed partial class MainObj : Component
{
    const float ADS_FALLBACK_SECONDS = 2;

    static readonly Vector2 REFERENCE_RESOLUTION = new(1200, 720);

    static readonly WorldLocal<MainObj> s_Instance = new();

    public ELangType LANGUAGE = ELangType.CHS;
    public ESPID SP_ID = ESPID.GOOGLE_PLAY;
    public string GAME_VERSION = "1.0.1";
    public int VERSION_CODE;
    public bool DEBUG_MODE;

    /// <summary>Whether the start also looks for all that the tables name, and for every row that the game asks for.</summary>
    /// <remarks>Only tests that play on small tables of their own turn it off.</remarks>
    public const string CHECK_CONTENT = nameof(CHECK_CONTENT);

    public static MainObj instance => s_Instance.Value;

    /// <summary>The game's id at the cross-promotion service.</summary>
    public static int KZ_ADS_GAME_ID =>
        Device.Setting(nameof(KZ_ADS_GAME_ID), 0, ConvertHelper.TryStringToInt, "whole number");

    /// <summary>The language for a locale such as "zh-TW", "zh_Hans_CN" or "fr".</summary>
    public static ELangType LanguageOf(string locale) => locale.ToLowerInvariant().Split('-', '_', '.') switch
    {
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => ELangType.ZHT,
        ["zh", ..] => ELangType.CHS,
        _ => ELangType.ENG,
    };

    protected override void Wake()
    {
        s_Instance.Value = this;
        Owner.KeepAcrossScenes();
        Application.RunInBackground = true;
        Application.TargetFrameRate = 60;
        LANGUAGE = LanguageOf(Device.Locale);
        DEBUG_MODE = Device.Setting(nameof(DEBUG_MODE), DEBUG_MODE, bool.TryParse, "true or false");
        RunOrFail(StartUp);
    }

    protected override void FirstFrame() => RunOrFail(() =>
    {
        GameConfig.InitGameSoundPlaySettings();
        GameStateMgr.instance.ChangeToGameState(GSGame.STATE_NAME, "Game");
    });

    protected override void Update() => SysUpdate(Time.Delta);

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            SimpleLSManager.instance.Save();
    }

    // An ad watched to its end in the last moments still pays, before the save is written.
    protected override void OnAppQuit()
    {
        if (AdsMgr.pExists)
            AdsMgr.instance.AnswerDueNow();
        PageAds.GiveHeldRewards();
        SimpleLSManager.instance.Save();
    }

    /// <summary>Only the scene loader follows the time scale; the rest runs on while a battle is paused.</summary>
    public void SysUpdate(float deltaTime)
    {
        NetMgr.instance.DoUpdate(Time.RealDelta);
        SceneMgr.instance.DoUpdate(deltaTime);
        AudioSystem.instance.DoUpdate(Time.RealDelta);
        UISystem.Update(Time.RealDelta);
        SaveNotice.instance.DoUpdate();
    }

    /// <summary>Runs a step that the game cannot start without; if it fails the game ends, and says why.</summary>
    public void RunOrFail(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Enabled = false;
            Application.Fail(e);
        }
    }

    void StartUp()
    {
        GameConfig.Init();
        GameMgr.Init();
        ConfigFile.pChecksReferences = Device.Setting(CHECK_CONTENT, true, bool.TryParse, "true or false");
        TextSystem.instance.DoInit();
        LoadTables();
        StartOnlineServices();
        PlayerMgr.instance.InitPlayerData();
        SceneMgr.instance.DoInit();
        GameStateMgr.instance.DoInit();
        UISystem.instance.DoInit();
        AudioSystem.instance.DoInit();
        NetMgr.instance.DoInit();
        PlayerMgr.instance.AddEnterCount();
    }

    void StartOnlineServices()
    {
        KZAds.DoInit(KZ_ADS_GAME_ID, (int)SP_ID, REFERENCE_RESOLUTION, true);
        KZGame.DoInit();
        AdsMgr.DoInit(KZGame.OnAdShow);

        // The service's own unit ids win if they come first: only the first InitSDK counts.
        GameConfig.instance.DelayDo(ADS_FALLBACK_SECONDS, () =>
        {
            var game = KZGame.instance;
            AdsMgr.instance.InitSDK(
                game.m_VidNet, game.m_AdNetInterstitial, game.m_AdNetRewarded, game.m_AuxNetInterstitial, game.m_AdNetBanner);
        });
    }
}
