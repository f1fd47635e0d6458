/*
 * Shows on one card what PetController knows of a pet, and passes the clicks back to it. Summoning
 * and unsummoning refresh the card through OnPetSummoned, which reaches each enabled card, so that
 * of the pet being replaced changes as well. BreedPet raises no such event, so Breed refreshes its
 * own card.
 */
namespace Savannah.Game.Family;

/// <summary>A pet's card in the pet window: for sale, waiting to be summoned, or with the player.</summary>
public sealed class PetView : Component
{
    /// <summary>
    /// An id without a price record costs 1000 and gets an empty frame type.
    /// </summary>
    public int Id { get; set; }

    public PetType PetType { get; set; }

    /// <summary>Holds the label that shows the price.</summary>
    public SceneObject PriceLabel { get; set; } = null!;

    public SceneObject BreedBtn { get; set; } = null!;

    public SceneObject SummonBtn { get; set; } = null!;

    public SceneObject UnsummonBtn { get; set; } = null!;

    public void Breed()
    {
        // This also stops when there is no controller, as null is not true.
        if (PetController.I?.BreedPet(Id) != true)
            return;

        Refresh();
        PetUIController.I?.ShowHatching(Id, PetType);
    }

    public void Summon() => PetController.I?.SummonPet(Id, PetType.ToString());

    public void Unsummon() => PetController.I?.UnsummonPet();

    protected override void OnEnable() => PetController.OnPetSummoned += Refresh;

    protected override void OnStart() => Refresh();

    protected override void OnDisable() => PetController.OnPetSummoned -= Refresh;

    private void Refresh()
    {
        if (PetController.I is not { } pets)
            return;

        Require<FrameUIController>().ConfigureFrame(pets.GetFrameTypeForPet(Id));
        (bool isOwned, bool isSummoned) = (pets.IsPetOwned(Id), pets.IsCurrentPetHasId(Id));
        // The price and the breed button go together; an owned pet shows just one of the other two
        // buttons.
        PriceLabel.SetActive(!isOwned);
        BreedBtn.SetActive(!isOwned);
        SummonBtn.SetActive(isOwned && !isSummoned);
        UnsummonBtn.SetActive(isOwned && isSummoned);
        if (!isOwned)
            PriceLabel.GetInChildren<Label>(includeInactive: true)?.Text = $"{pets.GetPriceForPet(Id)}";
    }
}
