/*
 * Holds plain values and does no work of its own: other code fills it, and Json.NET turns it into
 * text and back by the short keys in the attributes. Those keys are the format, so a property can
 * be renamed freely, but a changed key no longer matches documents already kept. A key that a
 * document lacks leaves its property at the initial value, which is 0 or empty text.
 */
using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>
/// The player's progress in one flat document, for the back-end to keep. A list is a text in which every item is
/// followed by a separator: "-" for the cubs' lists of skins, and otherwise ";".
/// </summary>
public sealed class StateSaver
{
    [JsonProperty("a")] public int TutorialCompleted { get; set; }
    [JsonProperty("b")] public string PlayerId { get; set; } = "";
    [JsonProperty("c")] public string PlayerUId { get; set; } = "";
    [JsonProperty("d")] public string PlayerName { get; set; } = "";
    [JsonProperty("e")] public int IsMateFound { get; set; }
    /// <summary>
    /// The keys have gaps: there is no f, ae or am. A new property needs a key of its own, because
    /// Json.NET throws when two members of a type share one.
    /// </summary>
    [JsonProperty("g")] public int AttackPts { get; set; }
    [JsonProperty("h")] public int FreePts { get; set; }
    [JsonProperty("i")] public int HealthPts { get; set; }
    [JsonProperty("j")] public int XpTotal { get; set; }
    [JsonProperty("k")] public int XpCurrent { get; set; }
    [JsonProperty("l")] public int BoostPts { get; set; }

    /// <summary>As it is stored: 0 for a male.</summary>
    [JsonProperty("m")] public int IsBoy { get; set; }
    [JsonProperty("n")] public int Coins { get; set; }
    [JsonProperty("o")] public int CoinsCollected { get; set; }
    [JsonProperty("p")] public string CurrentSkin { get; set; } = "";
    /// <summary>
    /// A list without items is empty text, since a separator only ever follows an item.
    /// </summary>
    [JsonProperty("q")] public string Skins { get; set; } = "";
    [JsonProperty("r")] public string NewSkins { get; set; } = "";
    [JsonProperty("s")] public int IsFirstTimeWithMate { get; set; }
    [JsonProperty("t")] public int IsFirstTimeAtHome { get; set; }
    [JsonProperty("u")] public int TotalCubs { get; set; }
    [JsonProperty("v")] public int CounterCubs { get; set; }
    [JsonProperty("w")] public int PriceForCub { get; set; }
    /// <summary>
    /// Ids 4 and 7 give "4;7;", so splitting at the separator leaves an empty last part that stands
    /// for no cub.
    /// </summary>
    [JsonProperty("x")] public string CubIds { get; set; } = "";
    [JsonProperty("y")] public string CubNames { get; set; } = "";

    /// <summary>0 for each male and 1 for each female.</summary>
    [JsonProperty("z")] public string CubSex { get; set; } = "";
    [JsonProperty("aa")] public string CubCurrentSkin { get; set; } = "";
    [JsonProperty("ab")] public string CubSkins { get; set; } = "";
    [JsonProperty("ac")] public string CubNewSkins { get; set; } = "";
    [JsonProperty("ad")] public string CubProgresses { get; set; } = "";
    [JsonProperty("af")] public string PetsBought { get; set; } = "";
    [JsonProperty("ag")] public string IconsBought { get; set; } = "";
    [JsonProperty("ah")] public string HomeElements { get; set; } = "";
    [JsonProperty("ai")] public int ForestDlc { get; set; }
    [JsonProperty("aj")] public int PlayerClan { get; set; }
    /// <summary>
    /// Is 0 until it is filled in, whereas RpgData.CurrentPlayerLevel gives 1 when nothing is
    /// stored.
    /// </summary>
    [JsonProperty("ak")] public int PlayerLevel { get; set; }
    [JsonProperty("al")] public int CurrentIcon { get; set; }

    /// <summary>Always 0.</summary>
    [JsonProperty("an")] public int QuestStreak { get; set; }
    [JsonProperty("ao")] public int QuestLastId { get; set; }
    [JsonProperty("ap")] public string QuestIds { get; set; } = "";
}
