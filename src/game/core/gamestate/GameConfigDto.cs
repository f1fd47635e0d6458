using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>The settings of ads, events and online loot.</summary>
public sealed class GameConfigDto
{
    [JsonProperty("enabledAdsTags")]
    public List<TagDto> EnabledAdTags { get; init; } = [];

    /// <summary>The numbers of built decorations at which sharing is offered.</summary>
    [JsonProperty("shareAfterElementCount")]
    public List<int> ShowShareAfterElementCount { get; init; } = [];

    [JsonProperty("appleId")]
    public string? AppleId { get; init; }

    [JsonProperty("win10Id")]
    public string? Win10Id { get; init; }

    [JsonProperty("minLvlForAds")]
    public int MinLvlForAds { get; init; }

    [JsonProperty("statueAttack")]
    public int StatueAttack { get; init; }

    /// <summary>Coins for each day of the clan war that was won.</summary>
    [JsonProperty("twDayReward")]
    public int TwDayReward { get; init; }

    /// <summary>Coins for each skull.</summary>
    [JsonProperty("skullsExchangeRate")]
    public float SkullsExchangeRate { get; init; }

    [JsonProperty("notificationDelay")]
    public int NotificationDelay { get; init; }

    [JsonProperty("notificationRepeat")]
    public int NotificationRepeat { get; init; }

    /// <summary>The id by which the back-end knows the game.</summary>
    [JsonProperty("bundleId")]
    public string BundleId { get; init; } = "";

    /// <summary>Seconds before a window that offers a video shows its close button.</summary>
    [JsonProperty("doubleRewardCloseDelay")]
    public float DoubleRewardCloseDelay { get; init; }

    [JsonProperty("minCoinsLootOnlineAnimal")]
    public int MinCoinsLootOnlineAnimal { get; init; }

    [JsonProperty("maxCoinsLootOnlineAnimal")]
    public int MaxCoinsLootOnlineAnimal { get; init; }

    [JsonProperty("minCoinsLootOnlineBoss")]
    public int MinCoinsLootOnlineBoss { get; init; }

    [JsonProperty("maxCoinsLootOnlineBoss")]
    public int MaxCoinsLootOnlineBoss { get; init; }

    public bool IsTagEnabled(string tag) => FindTag(tag) is not null;

    public bool IsTagEnabled(AdTags tag) => IsTagEnabled(tag.ToString());

    /// <summary>The time of an enabled tag; 0 for any other.</summary>
    public int GetTimeForTag(AdTags tag) => FindTag(tag.ToString())?.Time ?? 0;

    private TagDto? FindTag(string name) => EnabledAdTags.Find(tag => tag.TagName == name);
}

/// <summary>An ad placement that is switched on.</summary>
public sealed class TagDto
{
    [JsonProperty("name")]
    public string TagName { get; init; } = "";

    [JsonProperty("time")]
    public int Time { get; init; }
}
