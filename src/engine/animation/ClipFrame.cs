/*
 * Gathers one array of keys per track while ClipBuilder.Build raises Index frame by frame and runs
 * its posers, then flattens them for AnimationClip.Sample.
 */
namespace Savannah.Engine;

/// <summary>
/// Takes down the local poses of one moment of a clip. A value holds until a later frame sets another.
/// </summary>
public sealed class ClipFrame
{
    private readonly OrderedDictionary<Track, Vector4[]> _keys = [];
    private readonly int _frames;

    internal ClipFrame(int frames) => _frames = frames;

    internal int Index { get; set; }

    public void Position(string target, Vector3 value) => Record(new(target, TrackKind.Position), value.AsVector4());

    public void Rotation(string target, Quaternion value) =>
        Record(new(target, TrackKind.Rotation), value.Normalized.AsVector4());

    public void Scale(string target, Vector3 value) => Record(new(target, TrackKind.Scale), value.AsVector4());

    /// <summary>
    /// Tracks stand in the order of their first recording, and each frame's keys repeat it: with 3
    /// tracks, frame 2 starts at key 6.
    /// </summary>
    internal (Track[] Tracks, Vector4[] Keys) Interleave() =>
        ([.. _keys.Keys],
            [.. Enumerable.Range(0, _frames).SelectMany(frame => _keys.Values.Select(all => all[frame]))]);

    /// <summary>
    /// A track first set at frame 5 holds that value in frames 0 to 4 too.
    /// </summary>
    private void Record(Track track, Vector4 value)
    {
        if (_keys.TryGetValue(track, out Vector4[]? keys))
            keys.AsSpan(Index).Fill(track.Near(keys[Index], value));
        else
            _keys[track] = [.. Enumerable.Repeat(value, _frames)];
    }
}
