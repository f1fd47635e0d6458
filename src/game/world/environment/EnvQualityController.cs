namespace Savannah.Game.Wild;

/// <summary>How much scenery this machine can carry, whatever graphics quality the player has chosen.</summary>
public static class EnvQualityController
{
    private const int FewProcessors = 3;
    private const long LittleMemoryMegabytes = 2000;

    public static QualityLevel QualityLevel { get; } =
        Classify(Environment.ProcessorCount, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static QualityLevel Classify(int processors, long memoryMegabytes) =>
        processors < FewProcessors ? QualityLevel.Low
        : memoryMegabytes < LittleMemoryMegabytes ? QualityLevel.Medium
        : QualityLevel.High;
}
