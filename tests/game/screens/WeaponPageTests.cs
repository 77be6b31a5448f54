/*
 * Plays the weapon page with clicks and drags in a headless game, and checks that card, list,
 * slots and purse agree. Open boots the game and enters the page; Pick then chooses a gun by its
 * row, and AssertShows confirms that card and list have followed. ShownButtons tells what the card
 * offers for that gun. Purse and Slots read the live player, so after Restart they show what was
 * saved.
 */
namespace Redoubt.Tests;

/// <summary>The weapon page, by clicks and drags.</summary>
public class WeaponPageTests
{
    const string Card = "LBG/ImgMask/Cell/UIGunCell_H", Guns = "Config/gun_config";

    /// <summary>
    /// Fixes the two prices that the sums below rest on: gun 2 costs 1500 coins and gun 4 costs 120
    /// diamonds.
    /// </summary>
    static readonly Setup Prices = new Setup()
        .WithRow(Guns, ("id", 2), ("priceId", ItemId.Coin), ("price_num", 1500))
        .WithRow(Guns, ("id", 4), ("priceId", ItemId.Diamond), ("price_num", 120));

    static PlayerMgr Player => PlayerMgr.instance;

    static (uint Coins, uint Diamonds) Purse => (Player.m_CoinNum, Player.m_DiamondNum);

    /// <summary>
    /// The gun ids in slots 1 to 4, in order, with 0 for an empty slot.
    /// </summary>
    static int[] Slots => [.. Enumerable.Range(1, 4).Select(Player.GetEquipGunId)];

    /// <summary>
    /// The purse of 1500 coins and 120 diamonds just covers either gun, so the money of one kind
    /// drops to 0 and the other kind must stay untouched.
    /// </summary>
    [Theory]
    [InlineData(2, 0u, 120u), InlineData(4, 1500u, 0u)]
    public void A_gun_is_bought_once_for_exactly_its_price(int gunId, uint coinsLeft, uint diamondsLeft)
    {
        using var game = Open(WithPurse(1500, 120));
        var row = Pick(game, gunId);
        Assert.Equal((true, "BtnBuy"), (row.m_LockIcon.Owner.ActiveSelf, ShownButtons(game)));

        // After the first click BtnEquip stands where BtnBuy was. The second click must not reach
        // it, or the page would already be asking for a slot.
        game.DoubleClick<UIPWeapon>($"{Card}/BtnBuy");

        Assert.Equal((false, "BtnEquip"), (row.m_LockIcon.Owner.ActiveSelf, ShownButtons(game)));
        Assert.Equal(($"{coinsLeft:#,0}", $"{diamondsLeft:#,0}"), (TextAt(game, "Coins/Text"), TextAt(game, "Diamonds/Text")));
        Assert.False(IsChoosingSlot(game));
        game.Restart();
        Assert.Equal((coinsLeft, diamondsLeft), Purse);
        Assert.Equal([1, gunId], Player.m_HaveGunList);
    }

    [Fact]
    public void Spending_on_a_gun_takes_away_the_red_point_of_a_skill_that_is_now_too_dear()
    {
        // Skill 1 is at level 1 and its next level costs 9. The 1500 coins cover that until gun 2
        // takes them all.
        using var game = Open(WithPurse(1500, 0).WithPref("SKILL_DATA_INFO", "1,1|2,0|3,0|4,0|5,0|6,0")
            .WithRow("Config/skill_config", ("id", 1), ("need_num", "0,9,9,9,9,9,9,9,9,9")));
        var redPoint = game.Page<UIPMain>().m_RedPointSkill.Owner;
        Assert.True(redPoint.ActiveSelf);

        Pick(game, 2);
        game.Click<UIPWeapon>($"{Card}/BtnBuy");

        Assert.False(redPoint.ActiveSelf);
    }

