namespace Redoubt.Tests;

/// <summary>The measure of "./dev check" and "./dev shots" sees letters as the window draws them, shrunk and scaled.</summary>
public class LegibilityTests
{
    const string SideButton = "UICell/Main/SideButton", Label = "size=\"164,30\" text=\"$(text)\" font=\"23\"";

    [Theory]
    [InlineData(1200, ELangType.ENG, Label, null)]
    [InlineData(960, ELangType.ENG, Label, null)]
    // The motto begins with a flat character, which says nothing of how tall the others are.
    [InlineData(960, ELangType.CHS, Label, null)]
    [InlineData(960, ELangType.ZHT, Label, null)]
    [InlineData(960, ELangType.ENG, "size=\"60,30\" text=\"$(text)\" font=\"23\"", @"""Starter Pack"" in UIPMain/BtnGiftNewBie/Text is [4-6](\.\d)? px high")]
    // A font of 17 px draws capitals 12.4 px high.
    [InlineData(1200, ELangType.ENG, "size=\"164,30\" text=\"$(text)\" font=\"17\"", @"""Check-in"" in UIPMain/BtnCheckIn/Text is 12.4 px high")]
    [InlineData(960, ELangType.CHS, "size=\"164,30\" text=\"$(text)\" font=\"17\"", @"""每日签到"" in UIPMain/BtnCheckIn/Text is 12.\d px high")]
    public void Letters_under_the_least_height_are_reported(int width, ELangType language, string label, string? fault)
    {
        var setup = new Setup { ScreenSize = new(width, 720), Language = language, Save = Saves.MidGame }
            .WithFile(SideButton, Headless.Content.ReadText(SideButton + ".xml")!.Replace(Label, label));
        using var game = Headless.Boot(setup);
        game.RunSeconds(1);

        string small = string.Join('\n', LegibilityCheck.Problems(game.DrawnTexts()));

        if (fault is null) Assert.Empty(small);
        else Assert.Matches(fault, small);
    }

    /// <summary>Every win's cards heap up some 85,000 coins and 150 diamonds, so a finished game holds millions.</summary>
    [Theory]
    [InlineData(ELangType.ENG), InlineData(ELangType.CHS), InlineData(ELangType.ZHT)]
    public void The_balances_of_a_finished_game_are_as_legible_as_any_label(ELangType language)
    {
        var setup = new Setup { ScreenSize = new(960, 720), Language = language, Save = Saves.Finished }
            .WithPref("COIN_NUM", "99999999").WithPref("DIAMOND_NUM", "99999999");
        using var game = Headless.Boot(setup);
        game.RunSeconds(1);
        string[] small = [.. LegibilityCheck.Problems(game.DrawnTexts())];

        game.Click<UIPMain>("ImgMain/Bottom/BtnWeapon");
        game.RunSeconds(1);

        Assert.Empty(small.Concat(LegibilityCheck.Problems(game.DrawnTexts())));
    }

    // Where a label is made, whatever includes the prefab and whatever overrides its size or puts it in place.
    [Theory]
    [InlineData(nameof(UIPMain), "BtnGiftNewBie/Text", "UICell/Main/SideButton.xml", 9)]
    [InlineData(nameof(UIPMain), "BtnGift_Online/Text", "UICell/Main/SideButton.xml", 9)]
    [InlineData(nameof(UIPMain), "ImgMain/Bottom/BtnSkill/ImgRedPoint/Text", "UICell/Main/MenuButton.xml", 9)]
    [InlineData(nameof(UIPMain), "RectReady/Left/Rect1/Gun/P2/TextParam", "UICell/GunFigureRow.xml", 9)]
    [InlineData(nameof(UIPMain), "ImgBottom/ImgStarCnt/Text", "UIPage/UIPMain.xml", 21)]
    [InlineData(nameof(UIPTask), "MBG/Title_1/Time", "UIPage/UIPTask.xml", 7)]
    [InlineData(nameof(UIPTask), "MBG/Task3/TextReward", "UICell/UITaskRow.xml", 17)]
    public void A_label_is_blamed_on_the_line_that_made_it(string page, string path, string file, int line)
    {
        using var game = Headless.Boot(new Setup { Save = Saves.MidGame });
        UIPageCore opened = page == nameof(UIPTask) ? Pages.Open<UIPTask>() : game.Page<UIPMain>();
        var label = opened.Owner.Find(path)!;

        Assert.Equal((file, line), new PrefabSource(Headless.Content).Of(label.Placement));
    }
}
