/*
 * Builds the table that pairs each audio key with a clip, a volume and, where asked, looping.
 * Install hands Assets a factory under AudioConfig.Path, and that factory creates the whole table
 * along with the background music.
 */
namespace Savannah.Content;

/// <summary>Which clip answers to each name, and how loud it is beside the others.</summary>
public static class Sounds
{
    /// <summary>
    /// Synth.Master scales a clip it makes to the same peak, so a clip's loudness beside the others
    /// has to be set by the numbers here. An entry without a number keeps the entry type's own
    /// default. Key and clip names may differ: HeroDie plays Death. Sleeping is the one entry
    /// marked as looped.
    /// </summary>
    public static void Install() => Assets.Register(AudioConfig.Path, () => new AudioConfigDataHolder(
        [
            new(AudioClipsKeys.Step, AnimalSounds.Step, 0.3f),
            new(AudioClipsKeys.Swim, AnimalSounds.Swim, 0.5f),
            new(AudioClipsKeys.Jump, AnimalSounds.Jump, 0.7f),
            new(AudioClipsKeys.Roar, AnimalSounds.Roar),
            new(AudioClipsKeys.Idle, AnimalSounds.Idle, 0.6f),
            new(AudioClipsKeys.Sleeping, AnimalSounds.Sleeping, 0.5f, IsLooped: true),
            new(AudioClipsKeys.Attack, AnimalSounds.Attack),
            new(AudioClipsKeys.AttackSpecial, AnimalSounds.AttackSpecial),
            new(AudioClipsKeys.SneakAttack, AnimalSounds.SneakAttack),
            new(AudioClipsKeys.EnemyAttack, AnimalSounds.EnemyAttack, 0.9f),
            new(AudioClipsKeys.HeroDie, AnimalSounds.Death, 0.9f),
            new(AudioClipsKeys.Click, SignalSounds.Click, 0.7f),
            new(AudioClipsKeys.Claim, SignalSounds.Claim, 0.7f),
            new(AudioClipsKeys.LevelUp, SignalSounds.LevelUp, 0.9f),
            new(AudioClipsKeys.PickUpCoins, SignalSounds.PickUpCoins, 0.45f),
            new(AudioClipsKeys.CoinsDrop, SignalSounds.CoinsDrop, 0.5f),
            new(AudioClipsKeys.Sweep, SignalSounds.Sweep, 0.55f),
            new(AudioClipsKeys.Danger, SignalSounds.Danger, 0.85f),
            new(AudioClipsKeys.SpinningWheel, SignalSounds.SpinningWheel, 0.6f),
            new(AudioClipsKeys.TombStoneSliding, SignalSounds.StoneSliding, 0.9f),
        ],
        Music.Plains));
}
