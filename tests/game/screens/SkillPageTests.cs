/*
 * Plays the skill page in a headless game with a fixed price table, and compares the labels on
 * screen with the level and money that the player holds. Open puts the levels and the purse into
 * the preferences before the boot and then clicks through to the page. Board and Words read the
 * page, while Progress asks PlayerMgr.instance at every call, so after Restart it tells what was
 * saved.
 */
namespace Redoubt.Tests;

/// <summary>The skill page, by clicks.</summary>
public class SkillPageTests
{
    const string Skills = "Config/skill_config";

    /// <summary>
    /// Each list has ten entries, one for each level. A price stands at the index of the level
    /// already held: from level 1 to 2 costs entry 1, which is 110, and from 9 to 10 costs entry 9,
    /// which is 99 of item 1002, the diamonds. The 200.9 must show as 200, so it tells cutting from
    /// rounding.
    /// </summary>
    static readonly Setup Table = new Setup().WithRow(Skills, ("id", 1),
        ("unlock_mission", 7),
        ("add_param_1", "10,9.5,9,8,7,6,5,4,3,2"),
        ("add_param_2", "100,200.9,300,400,500,600,700,800,900,1000"),
        ("need_id", "1001,1001,1001,1001,1001,1001,1001,1001,1001,1002"),
        ("need_num", "0,110,220,330,440,550,660,770,880,99"));

    static PlayerMgr Player => PlayerMgr.instance;

    static (int Level, uint Coins, uint Diamonds) Progress => (Player.GetSkillLevel(1), Player.m_CoinNum, Player.m_DiamondNum);

    [Fact]
    public void An_upgrade_is_paid_once_and_moves_the_board_on_by_a_level()
    {
        using var game = Open(level: 1, coins: 1000, diamonds: 0);
        Assert.Equal(("1 10s 100", "2 9.5s 200", "110"), Board(game));

        // One payment leaves 1000 - 110 = 890. If the second click paid as well, another 220 would
        // go and the level would be 3.
        game.DoubleClick<UIPSkill>("BtnUp");

        Assert.Equal(("2 9.5s 200", "3 9s 300", "220"), Board(game));
        Assert.Equal("Lv.2", Words(game, "MBG/Btn_1_1/TextLv"));
        var effect = game.Page<UIPSkill>().Owner.Find("MBG/Btn_1_1/Image/SkillUpPS")!;
        game.RunUntil(() => !effect.IsAlive(), within: 3);
        game.Restart();
        Assert.Equal((2, 890u, 0u), Progress);
    }

    [Fact]
    public void The_last_level_ends_the_offers()
    {
        using var game = Open(level: 9, coins: 5000, diamonds: 500);

        // The step to level 10 takes 99 diamonds, 500 - 99 = 401, and no coins. The further clicks
        // find no next level and must take nothing.
        game.DoubleClick<UIPSkill>("BtnUp");
        game.DoubleClick<UIPSkill>("BtnUp");

        Assert.Equal((10, 5000u, 401u), Progress);
        Assert.Equal((("10 2s 1,000", "", ""), "Lv.MAX"), (Board(game), Words(game, "TextLv")));
        Assert.Equal("btn_01_grey", game.Page<UIPSkill>().m_BtnUp.Require<Image>().Sprite!.Name);
    }

    /// <summary>
    /// Level 1 lacks 110 - 37 = 73 coins and level 9 lacks 99 - 41 = 58 diamonds, so the kind of
    /// money decides which prompt opens.
    /// </summary>
    [Theory]
    [InlineData(1, typeof(UIPReCoinChargePrompt), "73"), InlineData(9, typeof(UIPReChargePrompt), "58")]
    public void A_shortage_opens_its_prompt_and_changes_nothing(int level, Type prompt, string missing)
    {
        using var game = Open(level, coins: 37, diamonds: 41);

        game.DoubleClick<UIPSkill>("BtnUp");

        // Single also proves that the second click did not open another prompt on top.
        var shown = Assert.Single(Scenes.FindAll<CurrencyPage>());
        Assert.IsType(prompt, shown);
        Assert.Contains(missing, shown.Owner.Child<Label>("MBG/BG/TextContent").Text);
        Assert.Empty(game.Toasts);
        Assert.Equal((level, 37u, 41u), Progress);
    }

