/*
 * Names network events such as disconnects, errors, connection kinds and the policy answer. The
 * methods hold no state: they pass a name and values to Track, which hands them to the provider.
 * Where a value is built into the name, as with connection subtypes, each value becomes an event
 * of its own.
 */
namespace Savannah.Game.Shop;

// Events of the network.
public static partial class AnalyticsController
{
    public static void Disconnect(int code, string msg, bool isOnline, int ping) =>
        Track("backend_Disconnect", ("code", code), ("msg", msg), ("onlineRealtime", isOnline), ("ping", ping));

    public static void BackendError(int code, string msg) => Track("backend_Error", ("code", code), ("msg", msg));

    public static void SendDisconnectMobileSubType(string connectionSubType) =>
        Track($"backend_DisconnectMob_{connectionSubType}");

    /// <summary>
    /// One flag fills two opposite keys: true is sent as mobile 1 and wifi 0.
    /// </summary>
    public static void SendConnectionType(bool isMobile) =>
        Track("backend_ConnectType", ("mobile", isMobile), ("wifi", !isMobile));

    public static void SendMobileSubType(string connectionSubType) => Track($"backend_ConnectMob_{connectionSubType}");

    public static void SendAvgRealtimePing(int ping) => Track("RealtimePing", ("ping", ping));

    public static void RealtimeDisconnected() => Track("RealtimeDisconnect");

    public static void ClanSelected(string clanName) => Track("multiplayer_Clan_selected", ("NAME", clanName));

    public static void AcceptPolicy(bool accepted) =>
        Track("multiplayer_policy_", ("VALUE", accepted ? "accepted" : "declined"));

    public static void DlcSceneSuccsessLoad() => Track("DlcSceneSuccsessLoad");
}
