using System.Text.Json;

namespace Savannah.Server;

/// <summary>Finds the name in a public profile, which the game writes as a JSON object and others are shown.</summary>
internal static class ProfileName
{
    /// <summary>The member that holds the name, as the game writes it.</summary>
    private const string Member = "rawName";

    /// <summary>The name; null when the profile is no JSON object, or has no name.</summary>
    public static string? Of(string metadata)
    {
        try
        {
            using var profile = JsonDocument.Parse(metadata);
            return profile.RootElement.ValueKind == JsonValueKind.Object
                && profile.RootElement.TryGetProperty(Member, out JsonElement name)
                && name.ValueKind == JsonValueKind.String
                    ? name.GetString()
                    : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
