namespace Redoubt.Tests;

/// <summary>The measure of "./dev check" and "./dev shots" sees letters as the window draws them, shrunk and scaled.</summary>
public class LegibilityTests
{
    const string SideButton = "UICell/Main/SideButton", Label = "size=\"120,24\" text=\"$(text)\" font=\"17\"";

    [Theory]
    [InlineData(1200, Label, null)]
    [InlineData(960, Label, null)]
    [InlineData(960, "size=\"60,24\" text=\"$(text)\" font=\"17\"", @"""Starter Pack"" in UIPMain/BtnGiftNewBie/Text is [5-8](\.\d)? px high")]
    [InlineData(1200, "size=\"120,24\" text=\"$(text)\" font=\"12\"", @"""Check-in"" in UIPMain/BtnCheckIn/Text is 12 px high")]
    public void Letters_under_the_least_height_are_reported(int width, string label, string? fault)
    {
        var setup = new Setup { ScreenSize = new(width, 720), Save = Saves.MidGame }
            .WithFile(SideButton, Headless.Content.ReadText(SideButton + ".xml")!.Replace(Label, label));
        using var game = Headless.Boot(setup);
        game.RunSeconds(1);

        string small = string.Join('\n', LegibilityCheck.Problems(game.DrawnTexts()));

        if (fault is null) Assert.Empty(small);
        else Assert.Matches(fault, small);
    }
}
