/*
 * Plays the guided tutorial and its later lessons, checking that a player can always get on, that
 * the starting grant is paid once and that progress survives a restart. Play fights or watches a
 * battle until something appears, and Follow waits for one lesson and clicks through its lines;
 * the long tests alternate the two in the order the game gives the lessons. AtGrenadeDrill stops
 * at the lesson that needs a drag, where called-off presses, second fingers and resized windows
 * are tried. A lesson pauses the battle, so whether it is still paused tells whether the lesson
 * has let go.
 */
using static Redoubt.ENewBiePartId;

namespace Redoubt.Tests;

public class GuideTests
{
    static GameMgr Battle => GameMgr.instance;

    static PlayerMgr Player => PlayerMgr.instance;

    /// <summary>
    /// The tutorial must move on whether or not the player shoots, so it is run both ways.
    /// </summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_new_player_gets_from_the_opening_story_to_the_first_check_in_by_clicks_alone(bool firesInTutorial)
    {
        using var game = Headless.Boot(new Setup { Save = Saves.Fresh });

        game.RunUntil(game.IsShown<UIPPlot>);
        game.SkipStory();
        foreach (var lesson in (ENewBiePartId[])[NewBie_1_1, NewBie_1_2, NewBie_1_3])
        {
            Play(game, firesInTutorial, until: game.IsShown<UIPGuideNPC>);
            Follow(game, lesson);
        }
        Play(game, firesInTutorial, until: game.IsShown<UIPPlot>);
        // The second story interrupts a battle that isn't over yet.
        Assert.False(Battle.m_BattleFinish);
        game.SkipStory();

        Follow(game, NewBie_1_4);
        Assert.Equal((1000u, 5u, 3u), (Player.m_CoinNum, Player.m_DiamondNum, Player.m_BigNum));
        Follow(game, NewBie_1_5);
        game.RunUntil(() => !game.IsShown<UIPLoading>());
        game.SkipStory();
        // This battle is fought in both cases, because the check at the end wants stars from stage
        // 1.
        Play(game, fire: true, until: game.IsShown<UIPBattleFinish>);
        game.Click<UIPRandomReward>("Btn_2/BG");
        game.Click<UIPRandomReward>("Btn_close");
        game.Click<UIPBattleFinish>("BtnGroup/Btn3");

        Follow(game, NewBie_1_7_1);
        Follow(game, NewBie_1_7_2);
        game.Click<UIPWeapon>("BtnBack");
        Follow(game, NewBie_1_8_1);
        game.Click<UIPSkill>("BtnBack");
        game.Click<UIPCheckIn>("MBG/BtnGet");
        game.RunUntil(() => Pages.Find<UIPCheckIn>() is null);

        // Taken before the restart, so the comparison shows that all six values were saved.
        var before = Progress();
        game.Restart().RunSeconds(3);
        Assert.Equal(before, Progress());
        Assert.True(before is { Stars: > 0, Days: 1, Guide: 8, Coins: > 1000 });
        // Nothing of the guide may be left lying over the start button.
        Assert.True(Headless.CanReach(game.Page<UIPMain>().m_BtnStart.Owner));

        (int Stars, uint Days, uint Guide, uint Coins, uint Diamonds, uint Bombs) Progress() => (
            game.StarsOf(1), Player.m_CheckInTotalDays, Player.m_NewBieFinishPartId,
            Player.m_CoinNum, Player.m_DiamondNum, Player.m_BigNum);
    }

    /// <summary>
    /// The restart comes after the grant but before the tutorial counts as finished, so the
    /// tutorial runs again in full. The purse must be the same after both runs.
    /// </summary>
    [Fact]
    public void A_tutorial_played_again_after_a_restart_grants_the_start_once()
    {
        using var game = Headless.Boot(new Setup { Save = Saves.Fresh });
        ToTheMap(game);
        var granted = Purse();

        game.Restart();
        ToTheMap(game);

        Assert.Equal((1000u, 5u, 3u, 1000u, 5u), granted);
        Assert.Equal(granted, Purse());
    }

    /// <summary>
    /// Guide progress of 0 makes the tutorial run for a player who already owns things. The start
    /// must neither be added to those balances nor replace them: 50000 coins stay 50000, not 51000
    /// or 1000.
    /// </summary>
    [Fact]
    public void A_save_that_lost_its_guide_progress_keeps_its_balances_through_the_tutorial()
    {
        using var game = Headless.Boot(new Setup().WithPref("NEWBIE_PART_ID", "0")
            .WithPref("COIN_NUM", "50000").WithPref("COIN_ACC", "90000")
            .WithPref("DIAMOND_NUM", "300").WithPref("DIAMOND_ACC", "400").WithPref("BIG_NUM", "7"));

        ToTheMap(game);

        Assert.Equal((50000u, 300u, 7u, 90000u, 400u), Purse());
    }