    [Fact]
    public void Missing_coins_are_named_and_can_be_had_for_diamonds_without_leaving_the_page()
    {
        // Gun 2 costs 1500, so 1500 - 1163 = 337 coins are missing.
        using var game = Open(WithPurse(1163, 50));
        Pick(game, 2);

        game.Click<UIPWeapon>($"{Card}/BtnBuy");

        Assert.Equal([GameConfig.GetString("CoinLack.text")], game.Toasts);
        Assert.Contains("337", game.Page<UIPReCoinChargePrompt>().m_TextContent.Text);
        Assert.Equal(((1163u, 50u), GunMgr.NOT_OWNED), (Purse, UIPWeapon.StateOf(2)));

        // The exchange must bring just the missing 337, as the purchase then ends at 0 coins. Had
        // the double click exchanged twice, some would be left over.
        game.DoubleClick<UIPReCoinChargePrompt>("MBG/Btn");
        game.Click<UIPWeapon>($"{Card}/BtnBuy");
        Assert.Equal((0u, GunMgr.OWNED), (Purse.Coins, UIPWeapon.StateOf(2)));
    }

    [Fact]
    public void Missing_diamonds_open_their_prompt_without_a_toast()
    {
        // Gun 4 costs 120, so 120 - 83 = 37 diamonds are missing. The many coins must not help.
        using var game = Open(WithPurse(9000, 83));
        Pick(game, 4);

        game.DoubleClick<UIPWeapon>($"{Card}/BtnBuy");

        Assert.Contains("37", game.Page<UIPReChargePrompt>().m_TextContent.Text);
        Assert.Empty(game.Toasts);
        Assert.Equal(((9000u, 83u), GunMgr.NOT_OWNED), (Purse, UIPWeapon.StateOf(4)));
    }

    [Fact]
    public void The_first_gun_offers_nothing_and_the_check_in_gun_leads_to_the_calendar()
    {
        using var game = Open(Prices);
        Assert.Equal("", ShownButtons(game));

        // Gun 3 has no price to show, since it is had through the check-in page.
        Pick(game, 3);
        Assert.Equal("BtnCheck", ShownButtons(game));
        Assert.False(game.Page<UIPWeapon>().m_CurGunObj_H.m_Figures.m_ImgPriceIcon.Owner.ActiveSelf);
        game.Click<UIPWeapon>($"{Card}/BtnCheck");

        Assert.True(game.Page<UIPCheckIn>().m_TextGun3Tip.Owner.IsActive);
    }

    [Fact]
    public void Equipping_replaces_the_gun_in_the_chosen_slot_and_can_be_called_off()
    {
        // This save has guns 1, 2 and 4 in the first three slots, and owns gun 3 without carrying
        // it.
        using var game = Open(Prices with { Save = Saves.MidGame });
        var page = game.Page<UIPWeapon>();
        var row = Pick(game, 3);

        game.DoubleClick<UIPWeapon>($"{Card}/BtnEquip");
        Assert.True(IsChoosingSlot(game));
        // A click on the mask ends the choice, and the slots must be as they were.
        game.Click(page.m_ImgMaskBG);
        Assert.False(IsChoosingSlot(game));
        Assert.Equal([1, 2, 4, 0], Slots);

        game.DoubleClick<UIPWeapon>($"{Card}/BtnEquip");
        // Slot 3 holds gun 4, which has to make way. Its picture is entry 1 of m_ImgBottomGuns.
        game.Click(Headless.CentreOf(page.Owner.Find("Bottom/GunIcon3")!));

        Assert.Equal(("BtnUnEquip", "Gun3_display"), (ShownButtons(game), page.m_ImgBottomGuns[1].Sprite!.Name));
        Assert.Equal((true, false), (row.m_ImgSelect.Owner.ActiveSelf, RowOf(game, 4).m_ImgSelect.Owner.ActiveSelf));
        game.Restart();
        Assert.Equal([1, 2, 3, 0], Slots);
    }

    [Fact]
    public void Unequipping_the_gun_in_hand_starts_the_next_battle_with_the_first()
    {
        using var game = Open(Prices with { Save = Saves.MidGame });
        // Puts slot 3, which holds gun 4, in hand both in the running player and in the stored
        // data, so that the restart below can't pass by reading an older position.
        LocalStorgeConst.SaveCurGunPos(Player.m_CurGunPos = 3);
        Pick(game, 4);

        // Once the first click has emptied the slot, the card offers BtnEquip, and the second
        // click must not start choosing a slot.
        game.DoubleClick<UIPWeapon>($"{Card}/BtnUnEquip");

        Assert.Equal(("BtnEquip", false), (ShownButtons(game), IsChoosingSlot(game)));
        Assert.False(game.Page<UIPWeapon>().m_ImgBottomGuns[1].Owner.ActiveSelf);
        game.Restart();
        // Position 0 means that no slot is in hand. Entering a stage turns it into 1, the first
        // slot.
        Assert.Equal(0, (int)Player.m_CurGunPos);
        Assert.Equal([1, 2, 0, 0], Slots);
        game.EnterStage(1);
        Assert.Equal(1, (int)Player.m_CurGunPos);
    }

