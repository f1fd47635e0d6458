using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>What a bundle's file should be, and whether the stored one is that.</summary>
public sealed record BundleDescriptor
{
    /// <summary>In hexadecimal, of either case.</summary>
    public string Md5Hash { get; init; } = "";

    /// <summary>In megabytes.</summary>
    public float Size { get; init; }

    /// <summary>The stored file has matched the digest.</summary>
    public bool DownloadedCompletely { get; init; }

    [JsonIgnore]
    public bool IsEmpty => Md5Hash.Length == 0;

    public override string ToString() => $"Hash: {Md5Hash}, downloaded completely? {DownloadedCompletely}";
}
