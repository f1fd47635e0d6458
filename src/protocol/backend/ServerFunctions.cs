/*
 * Holds the texts that a FunctionRequest carries as its Id; they are matched as exact strings, so
 * both ends must agree on each, and a constant's name may differ from its text, as ClanDays does.
 */
namespace Savannah.Protocol;

/// <summary>The ids of the functions that take and give JSON.</summary>
public static class ServerFunctions
{
    public const string Heartbeat = "heartbeat";
    public const string ServerTime = "servertime";
    public const string DailyEventTime = "get_daily_time_event";
    public const string MetadataChanged = "metadatachanged";
    public const string InviteToRoom = "invitetoroom";
    public const string InviteToGame = "invitetogame";
    public const string NewMessage = "newmessage";
    public const string RequestRoomCount = "requestroomcount";
    public const string SendClanProgress = "send_tw_progress";
    public const string ClanDays = "get_data_concrete_dates";
    public const string ClanWeek = "get_all_data_for_week";
}
