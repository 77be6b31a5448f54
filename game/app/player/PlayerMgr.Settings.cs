namespace Redoubt;

// Setting a property also writes its key; muting the audio is up to the caller.
public sealed partial class PlayerMgr
{
    const int LANG_SHIFT = (int)EClintSwitchSettings.LANG - 1;
    const ulong LANG_MASK = 0b1111 << LANG_SHIFT;

    public bool m_IsOpenMusic, m_IsOpenSound, m_IsOpenVibrate;

    /// <summary>Whether the first diamond pack, which counts double, is still to be taken.</summary>
    public bool m_IsFirstCharge;

    /// <summary>A bit for each switch that differs from its default, and the language.</summary>
    public ulong m_ClientSettings;

    public bool pIsOpenMusic { get => m_IsOpenMusic; set => LocalStorgeConst.SaveOpenMusic(m_IsOpenMusic = value); }
    public bool pIsOpenSound { get => m_IsOpenSound; set => LocalStorgeConst.SaveOpenSound(m_IsOpenSound = value); }
    public bool pIsOpenVibrate { get => m_IsOpenVibrate; set => LocalStorgeConst.SaveOpenVibrate(m_IsOpenVibrate = value); }
    public bool pIsFirstCharge { get => m_IsFirstCharge; set => LocalStorgeConst.SaveFirstCharge(m_IsFirstCharge = value); }

    public ELangType pLanguage { get => GetLangSetting(); set => SetLangSetting(value); }

    public bool pMusicSwitch
    {
        get => GetClientSetting(EClintSwitchSettings.MUSIC);
        set => SetClientSetting(EClintSwitchSettings.MUSIC, value);
    }

    public bool pSoundSwitch
    {
        get => GetClientSetting(EClintSwitchSettings.SOUND);
        set => SetClientSetting(EClintSwitchSettings.SOUND, value);
    }

    public bool IsSettingDefaultFalse(EClintSwitchSettings s) =>
        s is not (EClintSwitchSettings.MUSIC or EClintSwitchSettings.SOUND);

    public bool GetClientSetting(EClintSwitchSettings s) => (m_ClientSettings & BitOf(s)) != 0 == IsSettingDefaultFalse(s);

    public void SetClientSetting(EClintSwitchSettings s, bool v)
    {
        if (s != EClintSwitchSettings.LANG)
            SetClientBits(BitOf(s), v == IsSettingDefaultFalse(s) ? BitOf(s) : 0);
    }

    public ELangType GetLangSetting() => (ELangType)((m_ClientSettings & LANG_MASK) >> LANG_SHIFT) + 1;

    public void SetLangSetting(ELangType v) => SetClientBits(LANG_MASK, (ulong)(v - 1) << LANG_SHIFT);

    static ulong BitOf(EClintSwitchSettings s) => 1ul << ((int)s - 1);

    void SetClientBits(ulong mask, ulong bits)
    {
        // From the store, not the field: the language is set before the save is loaded.
        ulong stored = LocalStorgeConst.GetClientSettings();
        m_ClientSettings = (stored & ~mask) | (bits & mask);
        if (m_ClientSettings != stored)
            LocalStorgeConst.SaveClientSettings(m_ClientSettings);
    }

    void LoadSettings()
    {
        m_ClientSettings = LocalStorgeConst.GetClientSettings();
        AudioSystem.instance.SetMusicOn(pIsOpenMusic = LocalStorgeConst.GetOpenMusic());
        AudioSystem.instance.SetSoundOn(pIsOpenSound = LocalStorgeConst.GetOpenSound());
        m_IsOpenVibrate = LocalStorgeConst.GetOpenVibrate();
        m_IsFirstCharge = LocalStorgeConst.GetFirstCharge();
    }
}
