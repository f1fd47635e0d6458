/*
 * Holds the keys that callers pass to GlobalAudioManager, which AudioConfig compares, case
 * included, with the ClipName of each configured sound. A key without a match plays nothing and
 * leaves a line in the log.
 */
namespace Savannah.Game.Core;

/// <summary>The names by which the rules ask for sounds.</summary>
public static class AudioClipsKeys
{
    public const string Jump = "jump";
    public const string Roar = "roar";
    public const string Step = "step";
    public const string Click = "click";
    public const string Claim = "claim";
    public const string Swim = "swim";
    public const string Sweep = "sweep";
    public const string Idle = "idle";
    public const string Attack = "attack";
    public const string Danger = "danger";
    /// <summary>
    /// The configuration must name this sound by the value, not by the constant.
    /// </summary>
    public const string LevelUp = "holy_sound";
    public const string HeroDie = "hero_die";
    public const string Sleeping = "sleeping";
    /// <summary>
    /// Shares one clip with HeroDie, so playing either restarts the other.
    /// </summary>
    public const string AnimalDie = HeroDie;
    public const string CoinsDrop = "coins_drop";
    public const string EnemyAttack = "enemy_attack";
    public const string SneakAttack = "sneak_attack";
    public const string SpinningWheel = "spinning_wheel";
    public const string AttackSpecial = "attack_special";
    public const string PickUpCoins = "pick_up_coins";
    public const string TombStoneSliding = "tomb_stone_sliding";
}
