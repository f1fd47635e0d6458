/*
 * Builds the overlays in which the player hits targets during a finishing move, and the badge
 * shown for a slash. AddTo puts the pounce overlay and the badge into every HUD, while AddSlash is
 * called separately for a scene that uses the slash overlay. Both overlays get their common parts
 * from Build, which links them to the controller, and then add their own. Target and Claw are
 * templates that the controllers receive for making copies during play.
 */
namespace Savannah.Content;

/// <summary>The targets of the finishing moves, and the badge of a slash.</summary>
public static class FinishingOverlays
{
    private static readonly Template Target = new("Target", root =>
    {
        root.As<Sprite>(Place.Sized(116, 116)).Pulsing().SpriteName = SlastTarget.ACTIVE;
        root.Add<PointerTarget>();
        root.Add<SlastTarget>();
    });

    /// <summary>
    /// The marks pop in while their alpha already runs to 0 within 0.45 seconds. The end of the
    /// fade destroys the root and not just the marks, so used copies don't pile up in the scene.
    /// </summary>
    private static readonly Template Claw = new("Claw", root =>
    {
        root.Layer = Layers.ScreenEffects;
        Sprite marks = root.Add<WorldAnchor>(anchor => anchor.Depth = Depths.SidePanels)
            .Icon("slash", Place.Sized(190, 190)).PoppingIn();
        marks.SceneObject.Add<TweenAlpha>(fade => (fade.To, fade.Duration, fade.Easing) = (0, 0.45f, Easing.In))
            .Finished.Add(() => root.Destroy());
    });

    public static void AddTo(Hud hud)
    {
        hud.Scene.Add("FinishingMove").Add<PounceAttackUIController>(overlay =>
        {
            Panel root = Build(overlay, "FinishingMoveKey");
            overlay.FirstTimeHint = root.Text("FinishingMoveHintKey", Place.Top(0, 108, 900, 64), 26).Outlined()
                .Hidden().SceneObject;
            overlay.ClawEffect = Claw;
        });
        hud.Scene.Add("SlashBadge").Add<AttackUIEffectGuiController>(badge =>
        {
            // Only this row is hidden; the controller sits on an object of its own in the scene
            // and gets the row as its Root.
            Widget root = hud.Area("SlashBadge", HudPlaces.Banner).Row("Root", Place.Fill()).PoppingIn().Hidden();
            root.Icon("slash", Place.Sized(56, 56));
            root.Text("SlashBadgeKey", Place.Sized(0, 48), 34).Outlined().Tinted(Theme.Gold)
                .Growing(Overflow.GrowWidth);
            badge.Root = root.SceneObject;
        });
    }

    /// <summary>
    /// Both overlays answer every finishing move, so a scene has this one only in place of the other.
    /// </summary>
    public static SlashAttackGuiController AddSlash(Scene scene) =>
        scene.Add("SlashMove").Add<SlashAttackGuiController>(overlay =>
        {
            Panel root = Build(overlay, "ConnectTargetsKey");
            // Build must have run by now, since it sets TargetsContainer. The path is added before
            // the thinner line and so lies beneath it.
            overlay.SolidLineRenderer = overlay.TargetsContainer.Image("Path", null, Place.Sized(0, 10), Theme.Smoke);
            overlay.LineRenderer = overlay.TargetsContainer.Image("Line", null, Place.Sized(0, 6));
            overlay.FingerTarget = root.Image("Finger", Shapes.Glow, Place.Sized(90, 90), Theme.Gold);
            // A screen of its own beside Root, so the message can be shown while the targets are
            // still hidden.
            overlay.GetReadyMessage = overlay.SceneObject.Screen("GetReady", Depths.SidePanels).Hidden()
                .With(screen => screen.Text("GetReadyKey", Place.Sized(600, 80), 48).Outlined()).SceneObject;
        });

    /// <summary>
    /// Sets Root, ButtonPrefab, TimeProgress and TargetsContainer on the overlay and returns the
    /// root for further parts. The root and the container of the targets are hidden separately, so
    /// showing the root alone brings up the shade, title and time but no targets.
    /// </summary>
    private static Panel Build(SpecialAttackUIController overlay, string title)
    {
        Panel root = overlay.SceneObject.Screen(depth: Depths.SidePanels).Hidden();
        root.Image("Shade", Shapes.Vignette, Place.Fill(), Theme.Ink with { A = 0.7f }).FadingIn(0.4f);
        root.Text(title, Place.Top(0, 22, 700, 48), 34).Outlined().Tinted(Theme.Gold);
        (overlay.Root, overlay.ButtonPrefab) = (root.SceneObject, Target);
        overlay.TimeProgress = root.Bar<ProgressBarGui>("TimeLeft", Place.Top(0, 76, 440, 22), Theme.Amber);
        overlay.TargetsContainer = root.Box("Targets", Place.Center(0, -30, 1000, 560)).Hidden();
        return root;
    }
}
