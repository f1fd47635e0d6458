namespace Savannah.Content;

/// <summary>A player's animal is built with this player's sex. A copy of another's changes to its owner's.</summary>
public sealed class OwnersSex : NetworkBehaviour
{
    /// <summary>The place of "is male" among the values that a player's animal is created with.</summary>
    private const int IsBoyIndex = 7;

    public CreatureModel Model { get; set; } = null!;

    protected override void OnWake()
    {
        if (IsMine)
            return;

        bool isBoy = View!.Data.Get(IsBoyIndex, true);
        Require<AbstractSkinChanger>().SkinType = isBoy ? SkinType.Male : SkinType.Female;
        Species species = Bolgriths.Adult(isBoy);
        species.Fit(Model);
        Model.Animator.Graph = species.PlayerGraph;
    }
}
