/*
 * Puts the texts of the story and the guide, picked by the start of their ids, into the three
 * bubbles of the plot page and looks for a last line left with too little on it.
 */
namespace Redoubt.Tests;

/// <summary>What the story and the guide say fits their bubbles as a reader would set it.</summary>
public class SpeechBubbleTests
{
    [Theory]
    [InlineData(ELangType.CHS), InlineData(ELangType.ZHT), InlineData(ELangType.ENG)]
    public void No_bubble_leaves_a_character_or_a_word_alone_on_its_last_line(ELangType language)
    {
        using var game = Headless.Boot(new Setup { Language = language, Save = Saves.Fresh, ScreenSize = new(960, 720) });
        game.RunUntil(game.IsShown<UIPPlot>);
        var page = game.Page<UIPPlot>();
        var lines = TextSystem.instance.pGameText.GetTextDict().Keys.Where(id => id.StartsWith("stage_") || id.StartsWith("NewBie_"));

        // Collected rather than asserted one by one, so that a failure lists all the bad texts of
        // a language at once.
        var orphans = new List<string>();
        foreach (var speaker in new[] { page.m_Aside, page.m_Left, page.m_Right })
        {
            speaker.m_Group.SetActive(true);
            foreach (string id in lines)
            {
                speaker.m_Text.Text = GameConfig.GetString(id);
                // The label has just been given another text, so its lines must be laid out again
                // before they are judged.
                Layout.Rebuild(speaker.m_Text.UI);
                if (LegibilityCheck.IsOrphan(speaker.m_Text)) orphans.Add($"{id}: {string.Join(" / ", speaker.m_Text.Lines)}");
            }
        }

        Assert.Empty(orphans);
    }
}
