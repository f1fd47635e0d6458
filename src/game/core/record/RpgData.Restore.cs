/*
 * Turns stored progress into a StateSaver document and back. ConfigurePlayerState gathers the
 * plain entries, then the cubs, pets, icons and decorations, which ListOf packs into separated
 * strings. RestorePlayerData sends the same plain entries the other way through CopyPlainEntries
 * and unpacks the cub, pet and icon lists by position, so their order is part of the format. Keys
 * that end in a player's id take it from PlayerID when gathering and from the document when
 * restoring.
 */
using System.Globalization;
using static Savannah.Game.Shop.SkinManager;

namespace Savannah.Game.Core;

// The restore document: gathering it from storage, and writing it back.
public static partial class RpgData
{
    /// <summary>
    /// The place of a key here is the place of its number in the document, so reordering or
    /// inserting keys would misread documents already written. Range takes a start and a count:
    /// pets 0 to 4, icons 1 to 13.
    /// </summary>
    private static readonly string[] PetKeys = [.. Enumerable.Range(0, 5).Select(PetController.BoughtKey)];
    private static readonly string[] IconKeys = [.. Enumerable.Range(1, 13).Select(icon => $"vantrel_icon_{icon}")];

    private static StateSaver? _cachedState;

    /// <param name="force">Gathers it anew. Otherwise it is gathered once in each run of the game.</param>
    public static StateSaver ConfigurePlayerState(bool force)
    {
        if (_cachedState is not null && !force)
            return _cachedState;

        // A forced gather refills the same object, so whoever holds an earlier result sees the new
        // values too.
        StateSaver state = _cachedState ?? new StateSaver();
        string id = PlayerID;
        // Kept out of CopyPlainEntries, since restoring goes through the IsGameTutorialEnded
        // setter, which also raises the TUTORIAL event.
        state.TutorialCompleted = LocalStorage.GetInt(IsGameTutorialEndedKey);
        CopyPlainEntries(state, id, new EntryCopier(ToStorage: false));
        GatherCubs(state);
        state.PetsBought = ListOf(PetKeys, key => LocalStorage.GetInt(key));
        state.IconsBought = ListOf(IconKeys, key => LocalStorage.GetInt(key));
        state.HomeElements = ListOf(
            AppModel.GameState.HomeObjects.Where(decoration => IsHomeElementOpened(decoration.Name)),
            decoration => decoration.Name);
        return _cachedState = state;
    }

    /// <summary>
    /// Writes a document into storage, for the next start of the game to read. A list that is short or not numeric
    /// throws, and what was written before it stays.
    /// </summary>
    public static void RestorePlayerData(StateSaver state)
    {
        IsGameTutorialEnded = state.TutorialCompleted == 1;
        CopyPlainEntries(state, state.PlayerId, new EntryCopier(ToStorage: true));

        // A player who has never gained a level has none stored, which the document gives as 0.
        LocalStorage.SetInt(LevelKeyPrefix + state.PlayerId, Math.Max(state.PlayerLevel, 1));
        RestoreCubs(state);

        // Or the cubs in memory would be saved over the restored ones when the game quits.
        CubDatabase.Reload();
        RestoreNumbers(PetKeys, state.PetsBought);
        RestoreNumbers(IconKeys, state.IconsBought);
        // The document has names and no end times, so each decoration gets the present as its end
        // and counts as unlocked once the clock has moved on, even if it was still being built
        // when gathered.
        foreach (string name in state.HomeElements.Split(';', StringSplitOptions.RemoveEmptyEntries))
            LocalStorage.SetLong(ConstructionKey(name), TimelineUtils.CurrentTimeMilis());
    }

    // One list serves both directions, so that they can't drift apart.
    private static void CopyPlainEntries(StateSaver state, string id, EntryCopier entries)
    {
        state.PlayerId = entries.Copy(PlayerIdKey, state.PlayerId);
        state.PlayerUId = entries.Copy(PlayerUidKey, state.PlayerUId);
        state.PlayerName = entries.Copy(PlayerNameKey, state.PlayerName);
        state.IsMateFound = entries.Copy(FindMateKey, state.IsMateFound);
        state.PlayerClan = entries.Copy(ClanKeyPrefix + id, state.PlayerClan, NoClan);
        state.PlayerLevel = entries.Copy(LevelKeyPrefix + id, state.PlayerLevel);
        state.CurrentIcon = entries.Copy("vantrel_current_icon", state.CurrentIcon);
        state.AttackPts = entries.Copy(RpgSystem.Prefix.AttackPts + id, state.AttackPts);
        state.FreePts = entries.Copy(RpgSystem.Prefix.FreePts + id, state.FreePts);
        state.HealthPts = entries.Copy(RpgSystem.Prefix.HealthPts + id, state.HealthPts);
        state.XpTotal = entries.Copy(RpgSystem.Prefix.TotalXp + id, state.XpTotal);
        state.XpCurrent = entries.Copy(RpgSystem.Prefix.CurrentXp + id, state.XpCurrent);
        state.BoostPts = entries.Copy(RpgSystem.Prefix.BoostPts + id, state.BoostPts);
        state.IsBoy = entries.Copy(IsPlayerBoyKey, state.IsBoy);
        state.Coins = entries.Copy(CoinsAmountKey, state.Coins);
        state.CoinsCollected = entries.Copy(TotalCoinsCollectedKey, state.CoinsCollected);
        state.CurrentSkin = entries.Copy(SkinPrefix + id, state.CurrentSkin, DefaultSkin);
        state.Skins = entries.Copy(SkinStoragePrefix + id, state.Skins);
        state.NewSkins = entries.Copy(NewSkinsPrefix + id, state.NewSkins);
        state.IsFirstTimeWithMate = entries.Copy("homeCS_firstTimeMate", state.IsFirstTimeWithMate, 1);
        state.IsFirstTimeAtHome = entries.Copy("homeCS_firsttime", state.IsFirstTimeAtHome, 1);
        state.TotalCubs = entries.Copy(TotalCubsRisedKey, state.TotalCubs);
        state.CounterCubs = entries.Copy(CubDatabase.CubCounterKey, state.CounterCubs);
        // The same default as in the PriceForCub getter. Without it an untouched entry would
        // gather as 0, and restoring would store a price of 0 where 500 applied.
        state.PriceForCub = entries.Copy(PriceForCubKey, state.PriceForCub, FirstCubPrice);
        state.CubIds = entries.Copy(CubDatabase.CubIdsKey, state.CubIds);
        state.ForestDlc = entries.Copy("bundle_purchased_dlc_forestscene", state.ForestDlc);
        state.QuestLastId = entries.Copy("vantrel_lastQid_Bolgrith", state.QuestLastId);
        state.QuestIds = entries.Copy("vantrel_simplequest_Bolgrith_ids", state.QuestIds);
    }

