/*
 * Tests labels that change by themselves: a Timer that counts down to a moment on the clock, and
 * bindings that show a property found by a path of class and field. The countdown depends on two
 * times, the clock for what is left and game time for when the label is rewritten, so the tests
 * move them separately. The bindable properties are also checked against LocalStorage, where they
 * keep their values under fixed keys.
 */
namespace Savannah.Game.Tests;

public sealed class LiveLabelTests
{
    [Fact]
    public void ACountdownShowsTheTimeLeftThenFiresOnceAndHides() => Isolated.Run(world =>
    {
        Label label = new SceneObject("Countdown").Add<Label>();
        int fired = 0;
        // The time left is 3725.5 seconds, or 1 hour, 2 minutes and 5.5 seconds; the fraction is
        // dropped.
        label.SceneObject.Add<Timer>(timer => timer.TimerLabel = label)
            .StartTimer(TimelineUtils.CurrentTimeMilis() + 3_725_500, () => fired++);
        world.Step();
        Assert.Equal(("01:02:05", 0), (label.Text, fired));

        // The label is rewritten only every half second of game time, however far the clock has moved.
        world.Clock.Advance(TimeSpan.FromSeconds(1));
        world.Step();
        Assert.Equal("01:02:05", label.Text);
        world.Run(0.5f);
        // 1.5 seconds and two frames have passed, which leaves a little under 3724 seconds and so
        // shows 3, not 4.
        Assert.Equal("01:02:03", label.Text);

        world.Clock.Advance(TimeSpan.FromHours(2));
        // Long enough for several updates after the end, so that a second firing would be counted.
        world.Run(2);
        Assert.Equal((1, false), (fired, label.SceneObject.IsActive));
    });

    // Each case: the time left at the frame that updates the label, in milliseconds.
    [Theory]
    [InlineData(0, "00:00:00", 0)] // Its last millisecond is still shown.
    [InlineData(-1, "", 1)]
    [InlineData(90_061_000, "01:01:01", 0)] // Whole days are not shown.
    public void ACountdownShowsItsLastMillisecondButNoDays(long left, string text, int fired) => Isolated.Run(world =>
    {
        Label label = new SceneObject("Countdown").Add<Label>();
        int heard = 0;
        // The step moves the clock by one frame before the label is updated, so the end is
        // reckoned from that later moment.
        DateTimeOffset frame = world.Clock.Now + TimeSpan.FromSeconds(TestWorld.FrameLength);
        label.SceneObject.Add<Timer>(timer => timer.TimerLabel = label)
            .StartTimer(frame.Ticks / TimeSpan.TicksPerMillisecond + left, () => heard++);
        world.Step();
        Assert.Equal((text, fired, fired == 0), (label.Text, heard, label.SceneObject.IsActive));
    });

    [Fact]
    public void ABindingFollowsItsPropertyWhileEnabled() => Isolated.Run(_ =>
    {
        RpgData.CoinsAmount = 5;
        Label label = new SceneObject("Coins").Add<Label>();
        IntBinding binding = label.SceneObject.Add<IntBinding>(self => self.Path = "RpgDataExperimental.CoinsAmount");
        // The value shows as soon as the binding is added, without a frame in between.
        Assert.Equal("5", label.Text);

        RpgDataExperimental.CoinsAmount.Value = 6;
        binding.Enabled = false;
        RpgDataExperimental.CoinsAmount.Value = 7;
        // The label stays at the last value seen while enabled, but the record has taken the 7.
        Assert.Equal(("6", 7), (label.Text, RpgData.CoinsAmount));
    });

    // Keys of their own beside the record's, with defaults of their own, each read once and then kept.
    [Fact]
    public void TheBindablePropertiesReadTheirKeysOnceAndWriteThemThrough() => Isolated.Run(_ =>
    {
        Assert.Equal((0, 0, 15, "", 0.5f, 0.5f, false, 1f, 500), (RpgDataExperimental.CoinsAmount.Value,
            RpgDataExperimental.MeatCount.Value, RpgDataExperimental.MeaetCountMax.Value,
            RpgDataExperimental.PlayerName.Value, RpgDataExperimental.SoundLevel.Value,
            RpgDataExperimental.MusicLevel.Value, RpgDataExperimental.IsCameraFixed.Value,
            RpgDataExperimental.TurnSensitivity.Value, RpgDataExperimental.PriceForCub.Value));
        // Changed behind the property's back after its first read, so the value it keeps must
        // still be 0.
        LocalStorage.SetInt("vantrel_meatcount", 9);
        Assert.Equal(0, RpgDataExperimental.MeatCount.Value);

        (RpgDataExperimental.MeatCount.Value, RpgDataExperimental.MeaetCountMax.Value) = (1, 2);
        (RpgDataExperimental.PlayerName.Value, RpgDataExperimental.SoundLevel.Value) = ("Ayo", 0.1f);
        (RpgDataExperimental.MusicLevel.Value, RpgDataExperimental.IsCameraFixed.Value) = (0.2f, true);
        (RpgDataExperimental.TurnSensitivity.Value, RpgDataExperimental.PriceForCub.Value) = (0.3f, 3);
        // Two of the keys, "MeatCountMax" and "PriceForCub", lack the prefix of the others.
        // Changing any key would lose the values stored under it.
        Assert.Equal((1, 2, "Ayo", 0.1f, 0.2f, true, 0.3f, 3), (LocalStorage.GetInt("vantrel_meatcount"),
            LocalStorage.GetInt("MeatCountMax"), LocalStorage.GetString("vantrel_player_name"),
            LocalStorage.GetFloat("vantrel_sound_level"), LocalStorage.GetFloat("vantrel_music_level"),
            LocalStorage.GetBool("vantrel_is_camera_fixed"), LocalStorage.GetFloat("vantrel_turn_sensitivity"),
            LocalStorage.GetInt("PriceForCub")));
        LocalStorage.SetBool("vantrel_is_camera_fixed", false);
        Assert.True(RpgDataExperimental.IsCameraFixed.Value);
    });

    [Theory]
    [InlineData("a.b.c", "Path is incorrect")]
    [InlineData("Nobody.CoinsAmount", "Class not found: Nobody")]
    [InlineData("RpgDataExperimental.Nothing", "Field not found: Nothing")]
    [InlineData("RpgDataExperimental.CoinsAmount", "Field CoinsAmount has incorrect type")]
    public void ABadPathIsLogged(string path, string complaint) => Isolated.Run(world =>
    {
        // The path is resolved as the component is added, so the complaint is there without a
        // step. In the last case the field exists but holds a number, which a StringBinding can't
        // show.
        new SceneObject("Name").Add<StringBinding>(binding => binding.Path = path);
        Assert.EndsWith(complaint, Assert.Single(world.TakeErrors()));
    });
}
