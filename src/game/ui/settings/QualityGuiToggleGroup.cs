/*
 * Mirrors the stored quality level in three toggles, when enabled and on each change until it is
 * disabled.
 */
namespace Savannah.Game.Ui;

/// <summary>Shows the stored graphics quality.</summary>
public sealed class QualityGuiToggleGroup : Component
{
    public Toggle Low { get; set; } = null!;

    public Toggle Mid { get; set; } = null!;

    public Toggle High { get; set; } = null!;

    public void SetView()
    {
        var level = (LevelOfQuality)RpgData.QualityLevel;
        // The cast accepts any number, so a stored value that LevelOfQuality does not define is
        // logged and the toggles keep their previous state.
        if (!Enum.IsDefined(level))
        {
            EngineLog.Error("Incorect quality level");
            return;
        }

        Low.IsOn = level == LevelOfQuality.LOW;
        Mid.IsOn = level == LevelOfQuality.MID;
        High.IsOn = level == LevelOfQuality.HIGH;
    }

    protected override void OnEnable()
    {
        RpgData.OnQualityLevelChanged += SetView;
        SetView();
    }

    protected override void OnDisable() => RpgData.OnQualityLevelChanged -= SetView;
}
