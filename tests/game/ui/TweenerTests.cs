/*
 * Checks the tweeners' curves, end styles and starting values, the PlayTween that runs several as
 * a group, and the press effects and click sounds of controls. The constructor starts a headless
 * game and places one widget, which nearly all tests load with components. Tweeners made with Add
 * stay disabled until the test samples or plays them, while the static Begin methods start them at
 * once. Tests then run the game for some time and compare the values reached, often halfway.
 */
using Method = Pane.UITweenerBase.Method;
using Style = Pane.UITweenerBase.Style;

namespace Redoubt.Tests;

/// <summary>The tweeners, the player that groups them, and the press effects and sounds of controls.</summary>
public sealed class TweenerTests : IDisposable
{
    readonly Headless _game = Headless.Services();
    readonly SceneObject _widget;

    public TweenerTests()
    {
        _widget = SceneObject.Widget("Widget", UISystem.instance.pRootTransform);
        // The size gives the pointer an area to hit in the press tests.
        _widget.UI.Size = new Vector2(100);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The number is the eased value at a quarter of the way. EaseIn gives 1 - cos(22.5°) = 0.0761,
    /// and its steeper form is the square of that, 0.0058.
    /// </summary>
    [Theory]
    [InlineData(Method.EaseIn, false, 0.0761f), InlineData(Method.EaseIn, true, 0.0058f)]
    [InlineData(Method.EaseOut, false, 0.3827f), InlineData(Method.EaseOut, true, 0.6189f)]
    [InlineData(Method.EaseInOut, false, 0.0908f), InlineData(Method.EaseInOut, true, 0.0165f)]
    [InlineData(Method.BounceIn, false, 0.473f), InlineData(Method.BounceOut, false, 0.0273f)]
    [InlineData(Method.BackIn, false, -0.0641f), InlineData(Method.BackOut, false, 0.8174f)]
    [InlineData(Method.ElasticIn, false, -0.0021f), InlineData(Method.ElasticOut, false, 0.9324f)]
    public void Each_method_has_its_shape_and_keeps_its_ends(Method method, bool steeper, float atAQuarter)
    {
        // With the curve switched off and an end of 1, the value's X is the bare result of the
        // method.
        var tweener = Add<UITweenWidthHeight>();
        (tweener.method, tweener.steeperCurves, tweener.withoutCurve, tweener.to) = (method, steeper, true, Vector2.One);

        foreach (var (factor, expected) in new[] { (0, 0), (0.25f, atAQuarter), (1, 1) })
        {
            tweener.Sample(factor, false);
            Assert.Equal(expected, tweener.value.X, 0.0002f);
        }
    }

    [Fact]
    public void A_tweener_overshoots_its_end_with_the_default_curve()
    {
        var scale = Add<UITweenScale>();
        (scale.from, scale.method) = (Vector3.Zero, Method.BackOut);
        // The default curve stays on here and must not cut off values above 1, or BackOut would
        // lose its overshoot.
        scale.Sample(0.6f, false);
        Assert.Equal(1.099f, scale.value.X, 0.001f);
    }

    [Theory]
    [InlineData(Style.Once, 1, 1), InlineData(Style.Loop, 0.25f, 0), InlineData(Style.PingPong, 0.75f, 0)]
    public void The_style_decides_what_happens_at_the_end(Style style, float factor, int finishes)
    {
        var tweener = Add<UITweenScale>();
        (tweener.style, tweener.delay) = (style, 0.5f);
        int count = 0;
        tweener.AddOnFinished(_ => count++);
        // Game time stands still, so the tweener has to advance on real time.
        Time.Scale = 0;

        tweener.PlayForward();
        _game.RunSeconds(1.75f);

        Assert.Equal(factor, tweener.tweenFactor, 0.02f);
        // Only Once finishes and switches itself off. The repeating styles stay enabled and never
        // report.
        Assert.Equal((finishes, finishes == 0), (count, tweener.Enabled));
    }

    [Fact]
    public void A_loop_played_in_reverse_wraps_too()
    {
        var tweener = Add<UITweenScale>();
        tweener.style = Style.Loop;

        // Running down from 0 for 1.25 seconds passes the lower end twice and must land at 1 -
        // 0.25 = 0.75.
        tweener.PlayReverse();
        _game.RunSeconds(1.25f);

        Assert.Equal(0.75f, tweener.tweenFactor, 0.02f);
    }

    [Fact]
    public void A_finish_listener_that_throws_does_not_silence_later_finishes()
    {
        // This listener throws at 0.1 seconds, before the other tweener finishes at 0.2, so its
        // exception must be logged without stopping the updates that follow.
        UITweenScale.Begin(_widget, 0.1f, Vector3.Zero).AddOnFinished(_ => throw new InvalidOperationException("spoilt"));
        bool heard = false;
        UITweenPosition.Begin(_widget, 0.2f, Vector3.One).AddOnFinished(_ => heard = true);

        _game.RunSeconds(0.3f);

        Assert.Contains("spoilt", Assert.Single(_game.TakeErrors()));
        Assert.True(heard);
    }

    [Fact]
    public void Each_kind_carries_its_own_property_from_the_present_value()
    {
        var (image, slider, element) = (_widget.Add<Image>(), _widget.Add<Slider>(), _widget.Add<LayoutElement>());
        var (shadow, source) = (_widget.Add<Shadow>(), _widget.Add<AudioSource>());
        // The two cameras sit on objects of their own, because one tweens its field of view and
        // the other its size.
        var (lens, zoom) = (new SceneObject("Lens").Add<Camera>(), new SceneObject("Zoom").Add<Camera>());
        (image.Fill, slider.Value, element.PreferredHeight, shadow.Distance) = (1, 0.2f, 10, Vector2.Zero);
        (source.Volume, lens.FieldOfView, zoom.Size) = (0.8f, 40, 4);

        UITweenerFill.Begin(_widget, 1, 0.5f);
        UITweenerSlider.Begin(_widget, 1, 0.6f);
        UITweenLayoutPreferredSize.Begin(_widget, 1, new Vector2(30));
        UITweenShadowDistance.Begin(_widget, 1, new Vector2(0, -6));
        UITweenVolume.Begin(_widget, 1, 0);
        // A turn to -270 degrees is the same as one to 90, and the short way there passes 45 at
        // the half.
        UITweenRotation.Begin(_widget, 1, new Vector3(0, 0, -270));
        UITweenFOV.Begin(lens.Owner, 1, 60);
        UITweenOrthoSize.Begin(zoom.Owner, 1, 2);
        _game.RunSeconds(0.5f);

        float[] halfway =
        [
            image.Fill, slider.Value, element.PreferredHeight, shadow.Distance.Y,
            source.Volume, _widget.UI.LocalRotation, lens.FieldOfView, zoom.Size,
        ];
        // Begin is given only the end, so each value lies midway between the one set above and
        // that end: the fill goes from 1 to 0.5 and shows 0.75.
        Assert.Equal([0.75f, 0.4f, 20, -3, 0.4f, 45, 50, 3], halfway.Select(value => MathF.Round(value, 2)));
        // Once the volume has faded to 0, in the remaining half second, the tweener switches the
        // source off.
        Assert.Equal(0.5f, _game.RunUntil(() => !source.Enabled), 0.02f);
    }

    [Fact]
    public void A_transform_tween_catches_a_moving_target_the_short_way_round_and_joins_it()
    {
        // 340 degrees equals -20, so the short way from 0 passes -10 at the half, where the long
        // way would pass 170.
        var target = SceneObject.Widget("Target", UISystem.instance.pRootTransform).UI;
        (target.Position, target.Rotation) = (new Vector3(100, 0, 0), 340);
        UITweenTransform.Begin(_widget, 1, target).parentWhenFinished = true;

        _game.RunSeconds(0.5f);
        Assert.Equal(50, _widget.UI.Position.X, 0.01f);
        Assert.Equal(-10, Maths.DeltaAngle(0, _widget.UI.Rotation), 0.01f);
        // Moving the target midway shows that its position is read during the tween, not just at
        // its start.
        target.Position = new Vector3(0, 80, 0);
        _game.RunSeconds(0.6f);

        Assert.Same(target, _widget.UI.Parent);
        // The widget is now the target's child, so a local position of zero means that it reached
        // the target's new place.
        Assert.Equal(0, _widget.UI.LocalPosition.Length(), 0.01f);
    }

    /// <summary>
    /// From 0 to 10 a quarter is 2.5 and shows 3, while from 10 to 0 it is 7.5 and shows 7. Both
    /// ends are unsigned, so counting down must not wrap below zero.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0.25f, "3"), InlineData(10, 0, 0.25f, "7"), InlineData(5, 5, 0.5f, "5")]
    public void A_counter_rounds_halves_away_from_its_start(uint from, uint to, float factor, string shown)
    {
        var (label, counter) = (_widget.Add<Label>(), Add<UITweenNumberCounter>());
        (counter.from, counter.to) = (from, to);
        counter.Sample(factor, false);
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void Begin_reuses_the_tweener_starts_from_the_present_value_and_is_instant_without_a_duration()
    {
        var first = UITweenPosition.Begin(_widget, 0, new Vector3(40, 40, 0));
        // Without a duration the end value is in place when Begin returns, and the tweener is left
        // disabled.
        Assert.Equal((new Vector2(40), false), (_widget.UI.AnchoredPosition, first.Enabled));

        _widget.UI.AnchoredPosition = new Vector2(10);
        UITweenPosition.Begin(_widget, 0, new Vector3(60, 60, 0));
        // The start is read again at each Begin: it is the 10 set by hand, not the 40 where the
        // last tween ended.
        Assert.Equal((new Vector3(10, 10, 0), new Vector2(60)), (first.from, _widget.UI.AnchoredPosition));

        // The ignore setting survives the next Begin because the same component is reused. X goes
        // from 60 to 100 and is near 80 at the half, while Y keeps its 60 although the end asks
        // for 0.
        first.ignore = UITweenPosition.EIgnore.Y;
        Assert.Same(first, UITweenPosition.Begin(_widget, 1, new Vector3(100, 0, 0)));
        _game.RunSeconds(0.5f);
        Assert.Equal(80, _widget.UI.AnchoredPosition.X, 1.5f);
        Assert.Equal(60, _widget.UI.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(0.5f, 0.2f, 0.5f), InlineData(0f, 0f, 0), InlineData(null, null, 0)]
    public void A_player_reports_once_after_its_last_tweener_and_never_inside_the_call(float? first, float? second, float after)
    {
        // OfType drops the nulls, so the last case plays a group with no tweener at all. A
        // duration of 0 does add one, which finishes instantly.
        foreach (float duration in new[] { first, second }.OfType<float>()) Add<UITweenScale>().duration = duration;
        var player = _widget.Add<PlayTween>();
        int reports = 0;
        player.onFinish.AddListener(_ => reports++);

        player.Play(true);
        // Even an empty or instant group must report after Play has returned, so that callers can
        // finish their own work first.
        Assert.Equal(0, reports);
        Assert.Equal(after, _game.RunUntil(() => reports > 0), 0.04f);
        // The extra second would reveal a second report, for instance one for each tweener.
        _game.RunSeconds(1);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void A_listener_that_plays_an_instant_group_again_gets_its_own_report()
    {
        var player = _widget.Add<PlayTween>();
        int reports = 0;
        player.onFinish.AddListener(_ =>
        {
            // The condition limits this to one replay, otherwise each report would start another.
            // The replay begins while the first report is being delivered, and must not be cleared
            // away along with it.
            if (++reports == 1) player.Play(false);
        });

        player.Play(true);
        _game.Step(5);

        Assert.Equal(2, reports);
    }

    [Fact]
    public void A_player_follows_the_pointer_and_puts_its_target_away_after_the_named_direction_only()
    {
        var target = SceneObject.Widget("Target", _widget.Placement);
        (target.Add<UITweenScale>().Enabled, target.Require<UITweenScale>().duration) = (false, 0.1f);
        target.SetActive(false);
        var player = _widget.Add<PlayTween>();
        (player.pTweenTarget, player.pTrigger) = (target, PlayTween.Trigger.OnPointerUpOrDown);
        // The target starts inactive, so the press has to activate it before its tweener can run.
        player.pIfDisabledOnPlay = PlayTween.EnableCondition.EnableThenPlay;
        player.pDisableWhenFinished = PlayTween.DisableCondition.DisableAfterReverse;

        _game.Press(Headless.CentreOf(_widget));
        _game.RunSeconds(0.5f);
        Assert.True(target.ActiveSelf);
        // The release happens away from the widget and must still play the group in reverse. Only
        // that direction puts the target away, which is why it was still active after the press.
        _game.Release(Vector2.Zero);
        _game.RunSeconds(0.5f);
        Assert.False(target.ActiveSelf);
    }

    [Fact]
    public void Press_effects_come_to_rest_where_they_began_however_fast_the_presses()
    {
        _widget.Add<UITweenClickPosition>();
        _widget.Add<UITweenClickScale>();
        var centre = Headless.CentreOf(_widget);

        _game.Click(centre);
        // The second press comes before the effects of the first click have died down. If they
        // took the widget's present state as its resting place, it would drift a little with every
        // fast click.
        _game.Press(centre);
        _game.RunSeconds(0.5f);
        Assert.Equal(0.98f, _widget.UI.LocalScale.X);
        Assert.NotEqual(Vector2.Zero, _widget.UI.AnchoredPosition);
        _game.Release(centre);
        _game.RunSeconds(0.5f);

        Assert.Equal((Vector2.Zero, Vector3.One), (_widget.UI.AnchoredPosition, _widget.UI.LocalScale));
    }

    [Fact]
    public void A_stopped_breath_finishes_its_cycle_and_rests_at_its_start()
    {
        var breath = _widget.Add<UITweenBreath>();
        breath.Play();
        _game.RunSeconds(0.6f);
        breath.Stop();

        // The scale still grows to its peak after Stop, which proves that the cycle is not cut
        // short.
        Assert.Equal(0.2f, _game.RunUntil(() => _widget.UI.LocalScale.X > 1.095f), 0.04f);
        _game.RunSeconds(1.2f);
        Assert.Equal(Vector3.One, _widget.UI.LocalScale);
    }

    [Fact]
    public void A_kit_button_clicks_audibly_but_not_twice_in_a_tenth_of_a_second_nor_while_it_is_grey()
    {
        var heard = new CountingPlayer();
        // The counter takes the place of the real player and so sees just the sounds that the
        // repeat limit lets through.
        UIAudioPlayer.SetInterface(heard);
        var button = Resources.Spawn("Kit/Button", _widget.Placement)!;

        _game.Click(button);
        // This second click follows within a tenth of a second, so the count stays at 1.
        _game.Click(button);
        Assert.Equal(1, heard.Count);
        _game.RunSeconds(0.2f);
        _game.Click(button);
        _game.RunSeconds(0.2f);
        button.Require<Button>().SetUsable(false);
        _game.Click(button);

        // The click after the pause brings the count to 2, and the one on the grey button adds
        // nothing.
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void The_same_clip_is_heard_again_a_tenth_of_a_second_later_whenever_that_falls_and_another_clip_between_at_once()
    {
        var heard = new CountingPlayer();
        UIAudioPlayer.SetInterface(heard);
        AudioClip click = Resources.Load<AudioClip>("Audio/UI/click")!, bark = Resources.Load<AudioClip>("Audio/Sound/dog1")!;

        // Each round begins at another step, so that rounding meets every moment it can.
        const int Rounds = 30;
        for (int round = 0; round < Rounds; round++)
        {
            // The pause is at least seven steps, longer than a tenth of a second, so the last
            // sound of one round cannot silence the first of the next.
            _game.Step(7 + round);
            UIAudioPlayer.PlaySound(click);
            _game.Step(3);
            // Three steps after the first sound this one is swallowed. It must not restart the
            // wait either, because the next, six steps after the first, has to be heard. That
            // makes two sounds a round.
            UIAudioPlayer.PlaySound(click);
            _game.Step(3);
            UIAudioPlayer.PlaySound(click);
        }
        Assert.Equal(2 * Rounds, heard.Count);

        _game.Step(7);
        // All three are heard within one step: the limit compares with the clip played last, so
        // the bark frees the click again.
        foreach (var clip in (ReadOnlySpan<AudioClip>)[click, bark, click]) UIAudioPlayer.PlaySound(clip);
        Assert.Equal(2 * Rounds + 3, heard.Count);
    }

    T Add<T>() where T : UITweenerBase, new()
    {
        var tweener = _widget.Add<T>();
        // Disabled, the tweener does not run by itself, and the test decides when it is sampled or
        // played.
        tweener.Enabled = false;
        return tweener;
    }

    /// <summary>
    /// Counts the requests that reach it and returns no source, so nothing is really played.
    /// </summary>
    sealed class CountingPlayer : IUIAudioPlayer
    {
        public int Count { get; private set; }

        public AudioSource? PlaySound(AudioClip clip, float volume, float pitch)
        {
            Count++;
            return null;
        }
    }
}