    [Fact]
    public void The_arrows_walk_through_all_guns_with_the_list_in_step_and_stop_at_the_ends()
    {
        using var game = Open(Prices);
        var carousel = game.Page<UIPWeapon>().m_Carousel;
        Assert.False(carousel.m_ImgLeftArrow.Owner.ActiveSelf);

        // The page opens with gun 1, so eight presses lead to gun 9, where the right arrow goes
        // away. A press that counted twice would skip a gun and fail at once.
        for (int gunId = 2; gunId <= 9; gunId++)
        {
            // The second press falls into the slide.
            game.DoubleClick(carousel.m_ImgRightArrow.Owner);
            AssertShows(game, gunId);
        }
        Assert.False(carousel.m_ImgRightArrow.Owner.ActiveSelf);

        game.DoubleClick(carousel.m_ImgLeftArrow.Owner);
        AssertShows(game, 8);
    }

    /// <summary>
    /// A drag to the left, with a negative distance, brings the next gun and one to the right the
    /// gun before. Gun 1 has none before it and gun 9 none after it, so there the card springs
    /// back.
    /// </summary>
    [Theory]
    [InlineData(1, -30, 2), InlineData(1, 300, 1), InlineData(5, 30, 4), InlineData(5, -400, 6), InlineData(9, -300, 9)]
    public void A_drag_of_any_length_moves_by_one_gun_unless_there_is_none(int from, float distance, int to)
    {
        using var game = Open(Prices);
        game.Page<UIPWeapon>().ShowMiddleGunBG(from);
        var picture = game.Page<UIPWeapon>().m_CurGunObj_H.m_Figures.m_ImgGunIcon.Owner;
        // Noted before the drag, so that the end can show the picture back at its place, whether
        // or not the gun has changed.
        var rest = Headless.CentreOf(picture);

        game.Drag(rest, rest + new Vector2(distance, 0));
        game.RunSeconds(1);

        AssertShows(game, to);
        Assert.Equal(rest.X, Headless.CentreOf(picture).X, 0.5f);
    }

    [Fact]
    public void A_row_clicked_during_a_slide_is_the_gun_that_stays()
    {
        using var game = Open(Prices);
        game.Click<UIPWeapon>("LBG/ImgRight");

        // The slide towards gun 2 is still running. Its end must not bring gun 2 back over the row
        // that was clicked later.
        game.Click(RowOf(game, 4));
        game.RunSeconds(1);

        AssertShows(game, 4);
    }

    /// <summary>
    /// Gun 6 is not owned and can be paid for; gun 2 is owned and sits in slot 2. Acting on the gun
    /// before the slide would buy 5 instead of 6, or leave slot 2 filled.
    /// </summary>
    [Theory]
    [InlineData("BtnBuy", 6), InlineData("BtnUnEquip", 2)]
    public void A_tap_on_the_card_as_soon_as_a_slide_stops_is_for_the_gun_that_the_card_shows(string button, int gunId)
    {
        using var game = Open(WithPurse(9_000_000, 90_000).WithPref("HAVE_GUN_DATA_INFO", "1|2|3")
            .WithPref("EQUIP_GUN_DATA_INFO", "1|2|3|0"));
        var page = game.Page<UIPWeapon>();
        // Starts one gun earlier, so that the arrow's slide ends on the gun under test.
        Pick(game, gunId - 1);
        game.Click(page.m_Carousel.m_ImgRightArrow);
        // Stops at the first moment of rest, as a later tap would miss the case.
        game.RunUntil(() => page.m_Carousel.pAtRest, within: 1);

        // Pressed and let go within the frame, as a quick tap is.
        var point = Headless.CentreOf(page.Owner.Find($"{Card}/{button}")!);
        game.World.Post(new(InputKind.PointerDown, point));
        game.Send(new(InputKind.PointerUp, point));

        Assert.Equal(button == "BtnBuy" ? [1, 2, 3, 6] : [1, 2, 3], Player.m_HaveGunList);
        Assert.Equal(button == "BtnBuy" ? [1, 2, 3, 0] : [1, 0, 3, 0], Slots);
    }

