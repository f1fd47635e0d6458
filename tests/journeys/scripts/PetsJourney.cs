namespace Savannah.Journeys;

/// <summary>Spending coins on looks: pets that follow the player, and skins for the player and a cub.</summary>
public sealed class PetsJourney : Journey
{
    private const int Savings = 6000;
    private const int Butterfly = 0;
    private const int FlameDragon = 1;
    private const int SkyDragon = 2;

    // Each skin is the coat of the number before its own.
    private const int Frost = 4;
    private const int Starlit = 8;

    /// <summary>What is left after three pets, the player's starlit skin and the cub's frost.</summary>
    private const int Change = Savings - 300 - 900 - 1200 - 3000 - 500;

    private static DecorPetAi Pet => Scenes.FindAll<DecorPetAi>().Single();

    private static SceneObject Cub =>
        Scenes.FindAll<CubIdHolder>().Single(cub => cub.SceneObject.Layer == Layers.Cubs).SceneObject;

    protected override void Script()
    {
        Installation game = Install(static () =>
        {
            Saves.PastTutorial(level: 5, coins: Savings);
            RpgData.FindMate = true;
            CubSystem.AddCub("Kito", true);
        });
        Play(game, GoShopping);
        Play(game with { Language = "ru" }, ComeBack);
    }

    private static void GoShopping(Player player)
    {
        player.ArriveAtHome();
        BuyPets(player);
        DressThePlayer(player);
        DressTheCub(player);
        player.ExpectEqual(Change, RpgData.CoinsAmount);

        player.GoToSavannah();
        player.WalkTo(player.PlaceOf("Tryst"), within: 8);
        player.WaitUntil(() => player.DistanceTo(Pet.Transform.Position) < 3);
        player.Wait(0.5f);
        player.Screenshot("pets-10-savannah");
        ExpectPurchases(player);
    }

    private static void BuyPets(Player player)
    {
        Open(player, "PetsButton");
        player.Screenshot("pets-01-window");
        Hatch(player, FlameDragon);
        Hatch(player, SkyDragon);
        Hatch(player, Butterfly);
        player.Expect(Scenes.Find<DecorPetAi>() is null);

        Open(player, "Pet4/BuyPetButton");
        player.WaitToRead("Not enough coins");
        player.Press(Key.Escape);

        player.Click($"Pet{Butterfly}/SummonButton");
        player.Click($"Pet{FlameDragon}/SummonButton");
        player.Expect(Wears(Pet.SceneObject, Pets.Dragon, FlameDragon));
        player.Click($"Pet{FlameDragon}/DismissButton");
        player.Expect(Scenes.Find<DecorPetAi>() is null);
        Open(player, $"Pet{SkyDragon}/SummonButton");
        player.Screenshot("pets-04-summoned");
        player.Click("PetWindow/CloseButton");
    }

    private static void Hatch(Player player, int pet)
    {
        player.Click($"Pet{pet}/BuyPetButton");
        player.Wait(1.8f);
        player.Expect(!player.Sees("Hatching/OkButton"));
        player.Screenshot($"pets-02-hatching-{pet}");
        player.WaitToSee("Hatching/OkButton");
        player.Wait(0.3f);
        player.Screenshot($"pets-03-hatched-{pet}");
        Open(player, "Hatching/OkButton");
    }

    private static void DressThePlayer(Player player)
    {
        Open(player, "CharacterButton");
        Open(player, "SkinsTab");
        player.Expect(!player.Sees("BuySkinButton"));
        player.Click("skin_10");
        SceneObject model = GeneralActions.Instance!.PlayerMenuGO!;
        player.HoldUntil("TurnLeftButton", () => model.Transform.LocalEulerAngles.Y > 15);
        player.Wait(1.5f);
        player.Screenshot("pets-05-skin-preview");
        player.ExpectEqual("4000", player.Read("Offer/Price"));
        player.Expect(Wears(model, Bolgriths.Male, 9));
        player.Expect(Wears(player.Hero.SceneObject, Bolgriths.Male, 0));

        player.Click($"skin_{Starlit + 1}");
        player.Click("BuySkinButton");
        player.Wait(1.5f);
        player.Screenshot("pets-06-skin-bought");
        player.Click("skin_2");
        player.Click("StatisticsTab");
        player.Expect(Wears(model, Bolgriths.Male, Starlit));
        player.Click("CharacterWindow/CloseButton");
    }

    private static void DressTheCub(Player player)
    {
        player.OpenCubWindow();
        player.Screenshot("pets-07-cub-window");
        Open(player, "CubSkinButton");
        Open(player, $"skin_{Frost + 1}");
        player.Screenshot("pets-08-cub-preview");
        player.Expect(Wears(Cub, Bolgriths.Cub, 0));
        player.Click("BuySkinButton");
        player.Click("skin_9");
        player.Click("CubSkinWindow/CloseButton");
        player.Expect(Wears(Cub, Bolgriths.Cub, Frost));
        player.Click("CubWindow/CloseButton");
        player.Wait(0.5f);
        player.Screenshot("pets-09-home");
    }

    private static void ComeBack(Player player)
    {
        player.ArriveAtHome();
        ExpectPurchases(player);
        Open(player, "PetsButton");
        player.Expect(player.Sees($"Pet{SkyDragon}/DismissButton") && player.Sees($"Pet{FlameDragon}/SummonButton"));
        player.Screenshot("pets-11-russian-window");
        player.Click($"Pet{Butterfly}/SummonButton");
        player.Click("PetWindow/CloseButton");

        Open(player, "CharacterButton");
        Open(player, "SkinsTab");
        player.Expect(!player.Sees("BuySkinButton"));
        player.Screenshot("pets-12-russian-skins");
        player.Click("CharacterWindow/CloseButton");

        // Away from home a cub's card opens its skins at once.
        player.GoToSavannah();
        player.Wait(1);
        player.Screenshot("pets-13-butterfly");
        player.OpenFamilyBar();
        Open(player, "CubItem");
        player.Screenshot("pets-14-russian-cub");
        player.Click("skin_1");
        player.Expect(Wears(Cub, Bolgriths.Cub, 0));
        player.ExpectEqual(Change, RpgData.CoinsAmount);
    }

    private static void ExpectPurchases(Player player)
    {
        player.Expect(Wears(Pet.SceneObject, Pets.Dragon, SkyDragon));
        player.Expect(Wears(player.Hero.SceneObject, Bolgriths.Male, Starlit));
        player.Expect(player.Hero.GetInChildren<SkinParticleItemMarker>()?.SkinName == $"skin_{Starlit + 1}");
        player.Expect(Wears(Cub, Bolgriths.Cub, Frost));
    }

    /// <summary>Clicks, and gives whatever opens the time to settle.</summary>
    private static void Open(Player player, string button)
    {
        player.Click(button);
        player.Wait(0.3f);
    }

    private static bool Wears(SceneObject model, Species species, int coat) =>
        model.GetInChildren<SkinnedMeshRenderer>(includeInactive: true)!.Material == species.Coats[coat].Material;
}
