namespace Savannah.Game.Wild;

/// <summary>A piece of meat. In a room, where carcasses can't be eaten, picking it up counts as a meal.</summary>
public sealed class MeatLoot : Loot
{
    protected override void Pay() => RpgData.AddMeat(1);

    protected override void Send(NetworkView picker) =>
        picker.Call(NetworkPlayerController.GiveMeatCall, CallTarget.All);

    protected override void OnPickedInRoom() =>
        SimpleQuestSystem.Instance?.RegisterItem(SimpleQuestSystem.Instance.EatQuestKey);
}
