namespace Savannah.Content;

/// <summary>The words and numbers that pop up over an animal, rise and fade.</summary>
internal static class FloatingLabels
{
    /// <summary>The last seconds of a label's life, over which it fades.</summary>
    private const float FadeTime = 0.4f;

    /// <summary>In seconds.</summary>
    private const float RewardLifetime = 2;

    /// <summary>
    /// Where the word for a sneak attack or a pounce starts above the middle of its target, in metres. A small animal
    /// that falls to it gets its health and experience at once, and those stack up to about 2.1 m from the ground, so
    /// the word starts above them.
    /// </summary>
    private const float BlowHeight = 2.4f;

    /// <summary>
    /// Where the number of a blow starts above the middle of its target, in metres: low enough that the health and
    /// experience of a kill, which rise beside it as fast from 1.4 m above the ground, stay clear of it from further
    /// off. At 0.7 m, the killing blow's number ran into the health of a hare a few metres ahead of the camera.
    /// </summary>
    private const float HitHeight = 0.4f;

    public static Template Damage { get; } =
        new("DamageLabel", root => Float(root, HitHeight, 1.1f, 32, Theme.Cream));

    /// <summary>Whoever spawns it gives it its text, colour and height.</summary>
    public static Template Reward { get; } = new("StatsLabel", root =>
    {
        // Pure red and green are lost against grass and earth, so they get a plate.
        Grid row = Rising(root, 0.3f, RewardLifetime).Row("Row", Place.Center(0, 0, 0, 30));
        (row.GrowsWidth, row.Padding) = (true, new Vector2(12, 0));
        row.Rounded("Plate", Place.Fill(), Color.Black with { A = 0.8f }, 14);
        row.Value("Text", Place.Sized(0, 28), 22).Bold().Growing(Overflow.GrowWidth);
        PopAndFade(row, RewardLifetime);
    });

    public static Template Stealth { get; } =
        new("StealthAttackLabel", root => Float(root, BlowHeight, 1.5f, 26, Theme.Gold).Term = "SneakAttackLabelKey");

    public static Template Pounced { get; } =
        new("PouncedAttackLabel", root => Float(root, BlowHeight, 1.5f, 26, Theme.Blue).Term = "PouncedLabelKey");

    /// <summary>Makes an object a floating label, which destroys it in the end.</summary>
    /// <param name="height">Where the text starts above the object, in metres.</param>
    /// <param name="lifetime">In seconds.</param>
    public static Label Float(SceneObject root, float height, float lifetime, float size, Color color)
    {
        Label text = Rising(root, height, lifetime)
            .Value("Text", Place.Center(0, 0, 420, size * 1.6f), size).Outlined().Tinted(color);
        PopAndFade(text, lifetime);
        return text;
    }

    private static WorldAnchor Rising(SceneObject root, float height, float lifetime)
    {
        WorldAnchor anchor = root.Overhead("Text", height);
        anchor.NaturalDistance = 7;
        anchor.SceneObject.Add<DamageLabel>(label => (label.Lifetime, label.Speed) = (lifetime, 0.7f));
        anchor.SceneObject.Add<OutOfTheHudsWay>();
        return anchor;
    }

    private static void PopAndFade(Widget widget, float lifetime)
    {
        widget.SceneObject.Add<TweenScale>(
            pop => (pop.From, pop.Duration, pop.Easing) = (new(0.4f), 0.2f, Easing.Overshoot));
        widget.SceneObject.Add<TweenAlpha>(
            fade => (fade.To, fade.Delay, fade.Duration) = (0, lifetime - FadeTime, FadeTime));
    }
}
