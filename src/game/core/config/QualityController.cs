namespace Savannah.Game.Core;

/// <summary>The quality levels as they are stored.</summary>
public enum LevelOfQuality
{
    LOW,
    MID,
    HIGH,
}

/// <summary>Sets the frame rate, and the quality that the player has chosen.</summary>
public sealed class QualityController : Component
{
    private const int FramesPerSecond = 60;

    public static void ApplyStoredLevel()
    {
        var level = (LevelOfQuality)RpgData.QualityLevel;
        if (Enum.IsDefined(level))
            Application.Quality = (QualityLevel)level;
        else
            EngineLog.Error("No such LeveOfQuality");
    }

    protected override void OnWake() => Device.TargetFrameRate = FramesPerSecond;

    protected override void OnStart() => ApplyStoredLevel();
}
