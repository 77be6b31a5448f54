namespace Redoubt.Tests;

public class ChapterMapTests
{
    static readonly Vector2 OpenGround = new(600, 625);

    [Fact]
    public void Arrows_and_drags_turn_the_chapters_and_stop_at_both_ends()
    {
        using var game = OnMap();
        var map = game.Page<UIPMain>().m_Map;
        Assert.False(map.m_ImgLeftArrow.Owner.IsActive);

        Swipe(game, 200);
        Assert.Equal(1, ChapterShown(game));
        Swipe(game, -20);
        Assert.Equal(2, ChapterShown(game));

        // The second press falls into the slide that the first began.
        game.Click(map.m_ImgRightArrow);
        game.Click(map.m_ImgRightArrow);
        game.RunSeconds(0.7f);
        Assert.Equal(3, ChapterShown(game));

        Swipe(game, -200);
        Swipe(game, -200);
        Assert.Equal(4, ChapterShown(game));
        Assert.False(map.m_ImgRightArrow.Owner.IsActive);
        Assert.True(Headless.CanReach(Cell(36).Owner));

        game.Click(map.m_ImgLeftArrow);
        game.RunSeconds(0.4f);
        Assert.Equal(3, ChapterShown(game));
    }

    [Theory]
    [InlineData(9, 0, 1), InlineData(10, 0, 2), InlineData(18, 19, 3), InlineData(36, 0, 4), InlineData(1000, 0, 1)]
    public void The_map_comes_back_on_the_stage_just_unlocked_or_else_just_played(int played, int unlocked, int chapter)
    {
        using var game = OnMap();
        var main = game.Page<UIPMain>();
        main.Hide();
        GameMgr.instance.m_StageConfig = StageConfigMgr.GetStageConfigUnit(played);
        GameMgr.instance.m_UnLockNewStage = unlocked;

        main.Show();

        Assert.Equal(chapter, ChapterShown(game));
    }

    [Fact]
    public void A_slide_cut_short_by_hiding_the_page_leaves_the_map_at_rest_and_usable()
    {
        using var game = OnMap();
        var main = game.Page<UIPMain>();
        game.Click(main.m_Map.m_ImgRightArrow);
        game.RunSeconds(0.15f);

        main.Hide();
        game.Step();
        main.Show();

        Assert.Equal(Vector2.Zero, main.m_Map.m_Centre.UI.AnchoredPosition);
        game.Click(main.m_Map.m_ImgRightArrow);
        game.RunSeconds(0.4f);
        Assert.Equal(2, ChapterShown(game));
    }

    [Fact]
    public void The_neighbouring_chapters_stay_out_of_a_window_that_grows()
    {
        using var game = OnMap();

        game.Resize(new Vector2(2400, 1080));

        var next = game.Page<UIPMain>().m_Map.m_Right.UI;
        Assert.Equal(2400, next.LocalToScreen(next.Rect.Min).X, 0.5f);
    }

    [Fact]
    public void A_cell_shows_its_stars_and_opens_the_briefing_or_says_why_it_is_locked()
    {
        using var game = OnMap(new Setup().WithPref("STAGE_DATA_INFO", Saves.Stages(won: 1, _ => 2))
            .WithRow("Config/stage_map_config", ("id", 3), ("need_star", 0))
            .WithRow("Config/stage_map_config", ("id", 4), ("need_star", 20)));
        Image[] marks = [Cell(1).m_ImgStar_1, Cell(1).m_ImgStar_2, Cell(1).m_ImgStar_3, Cell(1).m_ImgLock];
        Assert.Equal([true, true, false, false], marks.Select(mark => mark.Owner.IsActive));

        Assert.Equal((false, GameConfig.GetString("Stage.UnLock.Tip2.text")), Refusal(3));
        Assert.Equal((true, GameConfig.GetString("Stage.UnLock.Tip3.text", 20)), Refusal(4));

        game.ClickWhenReady(Cell(2).Owner);
        Assert.Equal("Stage 2", game.Page<UIPMain>().m_TextStageName.Text);
        Assert.True(Headless.CanReach(game.Page<UIPMain>().m_BtnGo.Owner));

        (bool HasIcon, string Text) Refusal(int stage)
        {
            game.ClickWhenReady(Cell(stage).Owner);
            var dialog = game.Page<UIPCommonDialog>();
            var shown = (dialog.m_Icon.Owner.IsActive, dialog.m_TextContent.Text);
            game.Click<UIPCommonDialog>("MBG/Btn");
            return shown;
        }
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_new_stage_sheds_its_lock_once_even_if_the_map_slides_away_meanwhile(bool slide)
    {
        using var game = OnMap();
        var main = game.Page<UIPMain>();
        GameMgr.instance.m_UnLockNewStage = 1;
        main.SetAllStageBgSprite();
        game.RunSeconds(0.5f);
        Assert.True(Cell(1).m_ImgLock.Owner.IsActive);

        if (slide) game.Click(main.m_Map.m_ImgRightArrow);
        game.RunSeconds(2.6f);

        Assert.False(Cell(1).m_ImgLock.Owner.IsActive);
        Assert.Equal(0, GameMgr.instance.m_UnLockNewStage);
    }

    static Headless OnMap(Setup? setup = null)
    {
        var game = Headless.Boot(setup);
        game.Click<UIPMain>("ImgMain/Bottom/BtnStart");
        return game;
    }

    static UIStageCell Cell(int stage) => UIPMain.GetUIStageCellRect(stage)!;

    static void Swipe(Headless game, float distance)
    {
        game.Drag(OpenGround, OpenGround + new Vector2(distance, 0));
        game.RunSeconds(0.4f);
    }

    static int ChapterShown(Headless game)
    {
        var main = game.Page<UIPMain>();
        var chapter = Chapter.ALL.Single(chapter => GameConfig.GetString(chapter.TitleId) == main.m_TextChapter.Text);
        Assert.True(Cell(chapter.Number * 9).Placement.IsWithin(main.m_Map.m_Centre.Placement));
        return chapter.Number;
    }
}
