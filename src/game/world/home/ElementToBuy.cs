namespace Savannah.Game.Wild;

/// <summary>The name under which a decoration is priced, stored and described.</summary>
public readonly record struct BuyableObjectName(string Name)
{
    public static implicit operator string(BuyableObjectName name) => name.Name;
}

/// <summary>Marks the object that is a decoration's model.</summary>
public sealed class ElementModelMarker : Component;

/// <summary>A decoration of the home.</summary>
public sealed class ElementToBuy : Component
{
    public BuyableObjectName BuaybleObjName { get; set; }

    /// <summary>Buying it takes something away: the model shows until the work is done.</summary>
    public bool IsRemove { get; set; }

    /// <summary>The name of its picture.</summary>
    public string Sprite { get; set; } = "";

    /// <summary>Active only once the decoration stands, unlike the model, which a preview shows too.</summary>
    public SceneObject? Perks { get; set; }

    /// <summary>In coins.</summary>
    public int Price => Record.Price;

    /// <summary>In minutes.</summary>
    public int TimeToConstruct => Record.TimeToConstruct;

    public string? FrameType => Record.FrameType;

    public string TitleKey => $"Decoration{BuaybleObjName.Name}TitleKey";

    public string DescriptionKey => $"Decoration{BuaybleObjName.Name}DescriptionKey";

    public bool IsBuilt => RpgData.IsHomeElementUnlocked(BuaybleObjName);

    public bool IsUnderConstruction => RpgData.IsHomeElementUnderConstruction(BuaybleObjName);

    public HomeElementTimer? ConstructionTimer => Get<HomeElementTimer>();

    public SceneObject Trigger => field ??= Part<ElementToBuyTrigger>();

    public SceneObject PreviewCamera => field ??= Part<Camera>();

    public SceneObject Model => field ??= Part<ElementModelMarker>();

    private HomeObjectDto Record => AppModel.GameState.HomeObjects.Find(record => record.Name == BuaybleObjName)
        ?? throw new InvalidOperationException($"The decoration {BuaybleObjName.Name} has no price.");

    public void ShowModel(bool built) => Model.SetActive(built != IsRemove);

    private SceneObject Part<T>() where T : Component => GetInChildren<T>(includeInactive: true)!.SceneObject;
}
