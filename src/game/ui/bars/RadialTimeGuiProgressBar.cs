namespace Savannah.Game.Ui;

/// <summary>Fills the bar on its object from the moment that it is shown, at full pace even in slow motion.</summary>
public sealed class RadialTimeGuiProgressBar : Component
{
    private float _timePast;

    /// <summary>In seconds of real time.</summary>
    public float TotalTime { get; set; } = 4;

    protected override void OnEnable() => _timePast = 0;

    protected override void OnFrame()
    {
        _timePast += Time.RealDelta;
        Require<Bar>().Value = _timePast / TotalTime;
    }
}
