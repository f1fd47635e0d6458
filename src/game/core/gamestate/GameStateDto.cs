using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Savannah.Game.Core;

/// <summary>
/// The configuration document: balance, prices and catalogues, built in and refreshed from the server.
/// </summary>
public sealed class GameStateDto
{
    [JsonProperty("gameConfig")]
    public GameConfigDto GameConfig { get; private set; } = new();

    [JsonProperty("playerConfig")]
    public PlayerConfigDto PlayerConfig { get; private set; } = new();

    [JsonProperty("animalStats")]
    public List<AnimalStatsDto> AnimalStats { get; private set; } = [];

    [JsonProperty("homeObjects")]
    public List<HomeObjectDto> HomeObjects { get; private set; } = [];

    [JsonProperty("dlc")]
    public List<DlcSceneDto> Dlc { get; private set; } = [];

    [JsonProperty("pets")]
    public List<ItemPriceDto> Pets { get; private set; } = [];

    [JsonProperty("chatIcons")]
    public List<ItemPriceDto> ChatIcons { get; private set; } = [];

    [JsonProperty("playerSkins")]
    public List<SkinDto> PlayerSkins { get; private set; } = [];

    [JsonProperty("cubSkins")]
    public List<SkinDto> CubSkins { get; private set; } = [];

    [JsonProperty("adProvidersManager")]
    public AdProvidersManagerDTO AdProvidersManager { get; private set; } = new();

    [JsonProperty("analyticsManager")]
    public AnalyticsManagerDto AnalyticsManager { get; private set; } = new();

    /// <exception cref="JsonException">The text is not a document that the game could play by.</exception>
    public static void Validate(string json)
    {
        if (JObject.Parse(json).Descendants().Any(token => token is { Type: JTokenType.Null, Parent: JArray }))
            throw new JsonException("A list holds a null.");

        Json.Populate(json, new GameStateDto());
    }

    /// <summary>
    /// Replaces each member that the text names. A text that doesn't load throws, and changes nothing.
    /// </summary>
    public void Populate(string json)
    {
        Validate(json);
        Json.Populate(json, this);
    }

    public AnimalStatsDto? GetStatsForAnimal(string name) => AnimalStats.Find(stats => stats.Name == name);

    public HomeObjectDto? GetHomeObject(string name) => HomeObjects.Find(decoration => decoration.Name == name);

    public DlcSceneDto? GetDlc(string sceneName) => Dlc.Find(location => location.SceneName == sceneName);
}
