namespace Savannah.Game.Ui;

/// <summary>The red that pulses round the screen at low health, for players who have not switched blood off.</summary>
public sealed class BloodHudGuiController : HudPanel
{
    public static BloodHudGuiController? Instance { get => field.IfExists(); private set; }

    public override void Open() => SetInfoWindow(RpgData.IsBloodMode);

    public void SetBloodMaxAlpha(float alpha)
    {
        if (RpgData.IsBloodMode)
            Root.Require<TweenAlpha>().To = alpha;
    }

    protected override void OnWake() => Instance = this;
}
