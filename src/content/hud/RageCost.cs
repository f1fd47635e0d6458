namespace Savannah.Content;

/// <summary>Shows on a skill's button how much rage the skill takes, which its record holds.</summary>
internal sealed class RageCost : Component
{
    private const float Width = 48, Height = 24;

    public ManaSkillGuiButton Skill { get; set; } = null!;

    public Label Amount { get; set; } = null!;

    /// <summary>Adds the badge to the upper left of the button, clear of its padlock and its key.</summary>
    public static void AddTo(ManaSkillGuiButton skill)
    {
        Sprite badge = skill.Widget.Rounded("RageCost", Place.TopLeft(-8, -4, Width, Height), Theme.Ink, 8);
        badge.Icon("rage", Place.Left(3, 0, 18, 18));
        Label amount = badge.Value("Amount", Place.Fill(20, 0, 4, 1), 14).Bold().With(label => label.Wraps = false);
        badge.SceneObject.Add<RageCost>(cost => (cost.Skill, cost.Amount) = (skill, amount));
    }

    protected override void OnStart() => Amount.Text = $"{Skill.SkillInfo.ManaCost}";
}
