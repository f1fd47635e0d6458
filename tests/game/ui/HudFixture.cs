namespace Savannah.Game.Tests;

/// <summary>Ways to look at the real HUD of an arena.</summary>
internal static class HudFixture
{
    public static T Find<T>() where T : Component => Scenes.FindAll<T>(includeInactive: true)[0];

    public static ManaSkillGuiButton Pounce => ActionButtonsGuiController.Instance!.JumpBtn!;

    public static void Tap(this Arena arena, Key key) => arena.Hold(key, 0.05f);
}
