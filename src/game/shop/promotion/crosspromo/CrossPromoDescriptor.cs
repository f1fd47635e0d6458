using System.Globalization;
using Newtonsoft.Json;

namespace Savannah.Game.Shop;

/// <summary>The promotion's document. Its term is the play button's. A colour that is missing or bad is null.</summary>
public sealed class CrossPromoDescriptor : TitledRecord
{
    [JsonProperty("FrameColor")] private string _frameColor = "";
    [JsonProperty("NewTextColor")] private string _newTextColor = "";
    [JsonProperty("PlayBtnColor")] private string _playBtnColor = "";
    [JsonProperty("PlayBtnTextColor")] private string _playBtnTextColor = "";

    public string CampaignId { get; init; } = "";

    public bool IsEnabled { get; init; }

    /// <summary>Whether the button opens <see cref="ExternalUrl"/> rather than the app's store page.</summary>
    public bool ExternalLink { get; init; }

    public string ExternalUrl { get; init; } = "";

    /// <summary>The play button's caption where there is no term.</summary>
    public string ButtonText { get; init; } = "";

    /// <summary>The play button's caption in the older window.</summary>
    public string PlayBtnText { get; init; } = "";

    public AppItem? App { get; init; }

    [JsonIgnore] public Color? FrameColor => CrossPromo.Utils.HexStrToColor(_frameColor);
    [JsonIgnore] public Color? NewTextColor => CrossPromo.Utils.HexStrToColor(_newTextColor);
    [JsonIgnore] public Color? PlayBtnColor => CrossPromo.Utils.HexStrToColor(_playBtnColor);
    [JsonIgnore] public Color? PlayBtnTextColor => CrossPromo.Utils.HexStrToColor(_playBtnTextColor);
}

/// <summary>What both promotion windows share outside a scene.</summary>
public static class CrossPromo
{
    private const string VisitedPrefix = "vantrel_crosspromo_";

    /// <param name="key">A promotion's web address if it has one, and otherwise its app's id.</param>
    public static bool HasVisited(string key) => LocalStorage.GetBool(VisitedPrefix + key);

    public static void SetVisited(string key) => LocalStorage.SetBool(VisitedPrefix + key, true);

    /// <summary>The promotion's picture and colours.</summary>
    public static class Utils
    {
        public static string GetImagePath() => Path.Combine(Application.DataDirectory, "Vantrel_Cross_Promo_Image.png");

        public static Picture? LoadPNG(string path) => PictureFile.Load(path);

        /// <summary>Reads RRGGBB or RRGGBBAA, with or without "#" or "0x". Null when the text is no colour.</summary>
        public static Color? HexStrToColor(string text)
        {
            string digits = text.Replace("0x", "").Replace("#", "");
            if (digits.Length < 6 || !uint.TryParse(
                digits.Length == 8 ? digits : digits[..6] + "FF", NumberStyles.AllowHexSpecifier, null, out uint rgba))
            {
                return null;
            }

            return Color.Hex(rgba >> 8) with { A = (rgba & byte.MaxValue) / (float)byte.MaxValue };
        }
    }
}
