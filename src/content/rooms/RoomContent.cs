namespace Savannah.Content;

/// <summary>Playing together: the way into a room, and what a room adds to the HUD and the animals.</summary>
public static class RoomContent
{
    public static void Install() => Assets.RegisterTemplate(
        $"{ResourceManager.PrefabFolder}/{MultiplayerConfigurator.LabelTemplate}", NamePlate.Build);

    /// <summary>The sprite of a clan's badge.</summary>
    public static string BadgeOf(int clanId) => PlayerUtils.GetClanImageById(clanId);

    public static void AddTo(Hud hud)
    {
        if (!hud.Includes(HudScope.Online))
        {
            MatchmakingWindows.AddTo(hud);
            return;
        }

        hud.Scene.Add("Room").Add<MultiplayerGameController>();
        Emotes.AddTo(hud);
    }
}
