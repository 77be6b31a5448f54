/*
 * Gives StageCheck one deliberately broken stage at a time and checks the words of the fault it
 * reports. A test builds a Setup with a spoilt wave file, table row or enemy path and passes it to
 * OnlyFault, which runs the check and returns the single fault found. A case therefore fails when
 * its mistake goes unnoticed, and also when that mistake sets off a second fault.
 */
namespace Redoubt.Tests;

/// <summary>"./dev check" refuses a stage that could not be played to its end.</summary>
public class StageCheckTests
{
    /// <summary>
    /// Dog is a spawn without a mistake of its own, so stage 103 yields just the fault about its
    /// missing row.
    /// </summary>
    const string Map = "Config/stage_map_config", Dog = """<spawn wave="1" enemy="dog" traces="Centre"/>""";

    [Theory]
    [InlineData("enemy='nobody' traces='Centre'", "no enemy or boss \"nobody\"")]
    [InlineData("boss='boss5'", "no enemy or boss \"boss5\"")]
    [InlineData("enemy='zcb'", "has no path")]
    [InlineData("enemy='sniper' traces='Centre,Beyond'", "on \"Beyond\" it stops where bullets can't")]
    [InlineData("enemy='sniper' traces='Inside'", "on \"Inside\" it stops where bullets can't")]
    [InlineData("enemy='Youtong' traces='Drop/Mid4'", "stops where bullets can't")]
    [InlineData("boss='boss1' hold_on='1'", "no fortification to send")]
    [InlineData("enemy='yunbingche' traces='Vehicle/LowLeft,Vehicle/LowRight' soldier_traces='Unload/LowLeft'", "for each")]
    [InlineData("enemy='yunbingche' traces='Vehicle/LowLeft' soldier_traces='Unload/LowRight'", "doesn't begin where")]
    public void An_unplayable_spawn_is_a_fault(string attributes, string fault)
    {
        // The Replace covers the whole element, so the cases can be written with single quotes and
        // still reach the wave file with double ones.
        var setup = Fixture.Waves($"<spawn wave='1' time='0' {attributes}/>".Replace('\'', '"'))
            .WithFile("EnemyPath/Beyond", """<Path points="9,2 8.2,2"/>""")
            .WithFile("EnemyPath/Inside", """<Path points="0,6 0,-3"/>""");

        // The fault text is used here as a regular expression, so special characters in a new case
        // need escaping.
        Assert.Matches($"stage1_config.xml:2: .*{fault}", OnlyFault(setup));
    }

    [Theory]
    [InlineData(Map, 10, "need_star", "28", "more stars than")]
    [InlineData(Map, 36, "blockhouse_hp", "100,100", "\"blockhouse_hp\" needs 3 parts, not 2")]
    [InlineData(Map, 36, "blockhouse_hp", "100,100,100,100", "\"blockhouse_hp\" needs three")]
    [InlineData("Config/gun_config", 5, "speed", "40", "fast enough to skip")]
    public void An_unplayable_row_is_a_fault(string table, int id, string attribute, string value, string fault) =>
        Assert.Contains(fault, OnlyFault(new Setup().WithRow(table, ("id", id), (attribute, value))));

    [Fact]
    public void A_stage_needs_both_its_waves_and_its_row()
    {
        // First a row is left without waves, then waves without a row.
        Assert.Contains("no wave file", OnlyFault(new Setup().WithTables(("stage102", null))));
        Assert.Contains("the stage map has no row for it", OnlyFault(new Setup().WithWaves(103, Dog)));
    }

    /// <summary>
    /// Assert.Single fails on no fault as well as on two.
    /// </summary>
    static string OnlyFault(Setup setup)
    {
        var inspection = new Inspection(setup);
        inspection.Run(new StageCheck());
        return Assert.Single(inspection.Faults);
    }
}
