namespace Savannah.Game.Player;

/// <summary>Tells an <see cref="Animal"/> inside it which action belongs here, such as drinking at a pool.</summary>
public sealed class ActionZone : Component
{
    public int ID { get; set; }

    /// <summary>Heeds only colliders with "Head" in their name.</summary>
    public bool HeadOnly { get; set; }

    protected override void OnTriggerEnter(Collider other) => Offer(other, ID);

    protected override void OnTriggerStay(Collider other) => Offer(other, ID);

    protected override void OnTriggerExit(Collider other) => Offer(other, -1);

    private void Offer(Collider other, int id)
    {
        if (!HeadOnly || other.SceneObject.Name.Contains("Head"))
            other.GetInParents<Animal>()?.ActionEmotion(id);
    }
}
