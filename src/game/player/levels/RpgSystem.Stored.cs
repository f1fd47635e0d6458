/*
 * Keeps the player's progress in local storage, with no copy in memory, so a read returns what was
 * last written. The properties go through Read and Write, which build the key with KeyOf, and most
 * setters then raise an event of the other half of the class.
 */
namespace Savannah.Game.Player;

// The values that live in local storage, each under a prefix and the player's id.
public sealed partial class RpgSystem
{
    // Joined once each, because the HUD reads these values every frame.
    private readonly Dictionary<string, string> _keysByPrefix = [];

    [NotCopied]
    public int CurrentLevel
    {
        get => Read(RpgData.LevelKeyPrefix, 1);
        set => Write(RpgData.LevelKeyPrefix, value, null);
    }

    /// <summary>The experience gathered in the present level.</summary>
    [NotCopied]
    public int CurrentXp
    {
        get => Read(Prefix.CurrentXp);
        set => Write(Prefix.CurrentXp, value, OnXpChanged);
    }

    /// <summary>
    /// Raises no event, as IncXp does so when it ends. Levelling up leaves it whole: 30 gained at
    /// 80 of 100 brings CurrentXp to 110 and then 10, while this grows by 30.
    /// </summary>
    [NotCopied]
    public int TotalXp
    {
        get => Read(Prefix.TotalXp);
        set => Write(Prefix.TotalXp, value, null);
    }

    /// <summary>Points that have been earned and not yet spent.</summary>
    [NotCopied]
    public int FreePts
    {
        get => Read(Prefix.FreePts);
        set => Write(Prefix.FreePts, value, OnStatsChanged);
    }

    [NotCopied]
    public int HealthPts
    {
        get => Read(Prefix.HealthPts);
        set => Write(Prefix.HealthPts, value, OnStatsChanged);
    }

    [NotCopied]
    public int AttackPts
    {
        get => Read(Prefix.AttackPts);
        set => Write(Prefix.AttackPts, value, OnStatsChanged);
    }

    [NotCopied]
    public int BoostPts
    {
        get => Read(Prefix.BoostPts);
        set => Write(Prefix.BoostPts, value, OnStatsChanged);
    }

    private int Read(string prefix, int unset = 0) => LocalStorage.GetInt(KeyOf(prefix), unset);

    /// <summary>
    /// Stores before it notifies, so that listeners read the new value. Writing an unchanged value
    /// notifies as well.
    /// </summary>
    private void Write(string prefix, int value, Action? changed)
    {
        LocalStorage.SetInt(KeyOf(prefix), value);
        changed?.Invoke();
    }

    /// <summary>
    /// The id is read at a prefix's first use and stays in that key for the life of the component.
    /// </summary>
    private string KeyOf(string prefix) =>
        _keysByPrefix.TryGetValue(prefix, out string? key) ? key : _keysByPrefix[prefix] = prefix + RpgData.PlayerID;

    /// <summary>
    /// Part of the stored keys: after a change here, saved values are no longer found and read as
    /// unset.
    /// </summary>
    internal static class Prefix
    {
        public const string CurrentXp = "vantrel_rpgsys_xpforobj_";
        public const string TotalXp = "vantrel_rpgsys_total_xpforobj_";
        public const string FreePts = "vantrel_rpgsys_freeptsforobj_";
        public const string HealthPts = "vantrel_rpgsys_healthforobj_";
        public const string AttackPts = "vantrel_rpgsys_attackforobj_";
        public const string BoostPts = "vantrel_rpgsys_boostPts_";
    }
}
