/*
 * Checks screen fades, sprite pulses, tweens and progress bars on small scene objects built for
 * each test. Tests of timed effects start the effect, advance the world with Run or Step, and
 * compare alpha, colour or fill with the share of the duration that has passed, often within a
 * tolerance. Bars that are told their progress are read straight after the call, so those tests
 * ignore the world that Isolated.Run hands them.
 */
using Savannah.Content;
using Savannah.Game.Ui;

namespace Savannah.Game.Tests;

public sealed class FaderAndBarTests
{
    [Fact]
    public void TheScreenFaderFreezesInAPauseAndLeavesWhenDone() => Isolated.Run(world =>
    {
        ScreenFader fader = new SceneObject("Fader").AddScreenFader();
        Sprite cover = fader.Fader.FadeImage;
        fader.FadeIn(1);
        // At scale 0 the next second adds nothing to the one-second fade. Only the half second
        // after the pause counts, which gives 0.5; had the pause counted, the fade would be over
        // by then.
        Time.Scale = 0;
        world.Run(1);
        Time.Scale = 1;
        world.Run(0.5f);
        Assert.Equal(0.5f, cover.Color.A, 2);
        world.Run(0.6f);
        // The running time is now 1.1 seconds, past the fade's end, so the cover is gone from view
        // even though this fade rises towards full alpha.
        Assert.False(cover.IsVisible);

        var second = new SceneObject("Second");
        second.AddScreenFader();
        // The second fader is gone after this step, and the first remains the shared instance.
        world.Step();
        Assert.Same(fader, ScreenFader.Instance);
        Assert.False(second.Exists());
        Assert.Equal(["[ScreenFader]: Another instance of ScreenFader destroyed"], world.TakeErrors());
    });

    // A caller that waits for a fade sets it going at once and goes on when it is over.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AFadeThatIsWaitedForStartsAtOnceAndLastsItsTime(bool cover, float first) =>
        Isolated.Run(world =>
        {
            ScreenFader fader = new SceneObject("Fader").AddScreenFader();
            Routine fade = fader.StartRoutine(cover ? fader.FadeInRoutine(2) : fader.FadeOutRoutine(2));
            Sprite image = fader.Fader.FadeImage;
            // No step comes before this check, so the routine must show the fader and set its
            // first alpha while it is being started: 0 for covering, 1 for uncovering.
            Assert.Equal((true, first), (fader.Fader.SceneObject.IsActive, image.Color.A));

            world.Run(1);
            // Half of the two seconds gives 0.5 in both directions; rounding to one decimal
            // absorbs the frame's error.
            Assert.Equal((true, 0.5f), (fade.IsRunning, MathF.Round(image.Color.A, 1)));
            world.Run(1.1f);
            Assert.False(fade.IsRunning);
        });

    // Each half of the pulse takes its duration: up to the greatest alpha, then down again.
    [Theory]
    [InlineData(0.8f, 2, 1, 0.4f)]
    [InlineData(0.8f, 2, 2.5f, 0.6f)]
    [InlineData(0.5f, 1, 1.5f, 0.25f)]
    public void ASpritePulsesUpToItsGreatestAlphaAndDownInItsDuration(
        float greatest, float duration, float seconds, float alpha) => Isolated.Run(world =>
    {
        Sprite sprite = new SceneObject("Glow").Add<Sprite>();
        sprite.SceneObject.Add<SpriteFader>(pulse => (pulse.MaxAlpha, pulse.Duration) = (greatest, duration));
        world.Run(seconds);
        // With 0.8 over 2 seconds, 1 second is half the way up, 0.4. At 2.5 seconds the peak is
        // half a second past, a quarter of the way down, which leaves 0.8 × 0.75 = 0.6.
        Assert.Equal(alpha, sprite.Color.A, 0.03f);
    });

    [Fact]
    public void AMessageFadesAndASpritePulses() => Isolated.Run(world =>
    {
        Sprite sprite = new SceneObject("Message").Add<Sprite>();
        var fade = sprite.SceneObject.Add<CanvasRendererFadeOut>();
        sprite.SceneObject.Add<SpriteFader>(pulse => (pulse.MaxAlpha, pulse.Duration) = (0.8f, 1));
        world.Run(1.5f);
        // The two components work on separate values of one sprite: the message's fade on Alpha,
        // the pulse on Color.A. After 1.5 seconds the pulse is halfway down from 0.8, at 0.4, and
        // neither disturbs the other.
        Assert.Equal(0.5f, sprite.Alpha, 2);
        Assert.Equal(0.4f, sprite.Color.A, 0.03f);

        fade.Hide();
        world.Step();
        Assert.Equal(0, sprite.Alpha);
        // Hide was given a step before its check, whereas a reset must restore full alpha within
        // the call.
        fade.ResetFade();
        Assert.Equal(1, sprite.Alpha);
    });

