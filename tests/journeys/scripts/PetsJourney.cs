/*
 * Buys pets and skins in one play, then starts the same installation again in Russian and expects
 * the purchases to have been kept. Looks are judged by comparing the material on a model with that
 * of a species' coat, and spending by the coins left at the end of each play. GoShopping must come
 * first, since ComeBack relies on its saved state: the sky dragon summoned, the player in the
 * starlit skin and the cub in frost. Both plays also watch the flying pet for some seconds, to see
 * that it keeps clear of its owner or of the title's logo.
 */
namespace Savannah.Journeys;

/// <summary>Spending coins on looks: pets that follow the player, and skins for the player and a cub.</summary>
public sealed class PetsJourney : Journey
{
    /// <summary>
    /// The purchases come to 5900, which leaves 100. After the three pets 3600 remain, too little
    /// for the fourth but enough for both skins.
    /// </summary>
    private const int Savings = 6000;
    private const int Butterfly = 0;
    private const int FlameDragon = 1;
    private const int SkyDragon = 2;

    // Each skin is the coat of the number before its own.
    private const int Frost = 4;
    private const int Starlit = 8;

    /// <summary>What is left after three pets, the player's starlit skin and the cub's frost.</summary>
    private const int Change = Savings - 300 - 900 - 1200 - 3000 - 500;

    /// <summary>
    /// Single throws unless exactly one pet is out, so reading this also proves that a newly
    /// summoned pet has replaced the one before. Where none is expected, the checks use Find.
    /// </summary>
    private static DecorPetAi Pet => Scenes.FindAll<DecorPetAi>().Single();

