namespace Savannah.Game.Quests;

/// <summary>Pays what quests and achievements promise.</summary>
public static class Rewards
{
    public static void Pay(int coins, int xp)
    {
        RpgData.AddCoins(coins);
        RpgPlayerController.Instance?.RPGSYS.IncXp(xp);
    }
}
