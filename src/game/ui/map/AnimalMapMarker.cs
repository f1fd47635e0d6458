namespace Savannah.Game.Ui;

/// <summary>A wild animal on the map: its face, or for a boss the badge of its kind.</summary>
public sealed class AnimalMapMarker : MapGuiMarker
{
    /// <summary>The kind of boss follows this in the name of its sprite.</summary>
    public const string BOSS_DEFAULT_ICON = "mapIconBoss";

    private static readonly ILog Log = LogManager.GetLogger(nameof(AnimalMapMarker));

    public BossType BossType => Require<MobAi>().BossType;

    public bool IsBoss => BossType != BossType.None;

    /// <summary>What quests know it by.</summary>
    public string Kind => Require<Stats>().Name;

    /// <summary>The species, which a boss shares with its lesser kin.</summary>
    public string AnimalName => field ??= Kind.Replace("Boss", "");

    /// <summary>The sprite names of all animals, by their names.</summary>
    public IReadOnlyDictionary<string, string>? Atlas => AnimalDatabase.I?.AnimalsIconsAtlas;

    /// <summary>The name of the sprite that shows its face.</summary>
    public string Portrait => Atlas?.GetValueOrDefault(Kind) ?? Atlas?.GetValueOrDefault(AnimalName) ?? "";

    protected override void ConfigureImage(Sprite picture)
    {
        if (Atlas is null)
            Log.Err("Animal database not found");
        else
            picture.SpriteName = IsBoss ? BOSS_DEFAULT_ICON + BossType : Portrait;
    }
}
