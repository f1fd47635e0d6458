namespace Savannah.Game.Social;

/// <summary>The keys by which the back-end knows this game's devices and days.</summary>
public static class BackendUtils
{
    public static string GetAppId() => AppModel.GameState.GameConfig.BundleId;

    public static string CreateKey(string key) => $"{key}:{GetAppId()}";

    /// <summary>The name of a day of the clan war.</summary>
    public static string CreateTWKey(DateTime date) =>
        $"tw_{GetAppId()}_{TimeUtils.GetYear(date)}"
        + $"_{TimeUtils.GetWeekOfTheYear(date)}_{TimeUtils.GetDayOfTheWeek(date)}";

    /// <summary>The kind of one of the three notifications about chats and requests; any other is undefined.</summary>
    public static NotificationType CodeToType(long code) =>
        code is >= (long)NotificationType.DirectChatRequest and <= (long)NotificationType.FriendRequestAccepted
            ? (NotificationType)code
            : NotificationType.Undefined;
}