    [Fact]
    public void A_locked_skill_names_its_stage_and_is_learned_once_that_is_open()
    {
        using var game = Open(level: 0, coins: 5000, diamonds: 0);

        game.DoubleClick<UIPSkill>("BtnUp");

        Assert.Equal([GameConfig.GetString("skill_lock_tip", 7)], game.Toasts);
        Assert.Equal((("", "1 10s 100", ""), (0, 5000u, 0u)), (Board(game), Progress));
        Assert.True(game.Page<UIPSkill>().Owner.Child<Image>("MBG/Btn_1_1/Image").Grey);

        // The stage is opened behind the page's back, so the page is left and entered again to see
        // it. Level 1 then comes without a press of BtnUp.
        GameMgr.instance.GetStageUnitById(7)!.m_IsLock = false;
        game.Click<UIPSkill>("BtnBack");
        game.Click<UIPMain>("ImgMain/Bottom/BtnSkill");
        Assert.Equal("Lv.1", Words(game, "MBG/Btn_1_1/TextLv"));
    }

    /// <summary>
    /// The same two values, 2.5 and 0.29, appear as percent, seconds or a whole number. In double
    /// arithmetic 0.29 * 100 falls just short of 29, so a plain cut would show 28%.
    /// </summary>
    [Theory]
    [InlineData(2, "Btn_1_2", "1 250% 29%"), InlineData(3, "Btn_2_1", "1 2.5秒 0.29秒"), InlineData(4, "Btn_2_2", "1 2")]
    [InlineData(5, "Btn_3_1", "1 2.5秒 0.29秒"), InlineData(6, "Btn_3_2", "1 2.5秒 29%")]
    public void Each_button_shows_its_skill_in_that_skills_units(int skillId, string button, string next)
    {
        static string AtEveryLevel(string value) => string.Join(',', Enumerable.Repeat(value, SkillConfigUnit.MAX_LEVEL));
        var setup = Table.WithRow(Skills, ("id", skillId),
            ("unlock_mission", 30), ("add_param_1", AtEveryLevel("2.5")), ("add_param_2", AtEveryLevel("0.29")));
        using var game = Open(level: 1, coins: 0, diamonds: 0, setup with { Language = ELangType.CHS });

        game.Click<UIPSkill>($"MBG/{button}");

        Assert.Equal(("", next, ""), Board(game));
        Assert.Equal(Words(game, $"MBG/{button}/Text"), Words(game, "BottomBG/Name"));
        Assert.Equal(("等级", "第30关解锁"), (Words(game, "BottomBG/TextLv"), Words(game, $"MBG/{button}/TextLv")));
    }

    /// <summary>
    /// The level is for skill 1 alone; skills 2 to 6 start at 0, not yet learned. Without a setup
    /// of its own a test gets Table.
    /// </summary>
    static Headless Open(int level, int coins, int diamonds, Setup? setup = null)
    {
        var game = Headless.Boot((setup ?? Table).WithPref("SKILL_DATA_INFO", $"1,{level}|2,0|3,0|4,0|5,0|6,0")
            .WithPref("COIN_NUM", $"{coins}").WithPref("DIAMOND_NUM", $"{diamonds}"));
        game.Click<UIPMain>("ImgMain/Bottom/BtnSkill");
        return game;
    }

    /// <summary>
    /// A part with no active label reads as an empty string, which is how the tests see that there
    /// is no current value, no next level or no price.
    /// </summary>
    static (string Now, string Next, string Price) Board(Headless game) =>
        (Words(game, "BottomBG/ParamArry/Cur"), Words(game, "BottomBG/ParamArry/Next"), Words(game, "NeedIcon"));

    /// <summary>All that can be read at a path of the page.</summary>
    static string Words(Headless game, string path) => string.Join(' ', game.Page<UIPSkill>().Owner.Find(path)!
        .GetAllInChildren<Label>(includeInactive: true).Where(label => label.Owner.IsActive).Select(label => label.Text));
}
