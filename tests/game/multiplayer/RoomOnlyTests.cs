namespace Savannah.Game.Tests;

/// <summary>What scenes and templates carry only for rooms, or only for playing alone.</summary>
public sealed class RoomOnlyTests
{
    // A room's spawner has no place offline. A wild animal in a room is the room's, and no finishing move picks it; out
    // of a room it has no use for a view.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatIsOnlyForRoomsGoesOutOfThemAndAWildAnimalKeepsWhatItsPlaceUses(bool inRoom) => Isolated.Run(world =>
    {
        LoadingSceneController.IsMultiplayerScene = inRoom;
        var spawner = new SceneObject("BossSpawner");
        DestroyIfNotMultiplayer onlyInRooms = spawner.Add<DestroyIfNotMultiplayer>();
        var animal = new SceneObject("Zebra");
        animal.Add<NetworkView>();
        animal.Add<SlashAttackAnimalMarker>();
        animal.Add<PounceAttackAnimalMarker>();
        NetworkAnimalConfigurator configurator = animal.Add<NetworkAnimalConfigurator>();
        world.Step(2);

        Assert.Equal((inRoom, false), (spawner.Exists(), onlyInRooms.Exists()));
        Assert.Equal(
            (inRoom, !inRoom, !inRoom, false),
            (animal.Get<NetworkView>() is not null, animal.Get<SlashAttackAnimalMarker>() is not null,
                animal.Get<PounceAttackAnimalMarker>() is not null, configurator.Exists()));
    });

    [Fact]
    public void AHerdsSpawnerWithoutTheRoomsGroupOfAnimalsSaysSoAndStaysIdle() => Isolated.Run(world =>
    {
        var zone = new SceneObject("HareZone");
        zone.Add<CustomPolygon>();
        NetworkAnimalSpawner spawner = zone.Add<NetworkAnimalSpawner>(added => added.MobName = "Hare");
        world.Step(2);
        Assert.False(spawner.Enabled);
        Assert.Equal(["Group object not found"], world.TakeErrors());
    });
}
