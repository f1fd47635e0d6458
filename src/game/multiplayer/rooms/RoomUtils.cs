namespace Savannah.Game.Multiplayer;

/// <summary>The room properties in which players describe themselves, and the rows that are built from them.</summary>
public static class RoomUtils
{
    public const string LevelSuffix = "_lvl";
    public const string IconSuffix = "_icon";
    public const string SocialIdSuffix = "social_id";

    public static string LevelKey(int viewId) => viewId + LevelSuffix;

    public static string IconKey(int viewId) => viewId + IconSuffix;

    public static string NameKey(int viewId) => viewId + "_name";

    public static string ClanKey(int viewId) => viewId + "_clan";

    public static string SocialIdKey(int viewId) => viewId + SocialIdSuffix;

    public static string PlayerIdKey(int playerId) => "playerid_" + playerId;

    /// <summary>False when the key is missing, or a peer has written a value of another type under it.</summary>
    public static bool GetProperty<T>(RoomProperties table, string key, out T result) where T : notnull =>
        table.TryGet(key, out result);

    /// <summary>The number before the suffix; 0, which is no view's id, when a peer's key has none.</summary>
    public static int GetViewIdFromKey(string key, string suffix) =>
        key.LastIndexOf(suffix, StringComparison.Ordinal) is > 0 and var end
        && int.TryParse(key.AsSpan(0, end), out int viewId)
            ? viewId
            : 0;

    /// <summary>Whether the player who created a view logged in with this social id. Anyone can claim any id.</summary>
    public static bool IsSocialIdOf(int viewId, string? socialId) =>
        Room.FindPlayer(ViewIds.CreatorOf(viewId)) is { } player && player.UserId == socialId;

    /// <summary>
    /// Whether the table holds a player's true social id, or tells of its removal: the id is then null.
    /// </summary>
    public static bool GetSocialIdFromProps(int viewId, RoomProperties table, out string? socialId)
    {
        string key = SocialIdKey(viewId);
        socialId = table[key] is string claimed && IsSocialIdOf(viewId, claimed) ? claimed : null;
        return socialId is not null || (table.Contains(key) && table[key] is null);
    }

    /// <summary>The raw name of the player whose animal has this view.</summary>
    public static string? GetPlayerId(int viewId) => Room.Properties[NameKey(viewId)] as string;

    /// <param name="socialId">What the player claims. Unless it is true, the row has none.</param>
    public static PlayerDto CreatePlayerDto(
        string rawName, int clan, int level, int icon, int viewId, int actorId, string socialId) => new()
        {
            PlayerName = Utils.GetUserNameFromRaw(rawName),
            RawName = rawName,
            SocialId = IsSocialIdOf(viewId, socialId) ? socialId : "",
            Level = level,
            ClanId = clan,
            IconId = icon,
            ViewId = viewId,
            RealtimeActorId = actorId,
        };

    /// <summary>
    /// A row without view id and actor number; null until the player has given his name and social id.
    /// </summary>
    public static PlayerDto? GetPlayerDto(int playerViewId)
    {
        RoomProperties table = Room.Properties;
        if (GetPlayerId(playerViewId) is not { } rawName
            || !GetSocialIdFromProps(playerViewId, table, out string? socialId))
            return null;

        return new PlayerDto
        {
            PlayerName = Utils.GetUserNameFromRaw(rawName),
            RawName = rawName,
            SocialId = socialId ?? "",
            Level = table.Get(LevelKey(playerViewId), 0),
            ClanId = table.Get(ClanKey(playerViewId), 0),
            IconId = table.Get(IconKey(playerViewId), 0),
        };
    }

    /// <summary>The view ids of the other players' animals.</summary>
    public static int[] GetPlayerViewIds() => [.. PlayerController.Players
        .Where(player => player.Value.View is { IsMine: false }).Select(player => player.Key)];

    public static List<PlayerDto> GetOnlinePlayerDtos() =>
        [.. GetPlayerViewIds().Select(GetPlayerDto).OfType<PlayerDto>()];

    /// <summary>The view of the animal of the player with this actor number.</summary>
    public static NetworkView? FindViewById(int actorId) =>
        PlayerController.Players.Values.Select(player => player.View)
            .FirstOrDefault(view => view?.CreatorActor == actorId);
}