    /// <summary>
    /// Includes the totals ever earned, so a grant that changed those alone would show up too.
    /// </summary>
    static (uint Coins, uint Diamonds, uint Bombs, uint CoinsEarned, uint DiamondsEarned) Purse() =>
        (Player.m_CoinNum, Player.m_DiamondNum, Player.m_BigNum, Player.m_CoinAcc, Player.m_DiamondAcc);

    /// <summary>Plays the tutorial through to the guide's first step on the map, which comes after the starting grant.</summary>
    static void ToTheMap(Headless game)
    {
        game.RunUntil(game.IsShown<UIPPlot>);
        game.SkipStory();
        foreach (var lesson in (ENewBiePartId[])[NewBie_1_1, NewBie_1_2, NewBie_1_3])
        {
            Play(game, fire: true, until: game.IsShown<UIPGuideNPC>);
            Follow(game, lesson);
        }
        Play(game, fire: true, until: game.IsShown<UIPPlot>);
        game.SkipStory();
        Follow(game, NewBie_1_4);
    }

    [Theory]
    [InlineData("stage_0."), InlineData("stage_1000.")]
    public void A_tutorial_whose_story_has_no_lines_in_the_language_goes_on_as_if_it_had_been_told(string story)
    {
        // Started in two steps, because the texts have to be removed after they are loaded and
        // before the first story asks for them.
        using var game = Headless.Bare(new Setup { Save = Saves.Fresh });
        game.Launch();
        var texts = TextSystem.instance.pGameText.GetTextDict();
        // The matching keys are copied to a list first, so the dictionary isn't changed while it
        // is being searched.
        foreach (string id in texts.Keys.Where(id => id.StartsWith(story)).ToList()) texts.Remove(id);

        // Depending on which story lost its lines, the game shows the other story or goes straight
        // to the guide, so either one ends the wait.
        game.RunUntil(() => game.IsShown<UIPPlot>() || game.IsShown<UIPGuideNPC>());
        game.SkipStory();
        foreach (var lesson in (ENewBiePartId[])[NewBie_1_1, NewBie_1_2, NewBie_1_3]) Follow(game, lesson);
        game.RunUntil(() => game.IsShown<UIPPlot>() || game.IsShown<UIPMain>(), within: 60);
        game.SkipStory();

        Follow(game, NewBie_1_4);
        Assert.Equal((1000u, 5u, 3u), (Player.m_CoinNum, Player.m_DiamondNum, Player.m_BigNum));
    }

    [Fact]
    public void The_gun_that_the_tutorial_lends_can_be_taken_up_again_after_a_change_back_but_is_never_saved()
    {
        using var game = Headless.Boot(new Setup { Save = Saves.Fresh });
        game.RunUntil(game.IsShown<UIPPlot>);
        game.SkipStory();
        Follow(game, NewBie_1_1);
        Follow(game, NewBie_1_2);
        var hud = game.Page<UIPGame>();

        // Goes back to the player's own gun first, since the point is that the lent one can still
        // be chosen afterwards.
        game.ClickWhenReady(hud.pImgGun1.Owner);
        Assert.Equal(1, Battle.m_CurrGunConfig?.m_Id);
        game.ClickWhenReady(hud.pImgGun2.Owner);

        // The lent gun is in hand while the saved position still names gun 1.
        Assert.Equal((GuideNPCMgr.TUTORIAL_GUN_ID, 1), (Battle.m_CurrGunConfig?.m_Id, Player.m_CurGunPos));
    }

    /// <summary>
    /// The saved number is the last lesson finished: 4 leads to the second weapon lesson and 7 to
    /// the skill lesson. Once followed, that lesson's own number must be the one saved.
    /// </summary>
    [Theory]
    [InlineData("4", NewBie_1_7_2), InlineData("7", NewBie_1_8_1)]
    public void After_a_restart_the_guide_goes_on_where_it_was_saved(string saved, ENewBiePartId next)
    {
        using var game = Headless.Boot(new Setup().WithPref("NEWBIE_PART_ID", saved));

        Follow(game, next);

        game.Restart();
        Assert.Equal((uint)next, Player.m_NewBieFinishPartId);
    }

