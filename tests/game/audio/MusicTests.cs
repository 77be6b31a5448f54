/*
 * Plays background music in a headless game whose output goes to a Tape, and measures how loudly a
 * piece is heard. Start notes the frame at which a piece begins; AssertHeardAfter runs the game on
 * and compares the gain over the last step. The gain is taken against the clip at its place
 * counted from that frame, so a piece that jumped or restarted would fail too.
 */
namespace Redoubt.Tests;

public sealed class MusicTests : IDisposable
{
    const string Menu = "For honor_CUT", March = "March to the north_CUT", Boss = "Tense Combat LOOP";

    readonly Tape _tape = new();
    readonly Headless _game;

    public MusicTests() => _game = Headless.Services(_tape.Into(new Setup()));

    static BGMusic Music => AudioSystem.instance.pBGMusic;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(March, 1), InlineData(March, 0), InlineData(Menu, 1)]
    public void A_change_fades_out_and_then_in_from_the_beginning_even_in_a_pause(string next, float timeScale)
    {
        Time.Scale = timeScale;
        int first = Start(Menu);
        AssertHeardAfter(0.6f, Menu, first, 0.5f);
        AssertHeardAfter(1, Menu, first, 1);

        Music.Atom_StopFade();
        Music.Play(Boss);
        // The last request wins, so Boss is not heard. Asking for Menu again after the stop still
        // fades it out and restarts it.
        Music.Play(next);

        AssertHeardAfter(0.3f, Menu, first, 0.75f);
        AssertHeardAfter(0.6f, Menu, first, 0.25f);
        Assert.Equal(0.3f, _game.RunUntil(() => Music.pFadeState == BGMusic.EFadeState.FadeIn), tolerance: 0.02f);
        // The run ends after the step in which the fade turned, so the new piece began one step
        // back.
        int second = _tape.Now - Tape.Step;
        AssertHeardAfter(0.6f, next, second, 0.5f);
        AssertHeardAfter(1, next, second, 1);
    }

    [Fact]
    public void A_stop_turns_a_fade_in_round_at_its_level()
    {
        int started = Start(Menu);
        AssertHeardAfter(0.4f, Menu, started, 1 / 3f);

        Music.Atom_StopFade();

        // A full fade takes 1.2 s, so 0.2 s takes 1/6 off the 1/3 reached.
        AssertHeardAfter(0.2f, Menu, started, 1 / 6f);
        _game.RunSeconds(0.25f);
        int stopped = _tape.Now;
        _game.RunSeconds(2);
        Assert.Equal(0, _tape.PeakSince(stopped));
    }

    [Fact]
    public void Asking_for_the_same_piece_or_a_missing_one_leaves_it_playing_round_its_loop()
    {
        int started = Start(Boss);
        _game.RunSeconds(2);

        Music.Play(Boss);
        Music.Play("nothing");

        Assert.EndsWith("Can not load audio clip:[name:nothing type:Music]", Assert.Single(_game.TakeErrors()));
        AssertHeardAfter(0.6f, Boss, started, 1);
        // Running on for a whole clip length carries the piece past its wrap.
        AssertHeardAfter(Resources.Load<AudioClip>("Audio/Music/" + Boss)!.Length, Boss, started, 1);
    }

    [Fact]
    public void Switched_off_it_plays_on_unheard_and_comes_back_at_its_place_and_level()
    {
        AudioSystem.instance.SetMusicOn(false);
        int started = Start(Menu);
        _game.RunSeconds(0.6f);
        Assert.Equal(0, _tape.PeakSince(0));

        AudioSystem.instance.SetMusicOn(true);
        AudioSystem.instance.SetSoundOn(false);

        // 0.6 s unheard and 0.3 s heard make 0.9 of 1.2 s, hence 0.75: the fade went on while
        // switched off.
        AssertHeardAfter(0.3f, Menu, started, 0.75f);
    }

    int Start(string name)
    {
        Music.Play(name);
        return _tape.Now;
    }

    void AssertHeardAfter(float seconds, string name, int started, float level)
    {
        _game.RunSeconds(seconds);
        Assert.Equal(level, _tape.GainOf("Audio/Music/" + name, started), tolerance: 0.02f);
    }
}
