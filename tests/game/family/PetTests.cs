/*
 * Tests the pets that a player buys and summons: sale and cards, flight around the owner, sharing
 * in a room, distance from the camera, and the hatchling that walks off. Most tests build an
 * Arena, summon through PetController and then watch DecorPetAi change between Idle,
 * MovingToTarget and ChasingPlayer as time runs. Dice throws are loaded right before the choice
 * they are meant for, since they are used up in order. ColourOf and IsFlying read what is shown,
 * the material and the animator's flag, and not the pet's own records.
 */
namespace Savannah.Game.Tests;

public sealed class PetTests
{
    /// <summary>
    /// The shop takes and stores a pet's kind as a string, the name of its PetType.
    /// </summary>
    private const string Dragon = nameof(PetType.Dragon);

    /// <summary>
    /// Looked up on each use, because every test runs in a world of its own and the controller is
    /// there only once the Arena is built.
    /// </summary>
    private static PetController Shop => PetController.I!;

    [Theory]
    [InlineData(1, 899, false)]
    [InlineData(1, 900, true)]
    [InlineData(9, 1000, true)]
    public void APetCostsItsPriceAndIsNotSummonedByBuying(int id, int coins, bool isSold) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        RpgData.CoinsAmount = coins;
        // Id 9 has no price of its own: it gets an empty frame type, logs an error and is sold for
        // 1000, which is why its 1000 coins come to 0 below. Id 1 costs 900, so 899 coins are
        // refused and stay untouched.
        Assert.Equal((isSold, id == 9 ? "" : "Rare"), (Shop.HasCoinsForPet(id), Shop.GetFrameTypeForPet(id)));