    [Fact]
    public void The_guide_waits_for_the_news_of_a_stage_opened_to_be_read_and_closed()
    {
        // Stage 1 is won and stage 2 is played, so the win opens stage 3 and brings up its news
        // just when the guide has a lesson due.
        using var game = Headless.InBattle(2, new Setup().WithPref("NEWBIE_PART_ID", "4").WithPref("STAGE_DATA_INFO", Saves.Stages(won: 1, _ => 1)));
        game.RunSeconds(1);
        Battle.Test_FinishGame(3);
        game.Click<UIPRandomReward>("Btn_2/BG");
        game.Click<UIPRandomReward>("Btn_close");
        game.Click<UIPBattleFinish>("BtnGroup/Btn3");

        game.RunUntil(game.IsShown<UIPUnlockMission>);
        // Three seconds give the guide ample time to appear too early.
        game.RunSeconds(3);
        Assert.False(game.IsShown<UIPGuideNPC>());
        game.Click<UIPUnlockMission>("MBG/Btn");

        Follow(game, NewBie_1_7_2);
        game.RunUntil(game.IsShown<UIPWeapon>);
        Assert.Null(Pages.Find<UIPUnlockMission>());
    }

    [Theory]
    [InlineData(2, NewBie_1_6), InlineData(4, NewBie_1_9_1), InlineData(6, NewBie_1_10_1)]
    public void A_lesson_lets_only_its_skill_be_pressed_uses_it_and_hands_the_battle_back(int stage, ENewBiePartId lesson)
    {
        using var game = Lull.In(stage, new Setup().WithPref("STAGE_DATA_INFO", Saves.Stages(won: stage - 1, _ => 1)));
        var hud = game.Page<UIPGame>();
        // Stage 2 teaches the grenade, stage 4 the stun and stage 6 the doubling, each with its
        // own button.
        var skill = lesson switch { NewBie_1_6 => hud.m_SkillBoom, NewBie_1_9_1 => hud.m_SkillDizzy, _ => hud.m_SkillDouble };
        game.RunUntil(game.IsShown<UIPGuideNPC>);
        game.RunSeconds(1.1f);

        // Neither the middle of the screen nor another skill's button may end the lesson, so the
        // battle stays paused.
        game.Click(Screen.Size / 2);
        game.Click(Headless.CentreOf(hud.m_ImgSkillBig.Owner));
        Assert.True(Battle.m_Pause && game.IsShown<UIPGuideNPC>());

        game.Click(Headless.CentreOf(skill.m_Image.Owner));
        game.RunSeconds(0.5f);
        Assert.True(skill.pIsBusy && !Battle.m_Pause);
        // Exactly one use: the press that ends the lesson also fires the skill, and only once.
        Assert.Equal(1, Battle.m_SkillCnt);
        Assert.True(Headless.CanReach(hud.m_BtnPause.Owner));
    }

    /// <summary>
    /// Taking up the grenade hides the arrow and lets the battle run. A cancelled pointer must undo
    /// both without counting as a throw, and a proper drag afterwards must still finish the lesson.
    /// </summary>
    [Fact]
    public void A_grenade_drill_whose_press_is_called_off_stands_again_with_its_hints_and_still_teaches_the_throw()
    {
        using var game = AtGrenadeDrill();
        var (hud, guide) = (game.Page<UIPGame>(), game.Page<UIPGuideNPC>());
        var grenade = Headless.CentreOf(hud.m_ImgSkillBoom.Owner);

        game.Press(grenade, pointer: 0);
        game.Move(new Vector2(800, 500), pointer: 0);
        Assert.False(guide.m_ImgArrow.Owner.IsActive || Battle.m_Pause);
        game.Send(new InputEvent(InputKind.PointerCancel, PointerId: 0));

        Assert.True(Battle.m_Pause && guide.m_ImgArrow.Owner.IsActive && guide.m_RectFinger_ShouLei.Owner.IsActive);
        Assert.Equal(0, Battle.m_SkillCnt);
        game.Drag(grenade, new Vector2(800, 500));
        Assert.Equal(1, Battle.m_SkillCnt);
        Assert.False(game.IsShown<UIPGuideNPC>());
    }

