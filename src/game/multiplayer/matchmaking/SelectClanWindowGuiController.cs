/*
 * Stores the chosen clan and carries on into matchmaking. MultiplayerController.TryConnect opens
 * this window instead of connecting while RpgData.ClanId is NoClan. A SelectClanButton then passes
 * its own ClanId to Instance, which saves it, closes and connects.
 */
namespace Savannah.Game.Multiplayer;

/// <summary>Asks a player who goes online for the first time which clan he joins.</summary>
public sealed class SelectClanWindowGuiController : AbstractWindowGuiController
{
    public const int NoClan = -1;
    public const int PawClan = 0;
    public const int ClawClan = 1;

    public static SelectClanWindowGuiController? Instance { get => field.IfExists(); private set; }

    public void SelectClan(int clanId)
    {
        RpgData.ClanId = clanId;
        Close();
        AnalyticsController.ClanSelected(clanId == PawClan ? "ZeziVid" : "RorOdur");
        // When TryConnect opened the window it had already cleared FriendRoom, so Connect goes on
        // to look for any room.
        if (MultiplayerController.I is { } matchmaking)
            matchmaking.Connect();
        else
            Log.Err("No multiplayer controller found");
    }

    protected override void OnWake() => Instance = this.KeepFirst(Instance);
}

/// <summary>The button of one clan.</summary>
public sealed class SelectClanButton : Component
{
    public int ClanId { get; set; }

    public void SelectClan() => SelectClanWindowGuiController.Instance?.SelectClan(ClanId);
}
