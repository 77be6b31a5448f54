/*
 * Plays the battle page with simulated pointers, clicks and time, then checks what the battle, the
 * page and the drawn frame made of it. Each test opens a headless game of its own, mostly through
 * Lull, so that no enemy disturbs it, and disposes of it at the end. State is read through the
 * game's singletons, so a game has to be open before Battle or Hud is touched. Input takes effect
 * first and fields are read after it; where something takes time, RunUntil steps the game and
 * returns the seconds that passed, which several tests assert on.
 */
namespace Redoubt.Tests;

public class HudTests
{
    static GameMgr Battle => GameMgr.instance;

    /// <summary>
    /// Looked up at each use rather than kept, so that a test gets the page of the game it has just
    /// opened. The page is null until a battle has one.
    /// </summary>
    static UIPGame Hud => Battle.m_PageGame!;

    [Fact]
    public void The_gun_fires_and_follows_the_pointer_while_the_field_is_pressed_but_not_a_button()
    {
        using var game = Lull.MidGame();

        // The sign of Up.X tells which side the gun leans to: x 200 gives a negative one, x 1000 a
        // positive one.
        game.Press(new Vector2(200, 500));
        Assert.True(Battle.m_Firing && Battle.m_Player.Up.X < -0.5f);
        game.Move(new Vector2(1000, 500));
        Assert.True(Battle.m_Player.Up.X > 0.5f);
        // The press began on the field, so letting go over the mega bomb's button has to end the
        // fire without setting off the bomb. The count of 0 at the end covers this release as well
        // as the press on the gun slot.
        game.Release(Headless.CentreOf(Hud.m_ImgSkillBig.Owner));
        Assert.False(Battle.m_Firing);

        game.Press(Headless.CentreOf(Hud.pImgGun2.Owner));
        Assert.False(Battle.m_Firing);
        Assert.Equal(0, Battle.m_SkillCnt);
    }

    [Fact]
    public void The_gun_fires_for_as_long_as_any_finger_holds_the_field()
    {
        using var game = Lull.MidGame();

        game.Press(new Vector2(200, 500), pointer: 0);
        game.Press(new Vector2(1000, 500), pointer: 1);
        // Finger 0 is still down, so lifting finger 1 must not stop the fire, and the gun has to
        // point where finger 0 goes.
        game.Release(new Vector2(1000, 500), pointer: 1);
        game.Move(new Vector2(1000, 500), pointer: 0);
        Assert.True(Battle.m_Firing && Battle.m_Player.Up.X > 0.5f);

        game.Release(new Vector2(1000, 500), pointer: 0);
        Assert.False(Battle.m_Firing);
        game.Press(new Vector2(200, 500), pointer: 2);
        // ReleaseAll carries no pointer id, yet it must end the hold of pointer 2.
        game.Send(new InputEvent(InputKind.ReleaseAll));
        Assert.False(Battle.m_Firing);
    }

    [Fact]
    public void A_slot_takes_up_its_gun_and_the_frame()
    {
        using var game = Lull.MidGame();

        game.Click(Hud.pImgGun3);

        // Slot and gun id are different numbers: the third slot of this save holds the gun with id
        // 4.
        Assert.Equal(4, Battle.m_CurrGunConfig!.m_Id);
        Assert.Equal([false, false, true, false], Hud.m_ImgGunKuangs.Select(frame => frame.Owner.IsActive));
        Assert.Equal([Battle.m_CurrGunConfig.m_Name], game.Toasts);
        // The save equips three guns, so the fourth slot is hidden rather than shown blank.
        Assert.False(Hud.pImgGun4.Owner.IsActive);
    }

