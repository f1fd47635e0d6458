namespace Savannah.Game.Core;

/// <summary>Slow motion in which physics stays as smooth as at full speed.</summary>
public sealed class TimeManager : Component
{
    private static TimeManager? _instance;

    private float _fixedDeltaTime;

    public static TimeManager Instance => _instance.IfExists() ?? GameObjectHelper.CreateObject<TimeManager>();

    public void SetTimeScale(float scale)
    {
        Time.Scale = scale;
        Time.PhysicsStep = _fixedDeltaTime * scale;
    }

    public void PauseGame() => Time.Scale = 0;

    protected override void OnWake()
    {
        _instance = this;
        _fixedDeltaTime = Time.PhysicsStep;
    }

    // Or the next scene's manager would take a shortened step for the normal one.
    protected override void OnDestroy() => Time.PhysicsStep = _fixedDeltaTime;
}
