namespace Savannah.Game.Family;

/// <summary>Shows a cub's sex on the sprite on its object.</summary>
public class CubSexGuiController : Component
{
    /// <summary>A sprite's name.</summary>
    public string Boy { get; set; } = "";

    /// <inheritdoc cref="Boy"/>
    public string Girl { get; set; } = "";

    public void SetImage(bool isBoy) => Require<Sprite>().SpriteName = isBoy ? Boy : Girl;
}

/// <summary>The same icon, for use outside the family's list.</summary>
public sealed class CubSexController : CubSexGuiController;