    /// <summary>
    /// The share is the part of the cooldown still to be waited out: all of it, 0.8 with the ad's
    /// bonus, or none when cooldowns are switched off, where the bonus changes nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1), InlineData(true, true, 0.8f), InlineData(false, true, 0)]
    public void A_skill_is_busy_for_its_duration_and_its_share_of_the_cooldown(bool cooldowns, bool adBonus, float share)
    {
        using var game = Lull.MidGame();
        PlayerMgr.instance.pIsSkillHaveCD = cooldowns;
        Battle.m_IsLookAdBySkillCD = adBonus;

        game.Click(Hud.m_ImgSkillDouble);
        // The second click falls while the skill is busy and must neither count as a use nor
        // lengthen the wait.
        game.Click(Hud.m_ImgSkillDouble);
        float busy = game.RunUntil(() => !Hud.m_SkillDouble.pIsBusy, within: 120);

        Assert.Equal(SkillConfigMgr.GetAngry_Time() + share * SkillConfigMgr.GetAngry_CD(), busy, 0.1f);
        Assert.Equal(1, Battle.m_SkillCnt);
        // Only a shortened cooldown, the 0.8 case, is marked in the label. This is read once the
        // skill is free again, so the last countdown's text must still be in place.
        Assert.Equal(share is > 0 and < 1, Hud.m_SkillDouble.m_TimeText.Text.Contains("lime"));
        Assert.False(Hud.m_ImgSkillDouble.Grey);
    }

    /// <summary>
    /// 59.5 is under a minute and so becomes "60 s", not "1 m 0 s", while 75.5 loses its half
    /// second and becomes 1 m 15 s.
    /// </summary>
    [Theory]
    [InlineData(45, "45 s"), InlineData(59.5f, "60 s"), InlineData(75.5f, "1 m 15 s")]
    public void A_countdown_rounds_up_below_a_minute_and_down_above_it(float coolDown, string shown)
    {
        using var game = Lull.MidGame();

        // No frame is stepped before the label is read, so the call itself has to write the text.
        Hud.PlaySkill3CDEffect(coolDown, duration: 0);

        Assert.Equal(shown, Hud.m_SkillBoom.m_TimeText.Text);
    }

    [Fact]
    public void A_critical_mark_stands_a_unit_above_its_place_and_fades_away()
    {
        using var game = Lull.MidGame();

        UIPTopBlank.BaojiEffect(new Vector3(2, 1, 0));

        // The new mark is the last child of the page, so it must be picked up before anything else
        // is added there.
        var mark = UIPTopBlank.instance.Placement.Children[^1].Owner;
        // Asked for at (2, 1, 0), the mark is compared with the screen position of (2, 2, 0), to
        // within one pixel.
        Assert.InRange(Vector2.Distance(Camera.Main!.WorldToScreen(new Vector3(2, 2, 0)), Headless.CentreOf(mark)), 0, 1);
        Assert.InRange(game.RunUntil(() => !mark.IsAlive()), 1.4f, 1.5f);
    }

    [Fact]
    public void The_grenade_lands_where_it_is_let_go_and_its_cooldown_rests_in_a_pause()
    {
        using var game = Lull.MidGame();
        var (button, target) = (Headless.CentreOf(Hud.m_ImgSkillBoom.Owner), new Vector2(800, 500));

        game.Press(button);
        game.Move(target);
        Assert.Equal(0, Vector2.Distance(target, Headless.CentreOf(Hud.m_ImgBoomPos.Owner)), 0.5f);
        game.Release(target);
        Assert.Equal(1, Battle.m_SkillCnt);

        // The grenade is cooling down, so this drag must neither throw nor leave the aiming mark
        // up.
        game.Drag(button, target);
        Assert.Equal(1, Battle.m_SkillCnt);
        Assert.False(Hud.m_ImgBoomPos.Owner.IsActive);

        game.Click(Hud.m_BtnPause);
        // The fill stands for the cooldown left; two seconds of a paused game must not change it.
        float fill = Hud.m_ImgSkillBoom.Fill;
        game.RunSeconds(2);
        Assert.Equal(fill, Hud.m_ImgSkillBoom.Fill);

        game.Click<UIPBattlePause>("MBG/Btn3");
        game.RunSeconds(0.5f);
        // Number 3 is the grenade here, as in PlaySkill3CDEffect. With the cooldown cleared, the
        // next drag can only fail if the pause has left the button stuck.
        Hud.ResetSkillCD(3);
        game.Drag(button, target);
        Assert.Equal(2, Battle.m_SkillCnt);
    }