    private static void GatherCubs(StateSaver state)
    {
        // Taken once, so place n in each list below means the same cub. RestoreCubs pairs these
        // places with the ids in CubIds, which CopyPlainEntries reads separately, so both must run
        // in the same order.
        CubData[] cubs = [.. CubSystem.GetCubIds().Select(CubSystem.GetCubeById)];

        // A separator within a name would shift every name after it.
        state.CubNames = ListOf(cubs, cub => cub.CubName.Replace(";", ""));
        // RestoreCubs stores this number under IsGirlKey, hence 1 for a girl.
        state.CubSex = ListOf(cubs, cub => cub.IsBoy ? 0 : 1);
        state.CubCurrentSkin = ListOf(cubs, cub => LocalStorage.GetString(SkinPrefix + cub.Id, DefaultSkin));
        state.CubSkins = ListOf(cubs, cub => LocalStorage.GetString(SkinStoragePrefix + cub.Id), '-');
        state.CubNewSkins = ListOf(cubs, cub => LocalStorage.GetString(NewSkinsPrefix + cub.Id), '-');
        state.CubProgresses = ListOf(cubs, cub => cub.Progress);
    }

    private static void RestoreCubs(StateSaver state)
    {
        // Each id is closed by a separator: "7;9;" splits into "7", "9" and "", and [..^1] drops
        // the last, leaving places 0 and 1. An empty list leaves nothing, so no cub is written.
        foreach ((int place, string idText) in state.CubIds.Split(';')[..^1].Index())
        {
            string Item(string list, char separator = ';') => list.Split(separator)[place];

            int id = NumberIn(idText);
            LocalStorage.SetString(CubDatabase.NameKey + id, Item(state.CubNames));
            LocalStorage.SetInt(CubDatabase.IsGirlKey + id, NumberIn(Item(state.CubSex)));
            LocalStorage.SetString(SkinPrefix + id, Item(state.CubCurrentSkin));
            LocalStorage.SetString(SkinStoragePrefix + id, Item(state.CubSkins, '-'));
            LocalStorage.SetString(NewSkinsPrefix + id, Item(state.CubNewSkins, '-'));

            // A document may have been written with a decimal comma.
            string progress = Item(state.CubProgresses).Replace(',', '.');
            Log.Info(progress);
            LocalStorage.SetFloat(CubDatabase.ProgressKey + id, float.Parse(progress, CultureInfo.InvariantCulture));
        }
    }

    private static void RestoreNumbers(string[] keys, string list)
    {
        // An empty list leaves the stored numbers as they are; going on would throw, because "" is
        // no number.
        if (list.Length == 0)
            return;

        string[] items = list.Split(';');
        // The keys set the count: items beyond them are ignored, and too few throw, at the empty
        // piece after the last separator or past the end.
        foreach ((int place, string key) in keys.Index())
            LocalStorage.SetInt(key, NumberIn(items[place]));
    }

    private static int NumberIn(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Closes every item with the separator, the last included: 1, 0, 1 becomes "1;0;1;", and no
    /// items give an empty string. The invariant culture writes a decimal point whatever the
    /// device's language.
    /// </summary>
    private static string ListOf<T>(IEnumerable<T> items, Func<T, object> describe, char separator = ';') =>
        string.Concat(items.Select(item => Convert.ToString(describe(item), CultureInfo.InvariantCulture) + separator));

    /// <summary>Reads an entry, having first written the document's value to it if that is the direction.</summary>
    private readonly record struct EntryCopier(bool ToStorage)
    {
        public int Copy(string key, int value, int unset = 0)
        {
            // Gathering skips this and ignores the value passed in; restoring writes first, so the
            // read below returns what the document held.
            if (ToStorage)
                LocalStorage.SetInt(key, value);
            return LocalStorage.GetInt(key, unset);
        }

        public string Copy(string key, string value, string unset = "")
        {
            if (ToStorage)
                LocalStorage.SetString(key, value);
            return LocalStorage.GetString(key, unset);
        }
    }
}
