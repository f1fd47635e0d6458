/*
 * Relays the player's eating and idling to the pets found active when FindPets last ran.
 */
namespace Savannah.Game.Player;

// The family's companions, who fight and eat when the player does.
public sealed partial class RpgPlayerController
{
    private List<PetAi> _pets = [];

    public void FindPets() => _pets = Scenes.FindAll<PetAi>().FindAll(pet => pet.IsActiveAndEnabled);

    public void EatPets() => Order(static pet => pet.Eat());

    public void PetsEndEat() => Order(static pet => pet.EndEating());

    public void PetsIdle() => Order(static pet => pet.Idle());

    private void Order(Action<PetAi> command)
    {
        // Destroyed pets stay in the list until pruned here, before the command could reach them.
        _pets.RemoveAll(static pet => !pet.Exists());
        _pets.ForEach(command);
    }
}
