namespace Savannah.Game.Quests;

/// <summary>Brings and removes the guardians of the event's wall.</summary>
public sealed class GuardiansController : Component
{
    public const string Tag = "Guardian";

    private const string TemplateName = "IceGuardianBoss";

    public List<Vector3> SpawningPoints { get; set; } = [];

    public int GuardiansCount => SpawningPoints.Count;

    public void SpawnAllGuardians()
    {
        if (EventRoomState.IsControlling)
            SpawningPoints.ForEach(point => Room.Instantiate(TemplateName, point, Quaternion.Identity, ""));
    }

    public void DestroyAllGuardians() => DestroyAll(Tag);

    /// <summary>Takes every animal with a tag out of the room, alive or dead, if this game is its master.</summary>
    internal static void DestroyAll(string tag)
    {
        if (!EventRoomState.IsControlling)
            return;

        foreach (MobAi animal in Scenes.FindAll<MobAi>(includeInactive: true).Where(mob => mob.SceneObject.Tag == tag))
            Room.Destroy(animal.SceneObject);
    }
}
