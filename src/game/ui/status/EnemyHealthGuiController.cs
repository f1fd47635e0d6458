namespace Savannah.Game.Ui;

/// <summary>The health and the face of the animal that the player is fighting.</summary>
public sealed class EnemyHealthGuiController : HudPanel
{
    private List<BossFrame> _bossOverlays = [];

    public static EnemyHealthGuiController? Instance { get => field.IfExists(); private set; }

    public IProgressBar EnemyHpBar { get; set; } = null!;

    public Sprite EnemyIconImage { get; set; } = null!;

    public void SetHealth(float progress) => EnemyHpBar.SetProgress(progress);

    public void SetIcon(AnimalMapMarker? mapMarker)
    {
        if (!mapMarker.Exists())
            return;

        EnemyIconImage.SpriteName = mapMarker.Portrait;
        foreach (BossFrame frame in _bossOverlays)
            frame.SceneObject.SetActive(mapMarker.IsBoss && frame.BossType == mapMarker.BossType);
    }

    protected override void OnWake() => (Instance, _bossOverlays) = (this, Root.GetAllInChildren<BossFrame>(true));
}

/// <summary>The ornament of the enemy's bar for one kind of boss.</summary>
public sealed class BossFrame : Component
{
    public BossType BossType { get; set; }
}
