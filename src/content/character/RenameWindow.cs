/*
 * Builds a window with a name field, a warning, a price and a button, and links them to the
 * controller that acts on them. The field and the button share one handler, ChangeButtonClicked.
 * The warning is active throughout but scaled to nothing, until the controller's trigger makes the
 * animator show it for a while.
 */
namespace Savannah.Content;

/// <summary>The window in which the player buys a new name.</summary>
internal static class RenameWindow
{
    private const int LongestName = 24;

    /// <summary>How long the warning stays, in seconds.</summary>
    private const float WarningTime = 2;

    private static readonly AnimatorGraph WarningGraph = new(graph =>
    {
        AnimatorState hidden = graph.State("Hidden", Scaled("Hidden", Vector3.Zero));
        AnimatorState shown = graph.State("Shown", Scaled("Shown", Vector3.One));
        // A trigger that comes while the warning is up starts its time again.
        graph.FromAny(shown).On(ChangePlayerNameGuiController.WarningTrigger).Restarting().Over(0.12f);
        shown.To(hidden).After(1).Over(0.12f);
    });

    public static void Build(ChangePlayerNameGuiController window)
    {
        Widget body = window.Window("RenameWindowKey", 560, 330).Body;
        body.Text("RenameHintKey", Place.TopRow(0, 56), 18).Muted();
        window.NewName = body.TextField(
            "NewNameField", "NewNameKey", Place.TopRow(66, 56), LongestName, window.ChangeButtonClicked);

        Label warning = body.Text("EmptyNameWarningKey", Place.TopRow(130, 44)).Bold().Tinted(Theme.Orange);
        // Matches the Hidden state, so the label does not show before the animator first runs.
        warning.Transform.LocalScale = Vector3.Zero;
        // Real time lets the warning come and go even while game time stands still.
        window.Warning = warning.SceneObject.Add<Animator>(
            animator => (animator.Graph, animator.UsesRealTime) = (WarningGraph, true));

        window.Price = body.Well("Price", Place.BottomLeft(0, 0, 200, 56)).Amount("Coins", "coin", Place.Fill(), 24);
        body.PrimaryButton(
            "ChangeNameButton", "RenameActionKey", Place.BottomRow(0, 56, 212), window.ChangeButtonClicked);
    }

    private static AnimationClip Scaled(string name, Vector3 scale) =>
        new ClipBuilder(name, WarningTime).Scale(ClipBuilder.Self, _ => scale).Build();
}
