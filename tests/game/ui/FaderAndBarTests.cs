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
        Time.Scale = 0;
        world.Run(1);
        Time.Scale = 1;
        world.Run(0.5f);
        Assert.Equal(0.5f, cover.Color.A, 2);
        world.Run(0.6f);
        Assert.False(cover.IsVisible);

        new SceneObject("Second").AddScreenFader();
        Assert.Same(fader, ScreenFader.Instance);
        Assert.Single(world.TakeErrors());
    });

    [Fact]
    public void AMessageFadesAndASpritePulses() => Isolated.Run(world =>
    {
        Sprite sprite = new SceneObject("Message").Add<Sprite>();
        var fade = sprite.SceneObject.Add<CanvasRendererFadeOut>();
        sprite.SceneObject.Add<SpriteFader>(pulse => (pulse.MaxAlpha, pulse.Duration) = (0.8f, 1));
        world.Run(1.5f);
        Assert.Equal(0.5f, sprite.Alpha, 2);
        Assert.Equal(0.4f, sprite.Color.A, 0.03f);

        fade.Hide();
        world.Step();
        Assert.Equal(0, sprite.Alpha);
        fade.ResetFade();
        Assert.Equal(1, sprite.Alpha);
    });

    [Fact]
    public void BarsBoundInvertAndColourTheirProgress() => Isolated.Run(_ =>
    {
        Bar bar = new SceneObject("Hud").Screen().Bar("Bar", Place.Sized(220, 20), Color.White);
        Sprite fill = bar.Fill!;
        bar.SceneObject.Add<BoundedProgressBar>().SetProgress(0);
        Assert.Equal(0.005f, fill.FillAmount);

        fill.SceneObject.Add<CustomProgressBar>(custom => custom.IsInverse = true).SetProgress(0.25f);
        Assert.Equal((0.75f, true), (fill.FillAmount, fill.InvertsFill));

        bar.SceneObject.Add<ProgressBarGradient>(gradient => gradient.ProgressBar = fill).SetProgress(0.25f);
        Assert.Equal((new Vector2(70, 20), new Color(1, 0.5f, 0)), (fill.Size, fill.Color));

        bar.Value = 1;
        bar.SceneObject.Add<ProgressBarGradientGui>(gradient => gradient.ProgressBar = fill).OnProgressChanged();
        Assert.Equal(new Color(0, 1, 0), fill.Color);
    });
}