    // Uncovering starts from a full cover, also in the frame in which covering has just ended.
    [Fact]
    public void TheScreenFaderUncoversFromFullCoverAndLeavesWhenClear() => Isolated.Run(world =>
    {
        ScreenFader fader = new SceneObject("Fader").AddScreenFader();
        Sprite cover = fader.Fader.FadeImage;
        fader.FadeIn(0.5f);
        // Stops as soon as the fader's object is inactive, so FadeOut is called before another
        // frame can pass.
        world.RunUntil(() => !fader.Fader.SceneObject.IsActive, 1);
        fader.FadeOut(1);
        // FadeOut itself has to restore the full cover and show the object again, since no step
        // has run since the call.
        Assert.Equal((1, true), (cover.Color.A, fader.Fader.SceneObject.IsActive));
        world.Run(0.5f);
        Assert.Equal(0.5f, cover.Color.A, 0.03f);
        world.Run(0.6f);
        Assert.Equal((0, false), (cover.Color.A, fader.Fader.SceneObject.IsActive));
    });

    [Fact]
    public void ATextTurnsToItsColourKeepsItAndStartsAgainWhenReset() => Isolated.Run(world =>
    {
        Label label = new SceneObject("Warning").Add<Label>();
        TextColorTween tween = label.SceneObject.Add<TextColorTween>(added =>
            (added.From, added.To, added.Duration) = (Color.Black, Color.White, 2));
        world.Run(1);
        Assert.Equal(0.5f, label.Color.R, 0.03f);
        // Three seconds in all exceed the tween's two, so the label must hold the final colour and
        // not run past it or back.
        world.Run(2);
        Assert.Equal(Color.White, label.Color);

        tween.ResetTween();
        // The reset shows after one step, and the range leaves room for the progress of that
        // frame.
        world.Step();
        Assert.InRange(label.Color.R, 0, 0.03f);
    });

    // Tweens that wouldn't replay by themselves play from their beginnings at each showing.
    [Fact]
    public void EveryTweenOfAShownObjectPlaysFromItsBeginning() => Isolated.Run(world =>
    {
        Sprite badge = new SceneObject("Badge").Add<Sprite>();
        // Linear easing makes half of the one second come out as alpha 0.5 in the last check. The
        // scale tween sets no easing, so only its starting value is compared.
        TweenAlpha fade = badge.SceneObject.Add<TweenAlpha>(added => (added.From, added.To, added.Duration,
            added.PlaysOnEnable, added.Easing) = (0, 1, 1, false, Easing.Linear));
        TweenScale grow = badge.SceneObject.Add<TweenScale>(added =>
            (added.From, added.To, added.Duration, added.PlaysOnEnable) = (Vector3.Zero, Vector3.One, 1, false));
        badge.SceneObject.Add<MultipleTween>();
        world.Run(0.5f);
        badge.SceneObject.SetActive(false);
        badge.SceneObject.SetActive(true);
        // Both tweens had run for half a second before the object was hidden, so zero alpha and
        // zero scale prove a restart and not a resumption.
        Assert.Equal((true, true, 0f, Vector3.Zero),
            (fade.IsPlaying, grow.IsPlaying, badge.Alpha, badge.Transform.LocalScale));
        world.Run(0.5f);
        Assert.Equal(0.5f, badge.Alpha, 0.03f);
    });

    [Fact]
    public void BarsBoundInvertAndColourTheirProgress() => Isolated.Run(_ =>
    {
        Bar bar = new SceneObject("Hud").Screen().Bar("Bar", Place.Sized(220, 20), Color.White);
        Sprite fill = bar.Fill!;
        bar.SceneObject.Add<BoundedProgressBar>().SetProgress(0);
        // A progress of 0 still leaves a sliver of 0.005, the bar's lower bound.
        Assert.Equal(0.005f, fill.FillAmount);

        fill.SceneObject.Add<CustomProgressBar>(custom => custom.IsInverse = true).SetProgress(0.25f);
        // The inverse bar shows what is left, 1 - 0.25 = 0.75, and turns the fill's direction as
        // well.
        Assert.Equal((0.75f, true), (fill.FillAmount, fill.InvertsFill));

        bar.SceneObject.Add<ProgressBarGradient>(gradient => gradient.ProgressBar = fill).SetProgress(0.25f);
        // Both widths checked here fit 20 + 200 × progress: 70 at 0.25 and 120 at 0.5. Green rises
        // to full by the middle and red falls after it, so 0.25 gives half green under full red,
        // and 0.5 gives yellow.
        Assert.Equal((new Vector2(70, 20), new Color(1, 0.5f, 0)), (fill.Size, fill.Color));

        bar.SceneObject.Require<ProgressBarGradient>().SetProgress(0.5f);
        Assert.Equal((new Vector2(120, 20), new Color(1, 1, 0)), (fill.Size, fill.Color));

        bar.Value = 1;
        var gui = bar.SceneObject.Add<ProgressBarGradientGui>(gradient => gradient.ProgressBar = fill);
        // This variant is passed no progress, so the bar's Value has to be set before each call.
        gui.OnProgressChanged();
        Assert.Equal(new Color(0, 1, 0), fill.Color);
        bar.Value = 0.75f;
        gui.OnProgressChanged();
        Assert.Equal(new Color(0.5f, 1, 0), fill.Color);
    });

