/*
 * Feeds made-up settings.json files to Settings and checks what comes out: the values kept, the
 * place a value is said to come from, the data folder, or a fault. Damage to the file surfaces
 * from the constructor, while a data folder that can't be used is reported only when DataFolder is
 * read. Fault texts are compared by their start alone, so a parser's own wording may follow.
 */
using System.Text;

namespace Redoubt.Tests;

/// <summary>The build's settings, damaged as a hand or a disk damages a file, are named at their line, or read as meant.</summary>
public class SettingsTests
{
    const string Shipped = "{\n  \"DATA_DIR\": \"\",\n  \"DEBUG_MODE\": \"false\",\n  \"GAME_HOST\": \"localhost\"\n}\n";

    [Theory]
    [InlineData("cut short", "settings.json:3: ")]
    [InlineData("with a value unquoted", "settings.json:3: ")]
    [InlineData("with a key twice", "settings.json:5: GAME_HOST is set twice")]
    [InlineData("with a folder as an object", "settings.json:2: DATA_DIR is an object, where a setting is one value")]
    [InlineData("with a value in a list", "settings.json:3: DEBUG_MODE is a list, where a setting is one value")]
    [InlineData("in a list", "settings.json:1: the settings are no object"), InlineData("empty", "settings.json:1: ")]
    [InlineData("with half a character", "settings.json:4: ")]
    [InlineData("with a byte that is no UTF-8", "settings.json:3: the text is not UTF-8: byte 0xC3 can't be read")]
    [InlineData("with a byte-order mark", null)]
    public void Damaged_settings_are_named_at_their_line(string damage, string? fault)
    {
        byte[] text = Encoding.UTF8.GetBytes(Shipped);
        byte[] damaged = damage switch
        {
            "cut short" => text[..^40],
            "with a value unquoted" => Encoding.UTF8.GetBytes(Shipped.Replace("\"false\"", "false-ish")),
            "with a key twice" => Encoding.UTF8.GetBytes(Shipped.Replace("\n}", ",\n  \"GAME_HOST\": \"elsewhere\"\n}")),
            "with a folder as an object" => Encoding.UTF8.GetBytes(Shipped.Replace("\"DATA_DIR\": \"\"", "\"DATA_DIR\": {\"path\": \"saves\"}")),
            "with a value in a list" => Encoding.UTF8.GetBytes(Shipped.Replace("\"false\"", "[false]")),
            "in a list" => Encoding.UTF8.GetBytes($"[{Shipped}]"),
            "empty" => [],
            "with half a character" => Encoding.UTF8.GetBytes(Shipped.Replace("localhost", "local\\ud800host")),
            "with a byte that is no UTF-8" => [.. text[..30], 0xC3, 0x28, .. text[30..]],
            _ => [.. Encoding.UTF8.Preamble, .. text],
        };
        var content = Headless.Content.With(new Dictionary<string, byte[]?> { ["settings.json"] = damaged });

        var failure = Record.Exception(() => new Settings(content));

        Assert.True(failure is null or ContentException);
        if (fault is null) Assert.Null(failure);
        else Assert.StartsWith(fault, failure?.Message);
        // System.Text.Json puts a LineNumber counted from zero in its messages, which would
        // contradict the line named at the front.
        Assert.DoesNotContain("LineNumber", failure?.Message ?? "");
        if (failure is null) Assert.Equal("localhost", new Settings(content).Shipped["GAME_HOST"]);
    }

    [Fact]
    public void A_null_setting_is_one_left_empty_and_other_kinds_read_as_written()
    {
        const string Written = "{ \"DATA_DIR\": null, \"GAME_HOST\": null, \"PROTOCOL_MASK\": 90, \"DEBUG_MODE\": true }";
        var content = Headless.Content.With(
            new Dictionary<string, byte[]?> { ["settings.json"] = Encoding.UTF8.GetBytes(Written) });

        var shipped = new Settings(content).Shipped;

        // Both nulls are missing from Shipped altogether, and the number and the boolean come out
        // as the text they were written with. Sorting keeps the test free of the order of the
        // entries.
        Assert.Equal(["DEBUG_MODE=true", "PROTOCOL_MASK=90"], shipped.Select(entry => $"{entry.Key}={entry.Value}").Order());
    }

    [Fact]
    public void A_setting_is_said_to_come_from_the_file_or_from_the_environment_that_overrides_it()
    {
        const string Key = "ORIGIN_OF_A_SETTING";
        var settings = new Settings(Headless.Content.With(
            new Dictionary<string, byte[]?> { ["settings.json"] = Encoding.UTF8.GetBytes($"{{ \"{Key}\": \"1\" }}") }));
        // Asked before the variable exists. The same object is asked again once it is set, so
        // OriginOf has to look at the environment after construction.
        string fromFile = settings.OriginOf(Key);

        Environment.SetEnvironmentVariable("REDOUBT_" + Key, "2");
        try
        {
            Assert.Equal(("in settings.json", "in the environment as REDOUBT_" + Key), (fromFile, settings.OriginOf(Key)));
        }
        finally
        {
            // Null removes the variable, even after a failed assertion, so that it doesn't leak
            // into other tests of this process.
            Environment.SetEnvironmentVariable("REDOUBT_" + Key, null);
        }
    }

    [Theory]
    [InlineData("~", "{home}"), InlineData("~/Saves/Redoubt", "{home}/Saves/Redoubt"), InlineData("   ", "{default}")]
    [InlineData("", "{default}"), InlineData("saves/ü", "{here}/saves/ü"), InlineData("~saves", "{here}/~saves")]
    [InlineData("sa\\u0000ves", null)]
    public void The_data_folder_is_where_the_setting_means_it_or_its_fault_is_named(string written, string? folder)
    {
        var settings = new Settings(Headless.Content.With(new Dictionary<string, byte[]?>
        {
            ["settings.json"] = Encoding.UTF8.GetBytes($"{{ \"DATA_DIR\": \"{written}\" }}"),
        }));
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Without DoNotVerify this would be an empty string on a machine where the folder doesn't
        // exist yet.
        string usual = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify);

        if (folder is null)
        {
            var fault = Assert.Throws<StartupException>(() => settings.DataFolder);
            Assert.StartsWith("DATA_DIR in settings.json names no folder that can be", fault.Message);
        }
        else
        {
            string meant = folder.Replace("{home}", home).Replace("{default}", Path.Combine(usual, "Redoubt"))
                .Replace("{here}", Directory.GetCurrentDirectory());
            Assert.Equal(Path.GetFullPath(meant), settings.DataFolder);
        }
    }
}
