/*
 * Stores an animal's skins as strings, under a prefix followed by its id. The worn skin and the
 * owned list are in Preferences, the new list in LocalStorage. MoveNewSkinsToStorage turns new
 * skins into owned ones, and GetSkinState combines all three records into one state.
 */
namespace Savannah.Game.Shop;

public enum SkinState
{
    Bought,
    Chosen,
    Locked,
    New,
}

// Which skin each animal wears, which it owns, and which are new to it. An id is the player's or a cub's.
public sealed partial class SkinManager
{
    public const string DefaultSkin = "skin_1";
    public const string SkinPrefix = "vantrel_skin_";
    public const string SkinStoragePrefix = "vantrel_skins_storage_";
    public const string NewSkinsPrefix = "vantrel_new_skins_";

    /// <summary>Follows each key of a stored list.</summary>
    private const char Separator = ';';

    public static string GetLastSkinById(string id) => Preferences.GetString(SkinPrefix + id, DefaultSkin);

    public static void SetLastSkinById(string id, string key) => Preferences.SetString(SkinPrefix + id, key);

    /// <summary>
    /// Compares whole keys, so an owned "skin_12" doesn't make "skin_1" count as owned.
    /// </summary>
    public static bool IsInStorage(string id, string key) => OwnedSkins(id).Split(Separator).Contains(key);

    public static void AddToStorage(string id, string key)
    {
        // Keeps each key in the list once. Adding "skin_2" to "skin_1;" gives "skin_1;skin_2;".
        if (!IsInStorage(id, key))
            Preferences.SetString(SkinStoragePrefix + id, OwnedSkins(id) + key + Separator);
    }

    public static bool IsNew(string id, string key) => NewSkins(id).Contains(key);

    public static void MoveNewSkinsToStorage(string id)
    {
        foreach (string key in NewSkins(id))
            AddToStorage(id, key);
        LocalStorage.SetString(NewSkinsPrefix + id, "");
    }

    public static void SaveSkin(string id, SkinInfo info)
    {
        SetLastSkinById(id, info.SkinKey);
        AddToStorage(id, info.SkinKey);
    }

    /// <summary>
    /// The first match wins: a new skin reads New even while worn, and a worn one reads Chosen
    /// whether or not it is owned. With nothing stored, "skin_1" is therefore Chosen.
    /// </summary>
    public static SkinState GetSkinState(string id, string key) =>
        IsNew(id, key) ? SkinState.New
        : GetLastSkinById(id) == key ? SkinState.Chosen
        : IsInStorage(id, key) ? SkinState.Bought
        : SkinState.Locked;

    private static string OwnedSkins(string id) => Preferences.GetString(SkinStoragePrefix + id);

    private static string[] NewSkins(string id) =>
        LocalStorage.GetString(NewSkinsPrefix + id).Split(Separator, StringSplitOptions.RemoveEmptyEntries);
}
