namespace Redoubt;

public sealed partial class GameMgr
{
    static readonly string[] PLAYER_SPRITES = ["PlayerLeft1", "PlayerMid", "PlayerRight1"];

    /// <summary>The gun's clip under its name and this is cut to the halved time between shots of double fire.</summary>
    public const string DOUBLE_FIRE_SOUND = "_double";

    /// <summary>The gunner, whose up axis is the aim.</summary>
    public Placement m_Player = null!;

    /// <summary>The gun in his hands, whose origin is the muzzle.</summary>
    public Placement m_Gun = null!;

    public Placement m_FireFlame = null!;
    public SpriteRenderer m_PlayerSpriteRenderer = null!;
    public GunConfigUnit? m_CurrGunConfig;
    public ObjSound? m_GunSound;

    /// <summary>The same gun at double fire's rate: the sound that loops is always the one cut to the time between shots.</summary>
    public ObjSound? m_DoubleGunSound;
    public bool m_Firing;

    /// <summary>The frame of the last press: one let go within it, as a slow frame brings a tap, still pulls the trigger.</summary>
    public int m_FirePressFrame = -1;

    public bool m_FireFlameEffectting;

    /// <summary>The facing that the gunner's sprite shows: -1 left, 0 ahead, 1 right.</summary>
    public int m_CurrDir;

    public float m_TimeToBullet;
    public float m_DoubleFireTime;

    public Placement pPlayer => m_Player;

    public void Fire(bool fire)
    {
        m_Firing = fire;
        if (fire)
        {
            m_FirePressFrame = Time.Frame;
            return;
        }

        m_GunSound?.pLoop = false;
        m_DoubleGunSound?.pLoop = false;
    }

    public void SetGunTarget(Vector3 pos)
    {
        if (!m_Firing || !m_Player.IsAlive())
            return;

        m_Player.PointUp(pos - m_Player.Position);
        int dir = Maths.Repeat(m_Player.Rotation, 360) switch
        {
            >= 45 and < 90 => -1,
            > 270 and <= 315 => 1,
            _ => 0,
        };
        if (dir == m_CurrDir)
            return;

        m_CurrDir = dir;
        m_PlayerSpriteRenderer.Sprite = GameConfig.GetSprite(PLAYER_SPRITES[dir + 1]);
    }

    /// <summary>Takes up the gun of a HUD slot; a gun lent by the guide does not change the saved slot.</summary>
    public void ChangeGun(GunConfigUnit config, int gunPos, bool ifInNewBie)
    {
        m_CurrGunConfig = config;
        m_Gun.Owner.Require<SpriteRenderer>().Sprite = GameConfig.GetSprite(config.m_IconUse);
        m_FireFlame.Owner.Require<SpriteRenderer>().Sprite = GameConfig.GetSprite(config.m_IconUse + "_flash");
        DestroyGunSound();
        InitGunSound();
        m_PageGame?.SetGunSelectKuang(gunPos);
        if (ifInNewBie)
            return;

        PlayerMgr.instance.m_CurGunPos = gunPos;
        LocalStorgeConst.SaveCurGunPos(gunPos);
    }

    public void InitGunSound()
    {
        if (m_GunSound != null || m_CurrGunConfig == null)
            return;

        m_GunSound = CreateGunSound(m_CurrGunConfig.m_Sound);
        m_DoubleGunSound = CreateGunSound(m_CurrGunConfig.m_Sound + DOUBLE_FIRE_SOUND);
    }

    public void ShowFireFlame()
    {
        if (!m_FireFlameEffectting)
            StartRoutine(CorShowFireFlame());
    }

    public void HideFireFlame() => m_FireFlame.LocalScale = Vector3.Zero;

    void TakeSavedGun()
    {
        int slot = PlayerMgr.instance.m_CurGunPos;
        if (slot is >= 1 and <= 4 && GunConfigMgr.GetGunConfigUnit(PlayerMgr.instance.GetEquipGunId(slot)) is { } saved)
            ChangeGun(saved, slot, false);
        else
            ChangeGun(GunConfigMgr.GetGunConfigUnit(1)!, 1, false);
    }

    static ObjSound? CreateGunSound(string clip) =>
        AudioSystem.instance.m_Sound.CreateSound(new SoundParam(new SoundContent(clip, ESoundType.Game)));

    void DestroyGunSound()
    {
        m_GunSound?.Destroy();
        m_DoubleGunSound?.Destroy();
        (m_GunSound, m_DoubleGunSound) = (null, null);
    }

    /// <summary>
    /// Loops the clip of the rate that this shot begins; the other one, if it loops, has just come round to its start. In the
    /// slow motion of a victory the shots come further apart than the clip is long, and a tap's trigger is up again before its
    /// shot, so each of those sounds once, as it is fired.
    /// </summary>
    void LoopGunSound(bool doubled)
    {
        var (heard, stopped) = doubled ? (m_DoubleGunSound, m_GunSound) : (m_GunSound, m_DoubleGunSound);
        if (stopped is { pLoop: true })
        {
            stopped.pLoop = false;
            stopped.Stop();
        }

        if (heard == null)
            return;
        if (Time.Scale < 1 || !m_Firing)
        {
            heard.pLoop = false;
            heard.Play();
        }
        else if (!heard.pLoop)
        {
            heard.pLoop = true;
            heard.Play();
        }
    }

    void FireUpdate(float dt)
    {
        if (m_DoubleFireTime > 0)
            m_DoubleFireTime -= dt;

        // The timer keeps falling while the trigger is up, so a press shoots at once.
        m_TimeToBullet -= dt;
        if (m_TimeToBullet >= 0 || !(m_Firing || m_FirePressFrame == Time.Frame))
            return;

        LoopGunSound(m_DoubleFireTime > 0);
        if (Bullet.Create(m_CurrGunConfig, m_Gun.Position, m_Player.Up) is not { } bullet)
        {
            m_TimeToBullet = 0.1f;
            return;
        }

        m_Bullets.Add(bullet);
        ShowFireFlame();
        m_TimeToBullet = bullet.m_Config.m_FireRate / (m_DoubleFireTime > 0 ? 2 : 1);
    }

    IEnumerator CorShowFireFlame()
    {
        m_FireFlameEffectting = true;
        yield return Blink(m_FireFlame, 0.1f);
        m_FireFlameEffectting = false;
    }

    /// <summary>Shows a flash for some seconds, then keeps it hidden for half as long.</summary>
    static IEnumerator Blink(Placement flash, float seconds)
    {
        flash.LocalScale = Vector3.One;
        yield return Wait.Seconds(seconds);
        flash.LocalScale = Vector3.Zero;
        yield return Wait.Seconds(seconds / 2);
    }
}
