namespace Savannah.Protocol;

/// <summary>A text that the back-end keeps for its owner alone.</summary>
/// <param name="Version">How many times it has been written.</param>
public sealed record StoredRecord(RecordKey Key, string Value, long Version);

public sealed record RecordKey(string Bucket, string Collection, string Name);
