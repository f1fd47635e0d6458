namespace Savannah.Game.Player;

/// <summary>One hit: the middle of the victim's collider, that of the hit box, and the harm.</summary>
public readonly record struct DamageValues(Vector3 Mycenter, Vector3 Theircenter, float Amount);

// Hitting and being hit, among animals of this kind.
public sealed partial class Animal
{
    public float Life { get; set; } = 3;

    /// <summary>Taken off every hit.</summary>
    public float Defense { get; set; }

    public float AttackStrength { get; set; }

    /// <summary>The hit boxes are armed.</summary>
    public bool IsAttacking { get; set; }

    public bool Damaged { get; set; }

    /// <summary>From this animal toward what has last hit it.</summary>
    public Vector3 HitDirection { get; set; }

    public void Attacking(bool attack)
    {
        IsAttacking = attack;
        Log.InfoF("Setting attack to {0}", attack);
    }

    public void GetDamaged(DamageValues hit)
    {
        Life -= hit.Amount - Defense;
        if (Life > 0)
        {
            Damaged |= !_currentState.HasTag("Damage");
            HitDirection = (hit.Theircenter - hit.Mycenter).Normalized;
        }
        else if (!Death)
        {
            Animator.SetTrigger(HashIDsAnimal.DeathHash);
            Death = true;
        }
    }
}
