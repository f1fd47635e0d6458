using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Savannah.Game.Core;

/// <summary>Small operations that many features share.</summary>
public static partial class Utils
{
    /// <summary>The word for this platform in the server's addresses and in profiles.</summary>
    public const string RuntimePlatform = "android";

    private const string FallbackLocale = "en";

    private static readonly ILog Log = LogManager.GetLogger(nameof(Utils), LogLevel.Error);
    private static readonly Dictionary<string, DateTime> LastInviteTimes = [];

    /// <summary>
    /// The display name in "name+uid", as one line of plain text (<see cref="PlainText.Line"/>), since any player may
    /// have written it. A raw name without a "+" is all display name.
    /// </summary>
    public static string GetUserNameFromRaw(string rawName) =>
        PlainText.Line(rawName.LastIndexOf('+') is >= 0 and int plus ? rawName[..plus] : rawName);

    /// <summary>Whether a text is a well-formed JSON object or array.</summary>
    public static bool IsValidJson(string? text)
    {
        if (text?.Trim() is not (['{', .., '}'] or ['[', .., ']']))
            return false;

        try
        {
            // The parser is lenient about a missing value, and reads it as undefined.
            return ((JContainer)JToken.Parse(text)).Descendants().All(token => token.Type != JTokenType.Undefined);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public static string MD5Hash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>The value in the current language, else in English, else the first.</summary>
    public static string GetLocalizedValue(IReadOnlyList<LocalizationValueDto> values) =>
        (values.FirstOrDefault(value => value.Locale == Localization.Language)
            ?? values.FirstOrDefault(value => value.Locale == FallbackLocale)
            ?? values[0]).Value;

    /// <summary>Whether an address answers with success. This blocks the calling thread.</summary>
    public static bool IsUrlExist(string url, int timeoutMs) => Http.Head(url, timeoutMs / 1000f).Result.Succeeded;

    /// <summary>Opens this game's store page. False when none is set, or no browser could show it.</summary>
    public static bool OpenRateUs() => OpenAppInMarket(Application.Identifier);

    /// <summary>Opens an application's store page. False when none is set, or no browser could show it.</summary>
    public static bool OpenAppInMarket(string applicationId) =>
        GameConfig.StorePage.Length > 0
        && Device.OpenUrl(string.Format(GameConfig.StorePage, Uri.EscapeDataString(applicationId)));

    public static void UpdateIntiveTimeForFriend(string friendId) => LastInviteTimes[friendId] = TimeUtils.Now;

    /// <summary>When the friend was last invited since the game started; the earliest date when never.</summary>
    public static DateTime LastInviteTimeForFriend(string friendId) => LastInviteTimes.GetValueOrDefault(friendId);
}