    [Theory]
    [InlineData("focus lost"), InlineData("touch taken back"), InlineData("let go outside the window"), InlineData("paused")]
    public void A_grenade_whose_press_is_called_off_goes_back_unthrown(string how)
    {
        using var game = Lull.MidGame();
        var (button, target) = (Headless.CentreOf(Hud.m_ImgSkillBoom.Owner), new Vector2(800, 500));

        game.Press(button, pointer: 0);
        game.Move(target, pointer: 0);
        if (how == "paused")
        {
            game.Click(Hud.m_BtnPause);
            // The finger lifts while the pause page is up, and resuming must not turn that release
            // into a throw.
            game.Release(target, pointer: 0);
            game.Click<UIPBattlePause>("MBG/Btn3");
            game.RunSeconds(0.5f);
        }
        else
        {
            // The last case is an ordinary release, but at x -40, left of the window.
            game.Send(how switch
            {
                "focus lost" => new InputEvent(InputKind.ReleaseAll),
                "touch taken back" => new InputEvent(InputKind.PointerCancel, PointerId: 0),
                _ => new InputEvent(InputKind.PointerUp, new Vector2(-40, 500), 0),
            });
        }

        Assert.Equal(0, Battle.m_SkillCnt);
        Assert.False(Hud.m_ImgBoomPos.Owner.IsActive);
        // A fresh drag has to throw at once, which shows that the cancelled one started no
        // cooldown and left no finger held.
        game.Drag(button, target);
        Assert.Equal(1, Battle.m_SkillCnt);
    }

    /// <summary>
    /// The buttons don't follow the order of the skill ids: Img1 is skill 5, Img2 skill 3 and Img3
    /// skill 1.
    /// </summary>
    [Theory]
    [InlineData("Img1", 5), InlineData("Img2", 3), InlineData("Img3", 1)]
    public void A_locked_skill_names_the_stage_that_brings_it(string button, int skill)
    {
        using var game = Lull.In(stage: 1);

        game.Click<UIPGame>("ImgBottomLeft/" + button);

        Assert.Equal([$"Unlocks at stage {SkillConfigMgr.GetSkillConfigUnit(skill)!.m_UnLockMission}"], game.Toasts);
        Assert.Equal(0, Battle.m_SkillCnt);
    }

    [Theory]
    [InlineData("UIPBuyBig"), InlineData("UIPBattlePause")]
    public void A_page_that_the_battle_would_wait_for_and_that_cant_open_leaves_it_running(string page)
    {
        // With no bombs left, the mega bomb's button asks for the shop page instead of firing. The
        // null content takes the page's prefab away, so opening it fails.
        using var game = Lull.In(stage: 1, new Setup { Save = Saves.MidGame }
            .WithPref("BIG_NUM", "0").WithFile($"UIPage/{page}", null));

        game.Click(page == "UIPBuyBig" ? Hud.m_ImgSkillBig : Hud.m_BtnPause);

        // Pausing shows in both the flag and the time scale, and neither may be left behind by a
        // page that didn't open.
        Assert.Equal((false, 1f), (Battle.m_Pause, Time.Scale));
        Assert.Equal([$"UIPage/{page}.xml: the prefab doesn't exist"], game.TakeErrors().Distinct());
    }

    [Fact]
    public void Without_a_mega_bomb_the_battle_waits_while_some_are_bought()
    {
        using var game = Lull.MidGame("BIG_NUM", "0");

        game.Click(Hud.m_ImgSkillBig);
        Assert.True(Battle.m_Pause);
        game.Click<UIPBuyBig>("MBG/Btn");
        // Nothing closes the shop here: the purchase itself must let the battle go on.
        game.RunUntil(() => !Battle.m_Pause, within: 1);

        game.ClickWhenReady(Hud.m_ImgSkillBig.Owner);
        game.Click(Hud.m_ImgSkillBig);
        // One use and one bomb left after two clicks: the second click neither spends a bomb nor
        // counts.
        Assert.Equal((1u, 1), (PlayerMgr.instance.m_BigNum, Battle.m_SkillCnt));
    }

