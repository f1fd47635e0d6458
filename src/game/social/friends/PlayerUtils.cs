namespace Savannah.Game.Social;

/// <summary>How other players are shown.</summary>
public static class PlayerUtils
{
    /// <summary>The sprite of a clan's badge; empty for no clan.</summary>
    public static string GetClanImageById(int clanId) => clanId switch
    {
        SelectClanWindowGuiController.PawClan => "paw_clan",
        SelectClanWindowGuiController.ClawClan => "claws_clan",
        _ => "",
    };

    public static string DescribeLevel(int level) => Localizer.Format("PlayerLevelKey", level);
}
