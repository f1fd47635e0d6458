namespace Savannah.Game.Ui;

/// <summary>
/// Marks a word that rises over the player to celebrate, such as "Level up!". Toasts wait while one is in the air,
/// since it climbs to the top of the screen, where they appear.
/// </summary>
public sealed class Celebration : Component
{
    private static int _inTheAir;

    public static bool IsOn => _inTheAir > 0;

    protected override void OnEnable() => _inTheAir++;

    protected override void OnDisable() => _inTheAir--;
}
