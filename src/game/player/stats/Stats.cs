namespace Savannah.Game.Player;

/// <summary>The plain numbers of an animal: how it fights and moves, and what it is worth.</summary>
public sealed class Stats : Component
{
    /// <summary>The animal's kind, which names its balance record and its quest item.</summary>
    public string Name { get; set; } = "";

    /// <summary>A wild animal attacks on sight.</summary>
    public bool IsAggressive { get; set; }

    /// <summary>The damage of one bite.</summary>
    public int Attack { get; set; }

    /// <summary>A player's animal takes its maximum from <see cref="PlayerLiveSystem"/> instead.</summary>
    public int MaxHealth { get; set; }

    /// <summary>In metres a second.</summary>
    public float WalkSpeed { get; set; }

    /// <summary>In metres a second; but for <see cref="AnimalMotorRb"/>, a multiple of the other speeds.</summary>
    public float RunSpeed { get; set; }

    /// <summary>In metres a second.</summary>
    public float SwimSpeed { get; set; }

    /// <summary>In degrees for each step of turning, before the player's sensitivity.</summary>
    public float TurnSpeed { get; set; }

    /// <summary>The reach of an attack, in metres.</summary>
    public float HitDistance { get; set; }

    /// <summary>Half of the attack's cone, in degrees.</summary>
    public float HitAngle { get; set; } = 30;

    /// <summary>How far away a wild animal notices a target, in metres.</summary>
    public float SenseDistance { get; set; }

    public int CritPercents { get; set; }

    /// <summary>Added to the reach of whoever attacks this animal, in metres; up to 2.</summary>
    public float ExtraDamageRadius { get; set; }

    /// <summary>For a kill; on a player's animal, for one meal or drink.</summary>
    public int RewardXp { get; set; }

    /// <inheritdoc cref="RewardXp"/>
    public int RewardHealth { get; set; }

    public int RewardMana { get; set; }

    public int RewardCoinsMin { get; set; }

    public int RewardCoinsMax { get; set; }

    /// <summary>Takes the fighting and moving numbers of a balance record; the rest stay as they are.</summary>
    public void Take(FightingStatsDto record)
    {
        Attack = record.Attack;
        MaxHealth = record.Health;
        WalkSpeed = record.WalkSpeed;
        RunSpeed = record.RunSpeed;
        HitDistance = record.HitDistance;
    }
}
