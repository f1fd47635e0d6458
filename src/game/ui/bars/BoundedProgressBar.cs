namespace Savannah.Game.Ui;

/// <summary>Drives the bar on its object, and leaves a sliver of it showing even at 0.</summary>
public sealed class BoundedProgressBar : RangedProgressBar
{
    public BoundedProgressBar() => MinValue = 0.005f;

    protected override void Show(float value) => Require<Bar>().Value = value;
}
