/*
 * Starts from a campaign that keeps the promises of its style, replaces one battle and asks
 * CampaignReport for its faults. A case without a fault expects an empty list.
 */
using static Redoubt.Tools.Campaign.Styles;

namespace Redoubt.Tests;

/// <summary>"./dev campaign" fails when a single battle breaks one of its promises.</summary>
public class CampaignReportTests
{
    /// <summary>
    /// Several cases sit just past a limit: 240 seconds pass at stage 9, while 241 are too long at
    /// stage 18.
    /// </summary>
    [Theory]
    [InlineData(Normal, 9, 2, 240, null)]
    [InlineData(Normal, 36, 0, 90, "not all stages were won")]
    [InlineData(Normal, 10, 3, 90, "every first win had three stars")]
    [InlineData(Normal, 9, 0, 90, "stage 9 of chapter 1 was lost")]
    [InlineData(Normal, 1, 3, 59, "stage 1 lasted")]
    [InlineData(Normal, 8, 3, 151, "stage 8 lasted")]
    [InlineData(Normal, 18, 3, 241, "stage 18 lasted")]
    [InlineData(Idle, 1, 3, 90, null)]
    [InlineData(Idle, 2, 1, 90, "stage 2 was not seen to be lost")]
    [InlineData(NoSpend, 17, 1, 90, null)]
    [InlineData(NoSpend, 18, 1, 90, "chapter 2 was won")]
    public void One_battle_decides_the_verdict(Campaign.Styles style, int stage, int stars, int seconds, string? fault)
    {
        // In the Normal style all other stages are won with three stars, except stage 10 with two,
        // as a campaign of nothing but three stars is a fault too. In the other styles they are
        // lost, with 0 stars.
        var battles = Enumerable.Range(1, GameMgr.STAGE_COUNT)
            .Select(id => id == stage ? Battle(id, stars, seconds) : Battle(id, style != Normal ? 0 : id == 10 ? 2 : 3, 90));

        var faults = CampaignReport.Faults(style, [.. battles]);

        if (fault is null) Assert.Empty(faults);
        else Assert.Contains(faults, text => text.StartsWith(fault, StringComparison.Ordinal));
    }

    static Outcome Battle(int stage, int stars, int seconds) => new(stage, stars, seconds, 50, 100, "Trusty Rifle", 0);
}
