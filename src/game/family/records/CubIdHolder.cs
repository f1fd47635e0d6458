namespace Savannah.Game.Family;

/// <summary>Says which cub a model shows.</summary>
public sealed class CubIdHolder : Component
{
    public event Action<string>? OnIdChanged;

    /// <summary>The cub's id in decimal; empty until the model is given a cub.</summary>
    public string Id
    {
        get;
        set
        {
            field = value;
            OnIdChanged?.Invoke(value);
        }
    } = "";
}
