namespace Savannah.Game.Player;

/// <summary>How big an animal is at each level: it grows fast, then slowly, and at last no more.</summary>
public sealed class SizeController : Component
{
    public const int SLOW_GROWTH_LEVEL = 25;
    public const int STOP_GROWTH_LEVEL = 60;

    private static SizeController? _instance;

    /// <summary>The first to have woken, which outlives its scene. Without one the default scales serve.</summary>
    public static SizeController I => _instance.IfExists() ?? GameObjectHelper.CreateObject<SizeController>();

    public Vector3 MaleScale { get; set; } = Vector3.One;
    public Vector3 FemaleScale { get; set; } = new(0.9f);

    /// <summary>A male's scale at <see cref="SLOW_GROWTH_LEVEL"/>.</summary>
    public Vector3 MaleMaxGrowScale { get; set; } = new(1.2f);

    /// <summary>A male's scale from <see cref="STOP_GROWTH_LEVEL"/> on.</summary>
    public Vector3 MaleStopGrowthScale { get; set; } = new(1.3f);

    public Vector3 GetScaleForPlayer(int lvl, bool isBoy) =>
        isBoy ? GetScaleForLevel(lvl, MaleScale) : GetScaleForLevel(lvl, FemaleScale) * (FemaleScale.X / MaleScale.X);

    // The slow stretch counts from level 0 too, so it begins with a spurt.
    public Vector3 GetScaleForLevel(int lvl, Vector3 initScale) => lvl <= SLOW_GROWTH_LEVEL
        ? Maths.Lerp(initScale, MaleMaxGrowScale, (float)lvl / SLOW_GROWTH_LEVEL)
        : Maths.Lerp(MaleMaxGrowScale, MaleStopGrowthScale, (float)lvl / STOP_GROWTH_LEVEL);

    protected override void OnWake()
    {
        if (_instance.Exists())
        {
            Destroy();
            return;
        }

        _instance = this;
        Utils.DontDestroyOnLoad(SceneObject);
    }
}
