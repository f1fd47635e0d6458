namespace Savannah.Journeys;

// The deeds that the first quests ask for.
public sealed partial class QuestsJourney
{
    /// <summary>Runs down the nearest animal of a kind, with the attack key held.</summary>
    private static MobAi RunDown(Player player, string kind)
    {
        MobAi prey = player.Nearest(kind);
        var item = new ItemName(kind);
        int kills = RpgData.GetKilled(item);
        player.WalkToward(() => prey.Transform.Position, () =>
        {
            player.SetHeld(Key.Space, player.Hero.Target == prey || player.Hero.IsFinishing);
            return RpgData.GetKilled(item) > kills;
        });
        player.SetHeld(Key.Space, false);
        return prey;
    }

    private static void EatUp(Player player, MobAi carcass)
    {
        player.WalkToward(() => carcass.Transform.Position, () => player.Sees("EatButton"));
        player.HoldUntil(Key.E, () => !player.SeesText("Have a meal"));
    }
}