        Assert.Equal(isSold, Shop.BreedPet(id));
        Assert.Equal((isSold, isSold ? 0 : coins), (Shop.IsPetOwned(id), RpgData.CoinsAmount));
        Assert.Equal(!isSold, OutOfMoneyGuiController.I!.IsOpened);
        Assert.False(Shop.IsPetSummoned);
        Assert.Equal(id == 9, world.TakeErrors().Exists(error => error.Contains("Price for id 9 not found")));
    });

    [Fact]
    public void APetsCardSellsItShowsItHatchingForSixSecondsAndThenSummonsAndDismissesIt() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        // Stored before the window opens, so that the first pet's card comes up as owned.
        LocalStorage.SetInt("pet_bought_1", 1);
        PetUIController window = PetUIController.I!;
        window.Open();
        world.Step();
        PetView card = Card(3), owned = Card(1);
        Assert.Equal(("2200", "Frame_Epic"), (PriceOf(card), card.Require<FrameUIController>().Frame.SpriteName));
        // Card 3 shows its price and buy button, while the owned card 1 shows just the summon
        // button.
        Assert.Equal([true, true, false, false, false, false, true, false], Buttons());

        RpgData.CoinsAmount = 2200;
        card.Breed();
        Assert.Equal((false, true, false), (window.IsOpened, window.HatchWindow.IsActive, window.OkButton.IsActive));
        Assert.True(HatchingController.I!.RenderCamera.SceneObject.IsActive);
        // The pet is owned from the press on, so its card already offers to summon it behind the
        // hatching window, before OK is pressed.
        Assert.Equal([false, false, true, false, false, false, true, false], Buttons());
        // This ends at 5.9 s and the next run at 6.1 s, either side of the six seconds.
        world.Run(5.9f);
        Assert.False(window.OkButton.IsActive);
        world.Run(0.2f);
        Assert.True(window.OkButton.IsActive);
        window.OkBtn();
        Assert.Equal((true, false), (window.IsOpened, window.HatchWindow.IsActive));

        card.Summon();
        Assert.Equal((3, Dragon), (Shop.CurrentPetSkinId, Shop.CurrentPetType));
        Assert.Equal([false, false, false, true, false, false, true, false], Buttons());
        card.Unsummon();
        Assert.Equal([false, false, true, false, false, false, true, false], Buttons());
        // With no pet out the id is -1 and not 0, since 0 belongs to a pet.
        Assert.Equal((null, -1, ""), (Shop.Pet, Shop.CurrentPetSkinId, Shop.CurrentPetType));

        // Price, buy, summon and dismiss of the card being bought, then of one owned before.
        bool[] Buttons() =>
        [
            .. new[] { card, owned }
                .SelectMany(view => new[] { view.PriceLabel, view.BreedBtn, view.SummonBtn, view.UnsummonBtn })
                .Select(button => button.IsActive),
        ];
        static PetView Card(int id) => Scenes.FindAll<PetView>().Find(view => view.Id == id)!;
        static string? PriceOf(PetView view) => view.PriceLabel.GetInChildren<Label>(includeInactive: true)?.Text;
    });

    [Fact]
    public void ARememberedPetComesWithThePlayerHighAboveHimAndSettlesAtItsHeight() => Isolated.Run(world =>
    {
        // The first pet's id is 0, which is a pet all the same.
        LocalStorage.SetInt("summoned_pet_skin_id", 0);
        LocalStorage.SetString("summoned_pet_type", nameof(PetType.Butterfly));
        // The stored pet must be set before this, as it is summoned along with the player.
        var arena = new Arena(world);
        DecorPetAi pet = Shop.Pet!;
        Assert.Equal((0, 1 + pet.FlyHeight), (ColourOf(pet), pet.Transform.Position.Y));

        // The first throw sets the distance along X and the second along Z: 0 gives 3 m and 0.999
        // gives 6 m. The height of 25 m is the same for both.
        world.Dice.Load(0, 0.999f);
        Shop.SpawnPet();
        Assert.Equal(arena.Player.Transform.Position + new Vector3(3, 25, 6), Shop.Pet!.Transform.Position);
        world.Step();
        // A new spawn replaces the pet that was out, and one step is enough for the old one to be
        // gone and the new one to be at its height.
        Assert.Equal((false, 1 + pet.FlyHeight), (pet.SceneObject.Exists(), Shop.Pet.Transform.Position.Y));

        // Either way it may come as far as six metres off.
        world.Dice.Load(0.999f, 0);
        Shop.SpawnPet();
        Assert.Equal(arena.Player.Transform.Position + new Vector3(6, 25, 3), Shop.Pet!.Transform.Position);
    });

    [Theory]
    [InlineData(0.4f, PetState.Idle, 0)]
    [InlineData(0.6f, PetState.ChasingPlayer, 2.2f)]
    public void ANewPetRestsWithinHalfItsRadiusAndElseChasesAtMoreThanTwiceItsSpeed(
        float radii, PetState state, float speeds) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        Shop.SummonPet(1, Dragon);
        DecorPetAi pet = Shop.Pet!;
        Vector3 owner = arena.Player.Transform.Position;
        // Set off along X alone, so that the whole of the next step shows in X.
        pet.Transform.Position = owner + new Vector3(radii * pet.FlyRadius, 0, 0);
        world.Step();

        Assert.Equal(state, pet.CurrentState);
        // For 0.6 of the radius the pet comes 2.2 × speed × frame closer in one step; at 0.4 the
        // factor is 0 and it must not move at all.
        float step = speeds * pet.Speed * TestWorld.FrameLength;
        Assert.Equal(radii * pet.FlyRadius - step, pet.Transform.Position.X - owner.X, 0.001f);
    });

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void AfterItsRestAPetFliesUpToItsRadiusAwayOnEachAxis(float across, float along) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        Shop.SummonPet(1, Dragon);
        DecorPetAi pet = Shop.Pet!;
        world.RunUntil(() => pet.CurrentState == PetState.Idle, 2);
        // The rest lasts 5 s. Two frames before its end the pet must still be idle, and within the
        // three frames after that it must set off.
        world.Run(5 - 2 * TestWorld.FrameLength);
        Assert.Equal(PetState.Idle, pet.CurrentState);

        // Loaded now and not earlier, so that these two throws go to the choice of the spot.
        world.Dice.Load(across, along);
        world.RunUntil(() => pet.CurrentState == PetState.MovingToTarget, 3 * TestWorld.FrameLength);
        world.RunUntil(() => pet.CurrentState == PetState.Idle, 10);

        // Each throw is a fraction of the way from one radius on the near side to one on the far side.
        Vector3 corner = pet.FlyRadius * new Vector3(2 * across - 1, 0, 2 * along - 1);
        // For the throws 0 and 1 the corner is (2 × 0 - 1, 2 × 1 - 1) = (-1, 1) radii on X and Z,
        // measured from the owner. The diagonal is thus longer than the radius.
        Vector3 spot = arena.Player.Transform.Position.Flat + corner;
        Assert.True(Vector3.Distance(spot, pet.Transform.Position.Flat) < 0.1f, $"{pet.Transform.Position}");
        // The rest starts over on arrival, with its full length.
        world.Run(5 - 2 * TestWorld.FrameLength);
        Assert.Equal(PetState.Idle, pet.CurrentState);
    });

    // At the end of its rest it flies off to a spot of its own while its owner is within its radius, and else goes
    // after him.
    [Theory]
    [InlineData(0.9f, PetState.MovingToTarget)]
    [InlineData(1.1f, PetState.ChasingPlayer)]
    public void AfterItsRestAPetGoesAfterAnOwnerBeyondItsRadiusAndElseFliesOff(float radii, PetState next) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world);
            Shop.SummonPet(1, Dragon);
            DecorPetAi pet = Shop.Pet!;
            world.RunUntil(() => pet.CurrentState == PetState.Idle, 2);
            Vector3 at = pet.Transform.Position;
            // The owner is moved and not the pet, while it rests, so the choice at the end of the
            // rest goes by where he is then.
            arena.MoveTo(at.X + radii * pet.FlyRadius, at.Z);
            world.RunUntil(() => pet.CurrentState != PetState.Idle, 5.5f);
            Assert.Equal(next, pet.CurrentState);
        });

    [Fact]
    public void APetIsRecolouredInPlaceAndRestsUntilItIsLeftBehind() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        Shop.SummonPet(1, Dragon);
        DecorPetAi pet = Shop.Pet!;
        Shop.SummonPet(2, Dragon);
        // Summoning the same kind again keeps the same pet object and changes its material.
        Assert.Equal((pet, 2), (Shop.Pet, ColourOf(pet)));

        world.RunUntil(() => pet.CurrentState == PetState.Idle, 2);
        arena.MoveTo(0, -30);
        // The owner is now far beyond the radius, yet that doesn't cut the rest short: the chase
        // starts once its 5 s are over.
        world.Run(4.5f);
        Assert.Equal(PetState.Idle, pet.CurrentState);
        world.RunUntil(() => pet.CurrentState == PetState.ChasingPlayer, 1);

        // It flies, and faces where it flies; once there it hovers.
        world.Step();
        Vector3 way = (arena.Player.Transform.Position - pet.Transform.Position).Flat.Normalized;
        Assert.True(IsFlying(pet));
        Assert.True(Vector3.Distance(way, pet.Transform.Forward) < 0.01f, $"{pet.Transform.Forward}");
        world.RunUntil(() => pet.CurrentState == PetState.Idle, 3.5f);
        // The animator's flag is checked a frame after the change of state.
        world.Step();
        Assert.False(IsFlying(pet));
        // The chase ends within half the radius, the same limit inside which a new pet rests.
        Assert.InRange((pet.Transform.Position - arena.Player.Transform.Position).Flat.Length(), 1, pet.FlyRadius / 2);
        Assert.Equal(1 + pet.FlyHeight, pet.Transform.Position.Y, 0.01f);

        // Each step is now far longer than the distance that counts as being there.
        pet.Speed = 400;
        world.RunUntil(() => pet.CurrentState == PetState.MovingToTarget, 6);
        // A step has to end at the spot when it would pass it; otherwise the pet would jump to and
        // fro across it and not come to rest in 0.2 s.
        world.RunUntil(() => pet.CurrentState == PetState.Idle, 0.2f);

        // The other kind takes the dragon's place.
        Shop.SummonPet(0, nameof(PetType.Butterfly));
        world.Step();
        Assert.False(pet.SceneObject.Exists());
        Assert.Equal(("PetButterfly", 0), (Shop.Pet!.SceneObject.Name, ColourOf(Shop.Pet)));
    });

    [Fact]
    public void InARoomAPetIsSharedAndAnotherPlayersObeysOnlyItsOwner() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        _ = new Arena(world);
        online.OpenRoom();
        // The other player is a bare room client: the test writes its messages by hand and reads
        // what the game sends it.
        RoomClient peer = online.AddPlayer().Rooms;
        List<CallRelayed> heard = [];
        List<int> gone = [];
        // Both lists are hooked up before the pet is summoned, so that they miss none of its
        // messages.
        peer.ObjectMessage += message => heard.AddRange(message is CallRelayed call ? [call] : []);
        peer.ObjectMessage += message => gone.AddRange(message is DestroyObject destroyed ? [destroyed.ViewId] : []);
        LoadingSceneController.IsMultiplayerScene = true;

        Shop.SummonPet(3, Dragon);
        // A view id belongs to the range of its player's actor number, so his pet's id is made
        // from his own.
        int mine = Shop.Pet!.ViewId, his = peer.Current!.LocalPlayer.Actor * ViewIds.PerActor + 1;
        // The colour travels as a room property under the pet's view id, apart from the calls
        // about its movement.
        online.Await(() => peer.Current.Properties.Get($"pet_skin_{mine}", 0) == 3);
        Send(mine, "AskPetState");
        online.Await(() => heard.Exists(call => call.Name == "SetStateRpc"));

        // His pet names an owner that is not there, then changes colour, and later names one that doesn't exist.
        peer.SetProperties(new RoomProperties(($"pet_skin_{his}", 4)));
        peer.Send(new CreateObject(
            his, "Prefabs/PetDragon", true, ValueCodec.Encode([Vector3.Up * 9, Quaternion.Identity, 77])));
        // A copy asks for its owner's state as it appears. Its colour was set before it was
        // created, so it has it from the start.
        online.Await(() => heard.Exists(call => call.Name == "AskPetState"));
        DecorPetAi copy = Room.FindView(his)!.Require<DecorPetAi>();
        Assert.Equal(4, ColourOf(copy));

        // Asked for their states, only the owner's pet answers, not the copy.
        Send(his, "AskPetState");
        Send(mine, "AskPetState");
        // His pet was asked first, so an answer from the copy would come before mine and be among
        // the two counted here; the next check would then find the wrong view id.
        online.Await(() => heard.Count(call => call.Name == "SetStateRpc") == 2);
        Assert.All(heard.Where(call => call.Name == "SetStateRpc"), call => Assert.Equal(mine, call.ViewId));
        peer.SetProperties(new RoomProperties(($"pet_skin_{his}", 2)));
        online.Await(() => ColourOf(copy) == 2);
        // No skin has the number -1. That the copy keeps colour 2 is checked at the end, after the
        // later calls have come through.
        peer.SetProperties(new RoomProperties(($"pet_skin_{his}", -1)));

        // The owner's answer puts it where his pet is, in his pet's state.
        Send(his, "SetStateRpc", new Vector3(-3, 9, 2), PetState.MovingToTarget, new Vector3(-3, 0, 12));
        online.Await(() => copy.Transform.Position.X < -2.9f);
        world.Step(2);
        Assert.Equal(PetState.MovingToTarget, copy.CurrentState);
        // The distance is loose because the copy has already flown a few frames towards the target
        // sent with the state.
        Assert.True(Vector3.Distance(new Vector3(-3, 0, 2), copy.Transform.Position.Flat) < 0.3f);
        var spot = new Vector3(6, 0, -4);
        Send(his, "SetNewTargetRpc", spot);
        online.Await(() => copy.Transform.Position.X > 1);
        // More than the flight and a full rest, after which an owner's pet would fly off to a new
        // spot; the copy stays until it is told of one.
        world.Run(12);
        Assert.Equal((2, PetState.Idle), (ColourOf(copy), copy.CurrentState));
        Assert.True(Vector3.Distance(spot, copy.Transform.Position.Flat) < 0.1f);

        // Sent away, mine goes for everyone.
        Shop.UnsummonPet();
        online.Await(() => gone.Contains(mine));

        // The arguments are encoded in the order given, so they must match the parameters of the
        // named call.
        void Send(int view, string name, params object[] arguments) =>
            peer.Send(new SendCall(view, name, CallTarget.Others, ValueCodec.Encode(arguments)));
    });

    [Fact]
    public void APetThatComesBetweenTheCameraAndItsOwnerIsShownNoNearerThanTheOwner() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        Shop.SummonPet(0, nameof(PetType.Butterfly));
        DecorPetAi pet = Shop.Pet!;
        // Without speed the pet stays where it is put, 1.5 m in front of the camera on the line of
        // sight.
        pet.Speed = 0;
        Transform eye = Camera.Main!.Transform;
        pet.Transform.Position = eye.Position + eye.Forward * 1.5f;
        world.Run(2);

        Bounds owner = arena.Player.GetInChildren<SkinnedMeshRenderer>()!.Bounds;
        // Depth along the line of sight of the near side of the owner's box: its centre's depth
        // less its half size in that direction. Looking along Z at a box 6 m off with a half depth
        // of 0.5, that is 5.5 m.
        float nearSide = Vector3.Dot(owner.Center - eye.Position, eye.Forward)
            - Vector3.Dot(owner.Extents, Vector3.Abs(eye.Forward));
        // Measured at the drawn mesh and not at the pet's transform, as it is the picture that has
        // to keep its distance. Its centre may stand at most 0.6 m before the owner's near side.
        float body = Vector3.Dot(pet.GetInChildren<SkinnedMeshRenderer>()!.Bounds.Center - eye.Position, eye.Forward);
        Assert.InRange(body, nearSide - 0.6f, nearSide);
    });

    [Fact]
    public void AHatchlingWalksOffOnceItsClipSaysSo() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        // Built in code with what the walk needs: an animator, a speed of 2 m/s, a body and a
        // motor. It is unrotated, so it walks along Z.
        SceneObject animal = new Template("Hatchling", root =>
        {
            Animator animator = Bolgriths.Cub.Build(root).Animator;
            root.Add<Stats>(stats => stats.WalkSpeed = 2);
            root.Add<CharacterController>(body => (body.Center, body.Radius, body.Height) = (Vector3.Up / 2, 0.4f, 1));
            root.Add<AnimalMotor>();
            root.Add<HatchingAnimal>(hatchling => hatchling.Animator = animator);
        }).Instantiate(new Vector3(9, 1, 0), Quaternion.Identity);
        world.Run(1);
        Animator clip = animal.Require<Animator>();
        Assert.Equal(0, animal.Transform.Position.Z, 0.01f);
        Assert.False(clip.GetBool(Animator.Hash("Move")));

        // Stands for the event in the clip that ends the hatching. At 2 m/s, a second later the
        // animal is about 2 m along Z.
        clip.Send(new ClipEvent("StartMoving"));
        world.Run(1);
        Assert.Equal(2, animal.Transform.Position.Z, 0.2f);
        Assert.True(clip.GetBool(Animator.Hash("Move")));

        // Shown again, it stands until its clip says so once more.
        animal.SetActive(false);
        // Turning it off and on takes back the permission to walk, so it must still stand at the 2
        // m it had reached.
        animal.SetActive(true);
        world.Run(1);
        Assert.Equal(2, animal.Transform.Position.Z, 0.2f);
    });

    private static bool IsFlying(DecorPetAi pet) => pet.Require<Animator>().GetBool(Animator.Hash("Moving"));

    /// <summary>
    /// The place of the shown material in the pet's list of skins, which is the skin id; -1 if it
    /// isn't one of them.
    /// </summary>
    private static int ColourOf(DecorPetAi pet) =>
        pet.Skins.Skins.IndexOf(pet.GetInChildren<SkinnedMeshRenderer>()!.Material);
}