    /// <summary>
    /// The first finger owns the grenade. When it is cancelled, the second finger's release over
    /// the button must not be taken for a throw, so the drill stays paused with its hint showing.
    /// </summary>
    [Fact]
    public void A_second_finger_let_go_on_the_grenade_after_the_first_was_called_off_leaves_the_drill_standing()
    {
        using var game = AtGrenadeDrill();
        var (hud, guide) = (game.Page<UIPGame>(), game.Page<UIPGuideNPC>());
        var grenade = Headless.CentreOf(hud.m_ImgSkillBoom.Owner);

        game.Press(grenade, pointer: 0);
        game.Press(grenade, pointer: 1);
        game.Send(new InputEvent(InputKind.PointerCancel, PointerId: 0));
        game.Release(grenade, pointer: 1);
        game.RunSeconds(1);

        Assert.True(game.IsShown<UIPGuideNPC>() && Battle.m_Pause && guide.m_RectFinger_ShouLei.Owner.IsActive);
        game.Drag(grenade, new Vector2(800, 500));
        Assert.Equal(1, Battle.m_SkillCnt);
        Assert.False(game.IsShown<UIPGuideNPC>() || Battle.m_Pause);
    }

    [Fact]
    public void A_grenade_in_hand_keeps_the_arrow_away_when_the_window_is_resized_and_lands_where_it_is_let_go()
    {
        using var game = AtGrenadeDrill();
        var (hud, guide) = (game.Page<UIPGame>(), game.Page<UIPGuideNPC>());

        game.Press(Headless.CentreOf(hud.m_ImgSkillBoom.Owner));
        game.Move(new Vector2(700, 500));
        // Resizing lays the guide out again, which must not bring back the arrow while the grenade
        // is held.
        game.Resize(new Vector2(1000, 720));
        Assert.False(guide.m_ImgArrow.Owner.IsActive);
        game.Move(new Vector2(600, 450));
        game.Release(new Vector2(600, 450));

        Assert.Equal(1, Battle.m_SkillCnt);
        Assert.False(game.IsShown<UIPGuideNPC>());
    }

    [Fact]
    public void A_grenade_held_over_the_drill_until_the_gunner_falls_leaves_the_revive_offer_within_reach()
    {
        // Twenty enemies come half a second apart, from 19 to 28.5 seconds into the wave, late
        // enough for the drill to have begun.
        var crowd = Enumerable.Range(0, 20).Select(i => $"""<spawn wave="1" time="{19 + i * 0.5f}" enemy="zcb" coin="10" traces="Centre"/>""");
        using var game = AtGrenadeDrill([.. crowd]);
        var hud = game.Page<UIPGame>();
        // With one point of health left, the first hit is fatal.
        Battle.m_HP = 1;

        game.Press(Headless.CentreOf(hud.m_ImgSkillBoom.Owner));
        game.Move(new Vector2(800, 500));
        game.RunUntil(game.IsShown<UIPRevive>);
        game.RunSeconds(1);

        // The death has to close the lesson and drop the held grenade, or the guide would cover
        // the revive buttons.
        Assert.False(game.IsShown<UIPGuideNPC>() || hud.m_BoomReady);
        Assert.True(Headless.CanReach(game.Page<UIPRevive>().m_BtnReviveDiamond.Owner));
        // The finger is lifted only now, and this late release must not throw anything.
        game.Release(new Vector2(800, 500));
        Assert.Equal(0, Battle.m_SkillCnt);
    }

    [Fact]
    public void The_spot_to_press_follows_its_control_when_the_window_is_resized()
    {
        using var game = Headless.Boot(new Setup().WithPref("NEWBIE_PART_ID", "4"));
        // Long enough for the guide to be pointing at the weapon button before the window changes.
        game.RunSeconds(2.5f);

        game.Resize(new Vector2(1024, 768));
        // The centre is worked out after the resize, so the click lands only if the guide's
        // opening has moved along with the button.
        game.Click(Headless.CentreOf(game.Page<UIPMain>().m_BtnWeapon.Owner));

        Assert.True(game.IsShown<UIPWeapon>());
    }