    /// <summary>
    /// Looked up afresh at each use, so it stays right after a change of scene. The layer leaves
    /// out other objects that carry a CubIdHolder, and Single relies on the one cub added at
    /// installation.
    /// </summary>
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
        Renderer owner = player.Animal.SceneObject.GetInChildren<SkinnedMeshRenderer>()!;
        WatchThePet(player, "its owner's body", body => !body.Overlaps(owner.Bounds));
        ExpectPurchases(player);
    }

    private static void BuyPets(Player player)
    {
        Open(player, "PetsButton");
        player.Screenshot("pets-01-window");
        Hatch(player, FlameDragon);
        Hatch(player, SkyDragon);
        Hatch(player, Butterfly);
        // Hatching a pet must not summon it.
        player.Expect(Scenes.Find<DecorPetAi>() is null);

        Open(player, "Pet4/BuyPetButton");
        player.WaitToRead("Not enough coins");
        player.Press(Key.Escape);

        player.Click($"Pet{Butterfly}/SummonButton");
        // The butterfly is still out here, and the dragon has to take its place without a
        // dismissal.
        player.Click($"Pet{FlameDragon}/SummonButton");
        player.Expect(Wears(Pet.SceneObject, Pets.Dragon, FlameDragon));
        player.Click($"Pet{FlameDragon}/DismissButton");
        player.Expect(Scenes.Find<DecorPetAi>() is null);
        // This dragon stays summoned; ExpectPurchases looks for it on the savannah and in the next
        // play.
        Open(player, $"Pet{SkyDragon}/SummonButton");
        player.Screenshot("pets-04-summoned");
        player.Click("PetWindow/CloseButton");
    }

    private static void Hatch(Player player, int pet)
    {
        player.Click($"Pet{pet}/BuyPetButton");
        player.Wait(1.8f);
        // After 1.8 seconds the egg must still be hatching; the button may come only later.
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
        // Nothing is for sale until a skin other than the one worn is chosen.
        player.Expect(!player.Sees("BuySkinButton"));
        player.Click("skin_10");
        SceneObject model = GeneralActions.Instance!.PlayerMenuGO!;
        // Turns the previewed model by the button, until its own angle has passed 15 degrees.
        player.HoldUntil("TurnLeftButton", () => model.Transform.LocalEulerAngles.Y > 15);
        player.Wait(1.5f);
        player.Screenshot("pets-05-skin-preview");
        player.ExpectEqual("4000", player.Read("Offer/Price"));
        // skin_10 shows coat 9 on the window's model, while the hero in the world keeps coat 0
        // until something is bought.
        player.Expect(Wears(model, Bolgriths.Male, 9));
        player.Expect(Wears(player.Hero.SceneObject, Bolgriths.Male, 0));

        player.Click($"skin_{Starlit + 1}");
        player.Click("BuySkinButton");
        player.Wait(1.5f);
        player.Screenshot("pets-06-skin-bought");
        // Previews another skin without buying it. Changing the tab must put the model back into
        // the bought one.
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
        // Choosing a skin is only a preview; the cub itself changes when it is bought.
        player.Expect(Wears(Cub, Bolgriths.Cub, 0));
        player.Click("BuySkinButton");
        // A preview left open when the window closes must not replace the frost just bought.
        player.Click("skin_9");
        player.Click("CubSkinWindow/CloseButton");
        player.Expect(Wears(Cub, Bolgriths.Cub, Frost));
        player.Click("CubWindow/CloseButton");
        player.Wait(0.5f);
        player.Screenshot("pets-09-home");
    }

    private static void ComeBack(Player player)
    {
        player.ArriveIn(CoreConfig.HomeScene);
        player.ClearTheStartMenu();
        Widget logo = Scenes.FindAll<Sprite>().Single(sprite => sprite.SpriteName == "logo" && sprite.IsVisible);
        // Has to run before PlayButton is clicked, while the logo is still on the screen.
        WatchThePet(player, "the title's logo", body => Outline(body).Intersection(logo.ScreenRect).IsEmpty);
        player.Screenshot("pets-title");
        player.Click("PlayButton");
        player.WaitUntilGone("PlayButton");
        ExpectPurchases(player);
        Open(player, "PetsButton");
        player.Expect(player.Sees($"Pet{SkyDragon}/DismissButton") && player.Sees($"Pet{FlameDragon}/SummonButton"));
        player.Screenshot("pets-11-russian-window");
        // Comes after ExpectPurchases, which wants the sky dragon out. From here on the butterfly
        // is the pet.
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
        // Returns the cub to coat 0, its first look. The coins checked below show that this costs
        // nothing.
        player.Click("skin_1");
        player.Expect(Wears(Cub, Bolgriths.Cub, 0));
        player.ExpectEqual(Change, RpgData.CoinsAmount);
    }

    /// <summary>Watches the pet fly for a while, and expects its body always to keep clear of something.</summary>
    private static void WatchThePet(Player player, string what, Func<Bounds, bool> isClear)
    {
        // The renderer is fetched once, but its bounds are read anew on each pass. Ten seconds at
        // steps of 0.1 make about a hundred checks, and one failure ends the journey.
        Renderer body = Pet.SceneObject.GetInChildren<SkinnedMeshRenderer>()!;
        for (float end = Time.Now + 10; Time.Now < end; player.Wait(0.1f))
            player.Expect(isClear(body.Bounds), $"the pet to keep clear of {what}");
    }

    // The rectangle on the screen round a box in the world, as the main camera sees it.
    private static Rect Outline(Bounds box)
    {
        Camera eye = Camera.Main!;
        // Starts inside out, so that the first corner sets both bounds and the others can only
        // widen them.
        Rect outline = Rect.Between(new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            // The three bits of the number choose the side on each axis: corner 5, binary 101,
            // takes the greatest X, the least Y and the greatest Z.
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            Vector2 seen = eye.WorldToScreen(point).AsVector2();
            outline = Rect.Between(Vector2.Min(outline.Min, seen), Vector2.Max(outline.Max, seen));
        }

        return outline;
    }

    /// <summary>
    /// Valid only while the sky dragon is summoned, as Pet throws when none is out. The marker's
    /// name counts from one, so coat 8 goes with skin_9.
    /// </summary>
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

    /// <summary>
    /// Inactive children count too, so a hidden model can be checked. A model without a skinned
    /// renderer makes this throw.
    /// </summary>
    private static bool Wears(SceneObject model, Species species, int coat) =>
        model.GetInChildren<SkinnedMeshRenderer>(includeInactive: true)!.Material == species.Coats[coat].Material;
}
