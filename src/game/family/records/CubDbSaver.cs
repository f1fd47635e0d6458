namespace Savannah.Game.Family;

/// <summary>Keeps the cubs up with the clock while the game runs, and stores them when it stops.</summary>
public sealed class CubDbSaver : Component
{
    private const float TimerUpdateRateSecs = 5;

    private float _timePassed;

    protected override void OnFrame()
    {
        _timePassed += Time.Delta;
        if (_timePassed <= TimerUpdateRateSecs)
            return;

        _timePassed %= TimerUpdateRateSecs;
        CubSystem.UpdateTimers();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            CubDatabase.Save();
    }

    protected override void OnApplicationQuit() => CubDatabase.Save();
}