    // A bar of scale shrinks its object's width from the scale that it woke with, and holds a value past 1 at full.
    [Theory]
    [InlineData(0.25f, false, 0.5f)]
    [InlineData(0.25f, true, 1.5f)]
    [InlineData(1.2f, false, 2)]
    [InlineData(-0.5f, true, 2)]
    public void AScaleBarKeepsItsProgressWithinBoundsAndMayShowWhatIsLeft(
        float progress, bool inverse, float width) => Isolated.Run(_ =>
    {
        var owner = new SceneObject("Bar");
        // The scale is set before the bar is added, because the bar takes the width it finds then
        // as full.
        owner.Transform.LocalScale = new Vector3(2, 0.2f, 1);
        owner.Add<ProgressBar>(bar => bar.IsInverse = inverse).SetProgress(progress);
        // Width is 2 × progress, or 2 × (1 - progress) when inverse: 0.25 gives 0.5 or 1.5. An
        // inverse -0.5 counts as 0 and shows the full 2, where an unbounded value would give 3.
        // Height and depth stay as they were.
        Assert.Equal(new Vector3(width, 0.2f, 1), owner.Transform.LocalScale);
    });

    // The timed bar fills over its four seconds of real time, in slow motion too, and starts again when shown again.
    [Fact]
    public void ATimedBarFillsInRealSecondsFromEachShowing() => Isolated.Run(world =>
    {
        GameContent.Install();
        Bar bar = new SceneObject("Hud").Screen().Bar("Timed", Place.Sized(100, 100), Color.White);
        bar.SceneObject.Add<RadialTimeGuiProgressBar>();
        Time.Scale = 0.25f;
        world.Run(1);
        // One real second of four is 0.25; counted in slowed time it would be about 0.06.
        Assert.Equal(0.25f, bar.Value, 0.02f);

        Time.Scale = 1;
        bar.SceneObject.SetActive(false);
        bar.SceneObject.SetActive(true);
        world.Run(2);
        // Two seconds since the new showing give 0.5; without the restart the bar would stand near
        // 0.75.
        Assert.Equal(0.5f, bar.Value, 0.02f);
    });

    [Theory]
    [InlineData(1.5f, 2, "Health level can't be > 1")]
    [InlineData(-0.5f, 0, "Health level can't be < 0")]
    [InlineData(0.25f, 0.5f, null)]
    [InlineData(1, 2, null)]
    [InlineData(0, 0, null)]
    public void AWorldHealthBarWarnsOfALevelOutOfRangeAndShowsItClamped(float level, float width, string? warning) =>
        Isolated.Run(_ =>
        {
            List<string> warned = [];
            // Keeps warnings only, so the test can also prove that levels within range, 0 and 1
            // included, log none.
            EngineLog.Written += (severity, line) => warned.AddRange(severity == LogSeverity.Warning ? [line] : []);
            var owner = new SceneObject("Bar");
            SceneObject fill = owner.AddChild("Health");
            fill.Transform.LocalScale = new Vector3(2, 0.2f, 1);
            owner.Add<HealthBarWorld>(bar => (bar.BarBg, bar.HealthBar) = (owner.AddChild("Back"), fill))
                .SetHealthLevel(level);

            Assert.Equal(new Vector3(width, 0.2f, 1), fill.Transform.LocalScale);
            Assert.Equal(warning is null ? [] : [warning], warned);
        });

    [Theory]
    [InlineData(50, 200, true, 0.25f, "25%")]
    [InlineData(50, 200, false, 0.25f, null)]
    public void TheExperienceBarShowsTheShareOfTheLevel(int xp, int max, bool percent, float value, string? label) =>
        Isolated.Run(_ =>
        {
            var hud = new SceneObject("Hud").Screen();
            TotalProgressBarGuiController bar = hud.SceneObject.Add<TotalProgressBarGuiController>(added =>
                (added.PlayerXpBar, added.PlayerPerCentXp) =
                (hud.Bar("Xp", Place.Sized(220, 20), Color.White), hud.Value("Percent", Place.TopRow(0, 20))));
            // Hidden beforehand, so the label can only be active later if SetPlayerXp shows it.
            bar.PlayerPerCentXp.SceneObject.SetActive(false);

            bar.SetPlayerXp(xp, max, percent);
            Assert.Equal(value, bar.PlayerXpBar.Value);
            // The text is compared only when a label is expected; otherwise both sides are empty
            // and just the hidden state counts.
            Assert.Equal((label is not null, label ?? ""), (bar.PlayerPerCentXp.SceneObject.IsActive,
                label is null ? "" : bar.PlayerPerCentXp.Text));
        });
}
