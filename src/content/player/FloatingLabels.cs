namespace Savannah.Content;

/// <summary>The words and numbers that pop up over an animal, rise and fade.</summary>
internal static class FloatingLabels
{
    /// <summary>The last seconds of a label's life, over which it fades.</summary>
    private const float FadeTime = 0.4f;

    public static Template Damage { get; } = new("DamageLabel", root => Float(root, 0.7f, 1.1f, 32, Theme.Cream));

    /// <summary>Whoever spawns it gives it its text, colour and height.</summary>
    public static Template Reward { get; } = new("StatsLabel", root => Float(root, 0.3f, 1.8f, 22, Theme.Cream));

    public static Template Stealth { get; } =
        new("StealthAttackLabel", root => Float(root, 1.3f, 1.5f, 26, Theme.Gold).Term = "SneakAttackLabelKey");

    public static Template Pounced { get; } =
        new("PouncedAttackLabel", root => Float(root, 1.3f, 1.5f, 26, Theme.Blue).Term = "PouncedLabelKey");

    /// <summary>Makes an object a floating label, which destroys it in the end.</summary>
    /// <param name="height">Where the text starts above the object, in metres.</param>
    /// <param name="lifetime">In seconds.</param>
    public static Label Float(SceneObject root, float height, float lifetime, float size, Color color)
    {
        WorldAnchor anchor = root.Overhead("Text", height);
        anchor.NaturalDistance = 7;
        anchor.SceneObject.Add<DamageLabel>(label => (label.Lifetime, label.Speed) = (lifetime, 0.7f));

        Label text = anchor.Value("Text", Place.Center(0, 0, 420, size * 1.6f), size).Outlined().Tinted(color);
        text.SceneObject.Add<TweenScale>(pop => (pop.From, pop.Duration, pop.Easing) = (new(0.4f), 0.2f, Easing.Overshoot));
        text.SceneObject.Add<TweenAlpha>(fade => (fade.To, fade.Delay, fade.Duration) = (0, lifetime - FadeTime, FadeTime));
        return text;
    }
}
