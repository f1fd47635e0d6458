namespace Savannah.Game.Wild;

/// <summary>Opens a spot at home to the family once the decorations that it belongs to are built.</summary>
public sealed class DestinationListener : Component
{
    public List<BuyableObjectName> Places { get; set; } = [];

    public void CheckRestriction()
    {
        if (Places.TrueForAll(place => RpgData.IsHomeElementUnlocked(place)))
            Require<Destination>().Type = DestinationType.Reachable;
    }

    public void CheckDestination(string name)
    {
        if (Places.Contains(new BuyableObjectName(name)))
            CheckRestriction();
    }

    protected override void OnStart() => CheckRestriction();

    protected override void OnEnable() => RpgData.OnHomeItemBought += CheckDestination;

    protected override void OnDisable() => RpgData.OnHomeItemBought -= CheckDestination;
}