    /// <summary>
    /// Blast damage goes before pierce chance when a gun has both. With only the pierce chance set,
    /// that is shown, and with neither the fifth row is hidden.
    /// </summary>
    [Theory]
    [InlineData("380,1.5", "0.5", "Blast damage: 380"), InlineData("0,0", "0.3,0.1", "Pierce chance: 30%")]
    [InlineData("0,0", "0", null)]
    public void A_card_gives_the_guns_figures_and_at_most_one_special(string blast, string pierce, string? special)
    {
        // The rate 0.3 is the time between shots, shown as 1 / 0.3 = 3.33. Odds become percent and
        // are cut, not rounded: 0.159 gives 15%. Of a list, the first entry is shown.
        using var game = Open(Prices.WithRow(Guns, ("id", 1), ("damage", "77,0,0"), ("fire_rate", 0.3), ("critical", "0.53,1"),
            ("dizzy", "0.159,1,1"), ("boom_damage", blast), ("through_odds", pierce)));
        string Figure(int line) => TextAt(game, $"{Card}/P{line}/TextParam");

        Assert.Equal(["77", "3.33", "53%", "15%"], Enumerable.Range(1, 4).Select(Figure));
        bool hasSpecial = game.Page<UIPWeapon>().Owner.Find($"{Card}/P5")!.ActiveSelf;
        Assert.Equal(special, hasSpecial ? $"{TextAt(game, $"{Card}/P5/Text")} {Figure(5)}" : null);
    }

    static Setup WithPurse(int coins, int diamonds) =>
        Prices.WithPref("COIN_NUM", $"{coins}").WithPref("DIAMOND_NUM", $"{diamonds}");

    /// <summary>
    /// Half a second passes before a test gets the game, so it doesn't start acting in the very
    /// frame of the click.
    /// </summary>
    static Headless Open(Setup setup)
    {
        var game = Headless.Boot(setup);
        game.Click<UIPMain>("ImgMain/Bottom/BtnWeapon");
        game.RunSeconds(0.5f);
        return game;
    }

    /// <summary>
    /// Cells count from 0 in the order of the gun ids, so gun 4 is cell 3.
    /// </summary>
    static UIGunCell_V RowOf(Headless game, int gunId) =>
        game.Page<UIPWeapon>().pScrollRect.CellAt(gunId - 1)!.Require<UIGunCell_V>();

    /// <summary>
    /// The double click shows that a second press on a row does no harm. The gun must be on the
    /// card before the row is handed back.
    /// </summary>
    static UIGunCell_V Pick(Headless game, int gunId)
    {
        game.DoubleClick(RowOf(game, gunId).Owner);
        AssertShows(game, gunId);
        return RowOf(game, gunId);
    }

    /// <summary>
    /// Demands three things: the card bears the gun's name, one row alone is lit and belongs to
    /// that gun, and the row can be reached by a click, so the list has scrolled to it.
    /// </summary>
    static void AssertShows(Headless game, int gunId)
    {
        var lit = game.Page<UIPWeapon>().pScrollRect.Owner.GetAllInChildren<UIGunCell_V>(includeInactive: false)
            .Where(row => row.Require<Image>().Sprite!.Name == "btn_gun_select");
        Assert.Equal(Item.Gun(gunId).pName, TextAt(game, $"{Card}/TextName"));
        Assert.Equal(gunId, Assert.Single(lit).pGunConfig.m_Id);
        Assert.True(Headless.CanReach(RowOf(game, gunId).Owner));
    }

    static string TextAt(Headless game, string path) => game.Page<UIPWeapon>().Owner.Child<Label>(path).Text;

    /// <summary>
    /// The tip about changing guns serves as the sign that the page waits for a slot.
    /// </summary>
    static bool IsChoosingSlot(Headless game) => game.Page<UIPWeapon>().m_TextChangeGunTips.Owner.ActiveSelf;

    /// <summary>
    /// Names the active buttons of the card, parted by spaces, and gives an empty string when there
    /// are none.
    /// </summary>
    static string ShownButtons(Headless game) => string.Join(' ',
        game.Page<UIPWeapon>().Owner.Find(Card)!.GetAllInChildren<Button>(includeInactive: false).Select(b => b.Owner.Name));
}
