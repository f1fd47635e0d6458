namespace Savannah.Game.Family;

/// <summary>Places a found mate at home, whether or not the family has been out hunting.</summary>
public sealed class HomeMateSpawner : Component
{
    public event Action? OnMateCreated;

    public Transform? SpawnMateFoundPoint { get; set; }

    public Template MatePrefab { get; set; } = null!;

    public void CreateAlreadyFoundMate()
    {
        if (SpawnMateFoundPoint is null)
            return;

        MatePrefab.Instantiate(SpawnMateFoundPoint.Position, Quaternion.Identity);
        OnMateCreated?.Invoke();
    }

    protected override void OnStart()
    {
        if (RpgData.FindMate)
            CreateAlreadyFoundMate();
    }
}
