namespace Savannah.Game.Player;

/// <summary>
/// A hit box. On an <see cref="Animal"/> it hurts once for each attack; anywhere else, on every touch.
/// </summary>
public sealed class MakeDamage : Component
{
    public float DamageMultiplier { get; set; } = 1;

    protected override void OnTriggerEnter(Collider other)
    {
        Animal? attacker = GetInParents<Animal>(), victim = other.GetInParents<Animal>();
        if (attacker is { IsAttacking: false } || (victim == attacker && attacker is not null))
            return;

        float amount = DamageMultiplier * (attacker?.AttackStrength ?? 1);
        victim?.GetDamaged(new DamageValues(other.Bounds.Center, Require<Collider>().Bounds.Center, amount));
        attacker?.IsAttacking = false;
    }
}
