namespace Savannah.Game.Ui;

/// <summary>
/// Marks a word that rises over the player to celebrate, such as "Level up!". Toasts wait while one is in the air,
/// since it climbs to the top of the screen, where they appear, and the floating labels already in the air make way.
/// </summary>
public sealed class Celebration : Component
{
    private static int _inTheAir;

    public static bool IsOn => _inTheAir > 0;

    /// <summary>How many celebrations have started, so that a label can tell whether one began after it.</summary>
    public static int Started { get; private set; }

    protected override void OnEnable()
    {
        _inTheAir++;
        Started++;
    }

    protected override void OnDisable() => _inTheAir--;
}
