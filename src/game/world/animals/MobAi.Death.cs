namespace Savannah.Game.Wild;

// Dying, and what it pays.
public sealed partial class MobAi
{
    private SceneObject? _extraCoin;
    private bool _isLaidOut;

    /// <summary>
    /// Offline, an animal with extra coins has died. It pays nothing until the listener calls
    /// <see cref="ProceedMobDied"/>.
    /// </summary>
    public static event Action<MobAi>? ExtraCointFeatureStarted;

    /// <summary>Completes an offline death.</summary>
    /// <param name="extraAmount">How many more piles of coins it drops than the usual one.</param>
    public void ProceedMobDied(int extraAmount)
    {
        if (_isLaidOut)
            return;

        ConfigureDeadAnimal();
        Get<QuestItem>()?.RewardItem();
        AnimalEnabler.I.StopTracking(SceneObject);
        if (MapMarker is not null)
            AnimalQuestMarker.I.StopTracking(SceneObject);
        DropLoot(extraAmount);
        RewardLocalPlayer();
        StartHidingBody();
    }

    private void OnDied()
    {
        if (IsOnline)
        {
            DieInRoom();
            return;
        }

        _extraCoin.IfExists()?.SetActive(false);
        if (_extraCoin.Exists() && ExtraCointFeatureStarted is { } finishingMove)
            finishingMove(this);
        else
            ProceedMobDied(0);
    }

    private void ConfigureDeadAnimal()
    {
        // A room's owner gets here twice: for the death itself, and for its own announcement of it.
        if (_isLaidOut)
            return;

        _isLaidOut = true;
        foreach (SceneObject part in DisableOnDead)
            part.SetActive(false);
        StopAllRoutines();
        EndStun();
        GlobalAudioManager.PlaySound(AudioClipsKeys.AnimalDie);
        EnableColliders(false);
        IsCanGrabInMouth = true;
        GetInChildren<LandAnimalWaterSystem>()?.SceneObject.SetActive(false);
        MapMarker?.Enabled = false;
        MapMarker?.MarkerImage?.SceneObject.Destroy();
        EnemyHealthGuiController.Instance?.Close();
        AnalyticsController.KillTotal();
        AnalyticsController.KillEnemy(Stats.Name);
    }

    private void DropLoot(int extraAmount)
    {
        if (Scenes.Active.Name == CoreConfig.TutorialScene)
            return;

        int coins = Rng.Range(Stats.RewardCoinsMin, Stats.RewardCoinsMax);
        if (IsOnline)
            AnimalLootSpawner.SpawnMobLoot(BossType, Transform.Position, coins);
        else
            AnimalLootSpawner.SpawnOfflineAnimalLoot(Transform.Position, coins, extraAmount);
    }

    private void RewardLocalPlayer()
    {
        if (RpgPlayerController.Instance is not { } player)
            return;

        player.Require<RpgSystem>().IncXp(Stats.RewardXp);
        player.Require<LiveSystem>().IncHealth(Stats.RewardHealth);
        RewardLabelsSystem.Show(SceneObject, Stats.RewardHealth, Stats.RewardXp);
    }
}
