namespace Savannah.Game.Wild;

/// <summary>
/// A piece of meat. In a room, where carcasses can't be eaten, a piece that any player picks up counts as a meal for
/// the quests of each game that sees it go.
/// </summary>
public sealed class MeatLoot : Loot
{
    protected override void Pay() => RpgData.AddMeat(1);

    protected override void Send(NetworkView picker) =>
        picker.Call(NetworkPlayerController.GiveMeatCall, CallTarget.All);

    protected override void OnTouchedInRoom() =>
        SimpleQuestSystem.Instance?.RegisterItem(SimpleQuestSystem.Instance.EatQuestKey);
}
