namespace Savannah.Game.Core;

/// <summary>A list of the game's enemies, as an asset.</summary>
public sealed class ProjectSpecificConfigDataHolder
{
    public List<Template> Enemies { get; set; } = [];
}
