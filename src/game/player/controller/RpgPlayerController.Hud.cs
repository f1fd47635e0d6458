/*
 * Copies the animal's level, experience, health and target to the HUD. OnStart fills the player's
 * panels once, and events of the life and level systems refresh them from then on. The enemy's bar
 * is instead redrawn by ChooseTarget during the physics step.
 */
namespace Savannah.Game.Player;

// What the HUD shows of the animal. Every panel may be missing.
public sealed partial class RpgPlayerController
{
    /// <summary>The share of health at which blood appears at the edges of the screen.</summary>
    private const float BloodThreshold = 0.4f;

    private const float FaintestBlood = 0.2f;
    private const float ThickestBlood = 0.9f;

    private static void UpdatePlayerLvl(int level) => PlayerBarGuiController.Instance?.SetPlayerLevel(level);

    private void UpdatePlayerXp()
    {
        if (TotalProgressBarGuiController.Instance is { } bar)
            bar.SetPlayerXp(RPGSYS.CurrentXp, RPGSYS.MaxXp, false);
        else
            EngineLog.Info("No TotalProgressBarUIController Instance is found");
    }

    private void UpdateHealthData()
    {
        PlayerBarGuiController.Instance?.SetPlayerHealth(LS.CurrentHealth, LS.MaxHealth);
        if (BloodHudGuiController.Instance is not { } blood)
            return;

        float health = LS.GetHealthLevel();
        // Exactly 0.4 already shows blood.
        if (health > BloodThreshold)
        {
            blood.Close();
            return;
        }

        blood.Open();
        // Dividing by the threshold stretches 0 to 0.4 over the whole blend: health 0.4 gives
        // alpha 0.2, 0.2 gives 0.55 and 0 gives 0.9.
        blood.SetBloodMaxAlpha(Maths.Lerp(ThickestBlood, FaintestBlood, health / BloodThreshold));
    }

    private void UpdateEnemyBar()
    {
        if (EnemyHealthGuiController.Instance is not { } bar)
            return;

        // The death of either side closes the bar, as does a target that hides its health.
        if (Target is { IsShowHealth: true } target && !target.LS.IsDead() && !LS.IsDead())
        {
            bar.Open();
            bar.SetHealth(target.LS.GetHealthLevel());
            bar.SetIcon(target.MapMarker);
        }
        else
        {
            bar.Close();
        }
    }

    private void SetupMapIcon()
    {
        if (MapGuiController.Instance is { } map)
            map.PlayerTransform = Transform;
        else
            Log.Err("Map not found");
    }
}
