namespace Savannah.Game.Player;

/// <summary>A component that the player can eat. An <see cref="Eatable"/> zone below it offers it.</summary>
public interface IEatable
{
    void OnEaten();
}

/// <summary>A piece of food that goes into the stock of meat.</summary>
public sealed class GenericEatable : Component, IEatable
{
    public int MeatReward { get; set; } = 1;

    public void OnEaten()
    {
        SceneObject.Destroy();
        if (RpgData.MeatCount < RpgData.MeatCountMax)
            RpgData.AddMeat(MeatReward);
    }
}
