namespace Savannah.Game.Wild;

/// <summary>A skull, the trophy of the daily event.</summary>
public sealed class SkullLoot : Loot
{
    public SkullLoot() => Lifetime = 100;

    protected override void Pay() => RpgData.SkullCount++;

    protected override void Send(NetworkView picker) =>
        picker.Call(NetworkPlayerController.GiveSkullCall, CallTarget.All);
}
