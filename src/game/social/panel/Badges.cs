namespace Savannah.Game.Social;

/// <summary>The red counters on buttons and tabs.</summary>
internal static class Badges
{
    /// <summary>Writes a count into a badge's label. The badge, which is the label's parent, hides at zero.</summary>
    public static void ShowCount(this Label label, int count)
    {
        label.Text = $"{count}";
        label.Transform.Parent!.SceneObject.SetActive(count != 0);
    }
}
