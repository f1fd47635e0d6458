namespace Savannah.Game.Quests;

/// <summary>Reports a snowman's fall to the winter event.</summary>
public sealed class SnowEventBoss : Component
{
    protected override void OnStart() => Require<MobAi>().LS.OnDied += OnDied;

    private void OnDied() => SnowmanBossController.I?.RegisterMobDead(SceneObject);
}