    /// <summary>Waits for a part of the guide and clicks through its lines.</summary>
    [Theory]
    [InlineData(960), InlineData(1200)]
    public void The_lesson_on_the_briefing_leaves_its_figures_and_story_in_view(int width)
    {
        // The briefing and its lesson are opened directly, without playing the tutorial, since
        // only their layout matters here.
        using var game = Headless.Boot(new Setup { ScreenSize = new(width, 720) });
        var main = game.Page<UIPMain>();
        main.HideMainBG();
        main.ShowReadyBG(1);
        UIPGuideNPC.Begin(NewBie_1_5);
        game.RunSeconds(1.7f);
        var guide = game.Page<UIPGuideNPC>();
        var briefing = game.DrawnTexts().Where(text => text.Label.Placement.IsWithin(main.m_RectReady)).ToList();
        // Proves that the briefing's texts were drawn; with an empty list the overlap checks below
        // would pass without checking anything.
        Assert.Contains(briefing, text => text.Label == main.m_TextStageDesc);

        // A bounce of the arrow takes a little over a second.
        for (int frame = 0; frame < 66; frame += 6, game.Step(6))
        {
            // Collects whatever the guide shows at this moment: both speakers' bubbles and heads
            // and the moving arrow. It is gathered anew for each sample because the arrow moves.
            var cover = new[] { guide.m_Left.m_Bubble, guide.m_Right.m_Bubble, guide.m_Left.m_Head!, guide.m_Right.m_Head!, guide.m_ImgArrow }
                .Where(shown => shown.Owner.IsActive).Select(shown => OnScreen(shown.UI)).ToList();
            Assert.DoesNotContain(briefing, text => cover.Any(text.Area.Overlaps));
        }
    }

    // In pixels from the top left, as the window draws.
    static Rect OnScreen(UIPlacement widget)
    {
        // Widget positions count upwards from the bottom while drawn texts count downwards from
        // the top: in a window 720 high, 100 becomes 620.
        Vector2 Flipped(Vector2 point) => new(point.X, Screen.Height - point.Y);
        return Rect.Between(Flipped(widget.LocalToScreen(widget.Rect.Min)), Flipped(widget.LocalToScreen(widget.Rect.Max)));
    }

    /// <summary>The first play of stage 2 at its grenade drill, hints and all; in a lull unless waves are given.</summary>
    static Headless AtGrenadeDrill(params string[] waves)
    {
        // Only stage 1 is won, so stage 2 is played for the first time and its lesson is due.
        var setup = new Setup().WithPref("STAGE_DATA_INFO", Saves.Stages(won: 1, _ => 1));
        var game = waves.Length == 0 ? Lull.In(stage: 2, setup) : Headless.InBattle(2, setup.WithWaves(2, waves));
        // The guide page appears before the drill's finger hint does, so the wait is for the hint
        // itself.
        game.RunUntil(() => Pages.FindVisible<UIPGuideNPC>() is { m_RectFinger_ShouLei.Owner.IsActive: true });
        game.RunSeconds(1.1f);
        return game;
    }

    /// <summary>
    /// Waits for the page and the lesson together, because the page may still be showing an earlier
    /// part. The number of lines is read once, before the first click, so a list that changes as
    /// the lesson moves on can't upset the count.
    /// </summary>
    static void Follow(Headless game, ENewBiePartId part)
    {
        var guide = GuideNPCMgr.instance;
        game.RunUntil(() => game.IsShown<UIPGuideNPC>() && guide.m_CurGuidePartId == part, what: $"{part}");
        for (int lines = guide.m_GuideUnitList.Count; lines > 0; lines--) game.Click<UIPGuideNPC>("BtnClick");
    }

    /// <summary>Holds the pointer on whatever is nearest to the sandbags, or just watches.</summary>
    static void Play(Headless game, bool fire, Func<bool> until)
    {
        var aim = Screen.Size / 2;
        game.RunUntil(within: 240, condition: () =>
        {
            // Enemies that haven't entered the stage are left out, and without any the result is
            // null and no shot is aimed.
            var nearest = Battle.m_EnemyList.Where(enemy => Battle.IsInStage(enemy.m_Transform.Position))
                .MinBy(enemy => Vector3.Distance(enemy.m_Transform.Position, Battle.m_Player.Position));
            if (fire && !Battle.m_Pause && nearest is not null)
            {
                // Clear of the HUD's buttons, in the enemy's direction.
                var muzzle = Battle.m_Player.Position;
                // The direction is flattened and cut to length one, so the pointer stays two units
                // from the muzzle however far away the enemy is.
                var direction = (nearest.m_Transform.Position - muzzle).WithZ(0).Normalized();
                aim = Camera.Main!.WorldToScreen(muzzle + direction * 2);
                // Presses if the gun isn't firing and only moves if it is, so fire that a pause
                // has interrupted is taken up again with a new press.
                game.World.Post(new(Battle.m_Firing ? InputKind.PointerMove : InputKind.PointerDown, aim, InputEvent.Mouse));
            }
            return until();
        });
        // Lets go where the pointer was last aimed, so the next step doesn't begin with the button
        // held down.
        if (fire) game.Release(aim);
    }
}