    [Theory]
    [InlineData(0), InlineData(1)]
    public void Once_the_battle_is_won_a_mega_bomb_is_neither_spent_nor_offered(uint bombs)
    {
        using var game = Lull.MidGame("BIG_NUM", $"{bombs}");
        // With no waves left and the flag set, the battle finishes without a fight.
        Battle.m_EnemyWaveList.Clear();
        Battle.m_NeedClearDeadEnemy = true;
        game.RunUntil(() => Battle.m_BattleFinish);

        // With one bomb the click could spend it, with none it could open the shop and pause the
        // battle; a finished battle must do neither.
        game.Click(Hud.m_ImgSkillBig);

        Assert.Equal((bombs, false), (PlayerMgr.instance.m_BigNum, Battle.m_Pause));
    }

    /// <summary>
    /// There is room for three digits, so 12345 shows 123, and a count of zero still shows its 0.
    /// </summary>
    [Theory]
    [InlineData(0, "0"), InlineData(10, "10"), InlineData(12345, "123")]
    public void The_combo_shows_its_leading_digits(int kills, string digits)
    {
        using var game = Lull.In(stage: 1);

        Hud.ComboKill(kills, 2);

        Assert.Equal(
            digits.Select(digit => GameConfig.GetSprite($"ComboNum_{digit}")),
            Hud.m_ImgComboNumbers.Where(place => place.Owner.IsActive).Select(place => place.Sprite));
    }

    [Fact]
    public void A_banner_asked_for_while_up_plays_out_and_the_other_waits_its_turn()
    {
        using var game = Lull.In(stage: 1);
        Hud.ShowWaveTip();
        game.RunSeconds(2);

        // The second wave neither starts the banner over nor lets the first showing's fade cut it short.
        Hud.ShowWaveTip();
        Hud.ShowBossAngryTip();
        // Measured from the second request, which came 2 seconds after the first, so the banner
        // stands for about 5 seconds in all.
        float held = game.RunUntil(() => Hud.m_AWaveTip.Alpha < 1, within: 10);
        Assert.Equal(3, held, 0.05f);
        Assert.Equal(Vector3.One, Hud.m_AWaveTip.Placement.LocalScale);
        Assert.False(Hud.m_BossAngryTip.Owner.ActiveSelf);

        game.RunUntil(() => Hud.m_BossAngryTip.Owner.ActiveSelf, within: 2);
        Assert.Equal(0, Hud.m_AWaveTip.Alpha);
        game.RunSeconds(1);
        Assert.Equal(1, Hud.m_BossAngryTip.Alpha);
    }

    [Fact]
    public void A_rage_that_waited_for_its_turn_is_not_told_once_its_boss_has_fallen()
    {
        // The boss deals no damage, so the battle can't be lost while the test waits.
        using var game = Headless.InBattle(Fixture.Boss(1).WithBoss(1, ("damage", 0), ("big_damage", 0)));
        game.RunUntil(() => Battle.m_BossList is [{ m_HP: > 0 }], within: 10);
        var boss = Battle.m_BossList[0];

        Hud.ShowWaveTip();
        // Leaves the boss one point below m_AngryHP: with 1000 points and a threshold of 300, the
        // hit is 701 and 299 remain. The wave's banner is already up, so the rage's has to queue.
        boss.OnHurt(boss.m_HP - boss.m_Config.m_AngryHP + 1, Vector3.UnitY, boss.pBodyCenter);
        Assert.True(boss.m_Angry);
        boss.OnHurt(boss.m_HP, Vector3.UnitY, boss.pBodyCenter);
        Battle.m_NeedClearDeadEnemy = true;
        game.RunUntil(() => Battle.m_BattleFinish, within: 1);

        // Long past the end of the wave's banner, when the rage would have had its turn.
        bool told = false;
        // Looks once a second and remembers any sighting, so a banner that came and went still
        // counts.
        for (int second = 0; second < 8; second++, game.RunSeconds(1))
            told |= Hud.m_BossAngryTip.Owner.ActiveSelf;
        Assert.False(told);
    }

