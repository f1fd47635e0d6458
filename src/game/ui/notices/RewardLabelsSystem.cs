namespace Savannah.Game.Ui;

/// <summary>The labels of health and experience that rise after a kill, a meal or a drink.</summary>
public static class RewardLabelsSystem
{
    // Measures of the stack, in metres.
    private const float FirstHeight = 1.1f;
    private const float Spacing = 0.55f;
    private const float Scatter = 0.5f;

    /// <summary>
    /// How much higher the stack starts while a "Level up!" rises over the player, in metres. A kill that levels the
    /// player shows both at once, at about the same height, and they read as one ("Level up!xp"); this clears the
    /// word and its pop. Both rise at the same speed, so they stay apart.
    /// </summary>
    private const float CelebrationLift = 1.35f;

    public static Color HealthLabelColor => new(1, 0, 0);

    public static Color XPLabelColor => new(0, 1, 0);

    public static void Show(SceneObject target, int statsRewardHealth, int statsRewardXp)
    {
        Spawn(target, 0, "HealthRewardLabelKey", statsRewardHealth, HealthLabelColor);
        Spawn(target, 1, "XpRewardLabelKey", statsRewardXp * RpgData.MultiplierExperience, XPLabelColor);
    }

    private static void Spawn(SceneObject target, int row, string term, int amount, Color color)
    {
        string text = string.Format(Localizer.Localize(term), amount);
        SceneObject label = RpgUtils.SpawnLabelOverObject(target, PrefabManager.StatsLabel, text);
        label.GetInChildren<Label>()?.Color = color;
        float height = FirstHeight + Spacing * row + (Celebration.IsOn ? CelebrationLift : 0);
        label.Transform.Position = target.Transform.Position + new Vector3(Rng.Range(-Scatter, Scatter), height, 0);
    }
}