    /// <summary>The bosses of stages 18 and 27 on their battlefields, where waves come while they charge.</summary>
    [Theory]
    [InlineData(2, 1200, 720, false), InlineData(3, 1200, 720, true), InlineData(2, 960, 720, true), InlineData(3, 960, 720, false)]
    [InlineData(2, 1600, 720, true), InlineData(3, 1280, 1024, false), InlineData(2, 2400, 1080, false)]
    public void No_banner_or_toast_covers_the_bars_of_a_charging_boss(int boss, int width, int height, bool rage)
    {
        // The screens run from 5:4 to 20:9, since the room between notices and bars depends on the
        // shape.
        using var game = Headless.InBattle(Fixture.Boss(boss, new Setup { ScreenSize = new(width, height) })
            .WithBoss(boss, ("damage", 0), ("big_damage", 0)));
        game.RunUntil(() => Battle.m_BossList is [{ m_UIXuli: not null }], within: 120);

        if (rage) Hud.ShowBossAngryTip();
        else Hud.ShowWaveTip();
        // Fills the stack of toasts to its limit, the case that takes the most room.
        for (int toast = 1; toast <= UIFloatTips.FLOAT_TIPS_MAX; toast++)
            Toast.ShowText($"Notice {toast}");
        string[] notices = ["hud_band_wave", "hud_band_rage", "hud_warning", "hud_rage", "toast"];

        // The double fire's banner slams across the whole field; it may pass over the bars, but only beneath them.
        Battle.OnSkillDouble(4);
        string[] fireBanner = ["rage_bao", "rage_zou", "rage_fre", "rage_nzy", "rage_fire"];
        // The order matters: the first six belong to the charge bar and the last two to the health
        // bar, and the loop splits the array there.
        string[] bars =
            ["charge_frame", "bar_red", "charge_fire_1", "charge_fire_2", "charge_fire_3", "charge_fire_4", "boss_hp_back", "boss_hp_fill"];

        // Without these, the checks for overlap would also pass if no notice had been drawn.
        var (bannerSeen, toastsSeen, fireBannerSeen) = (false, 0, false);
        var charging = Battle.m_BossList[0];
        // At most 16 looks a quarter of a second apart, 4 seconds in all, ending early if the
        // charge does.
        for (int look = 0; look < 16 && charging.m_UIXuli is not null; look++, game.RunSeconds(0.25f))
        {
            // The toast of a change of gun stands over the gun bar, in place of the others.
            if (look == 10)
            {
                game.Click(Hud.pImgGun1);
                Assert.Equal([Battle.m_CurrGunConfig!.m_Name], game.Toasts);
            }

            // A scratch keeps its health bar up, far too weak to break the charge.
            charging.OnHurt(1, Vector3.UnitY, charging.pBodyCenter);
            game.Step();
            var charge = Drawing.Drawn(game, bars[..6]);
            var health = Drawing.Drawn(game, bars[6..]);
            Assert.NotEmpty(charge);
            Assert.NotEmpty(health);
            Assert.DoesNotContain(Drawing.Drawn(game, notices), notice => charge.Concat(health).Any(part => part.Overlaps(notice)));
            Assert.False(Drawing.Covers(game, over: fireBanner, under: bars));
            bannerSeen |= Drawing.Drawn(game, rage ? "hud_band_rage" : "hud_band_wave").Count > 0;
            toastsSeen = Math.Max(toastsSeen, game.Toasts.Length);
            fireBannerSeen |= Drawing.Drawn(game, fireBanner).Count > 0;
        }
        Assert.True(bannerSeen && fireBannerSeen);
        Assert.Equal(UIFloatTips.FLOAT_TIPS_MAX, toastsSeen);
    }
}
