namespace Savannah.Engine;

/// <summary>Mixes a graph's clips into a pose, and writes it to the objects below one animator.</summary>
internal sealed class Poser
{
    /// <summary>A clip that weighs less than this can't be seen, and is not sampled.</summary>
    private const float LeastWeight = 0.001f;

    private readonly Track[] _tracks;
    private readonly Transform?[] _targets;
    private readonly Vector4[] _rest;
    private readonly Vector4[] _shown;
    private readonly Vector4[] _held;
    private readonly Vector4[] _incoming;
    private readonly Vector4[] _sample;

    public Poser(AnimatorGraph graph, Transform root)
    {
        _tracks = graph.Tracks;
        _targets = [.. _tracks.Select(track => Find(root, track.Target))];
        _rest = [.. _tracks.Zip(_targets, (track, target) => target is null ? default : track.Read(target))];
        (_shown, _held, _incoming, _sample) = ([.. _rest], [.. _rest], [.. _rest], [.. _rest]);
    }

    public static Transform? Find(Transform root, string target) =>
        target == ClipBuilder.Self ? root : root.Find(target);

    /// <summary>Keeps the pose on show, so that a blend which is cut short hands over without a jump.</summary>
    public void Hold() => _shown.CopyTo(_held);

    /// <param name="from">What plays, or null for the held pose.</param>
    /// <param name="to">What is being blended in, if anything.</param>
    /// <param name="share">How much of the pose is <paramref name="to"/>'s, as 0..1.</param>
    public void Show(Playback? from, Playback? to, float share)
    {
        if (from is null)
            _held.CopyTo(_shown);
        else
            Sample(from, _shown);

        if (to is not null)
        {
            Sample(to, _incoming);
            Mix(_shown, _incoming, share);
        }

        for (int slot = 0; slot < _tracks.Length; slot++)
        {
            if (_targets[slot] is { } target)
                _tracks[slot].Write(target, _shown[slot]);
        }
    }

    private void Sample(Playback playback, Vector4[] pose)
    {
        float total = 0;
        for (int i = 0; i < playback.Weights.Length; i++)
        {
            float weight = playback.Weights[i];
            if (weight < LeastWeight)
                continue;

            Vector4[] into = total == 0 ? pose : _sample;
            _rest.CopyTo(into);
            playback.State.Motion.Clips[i].Sample(playback.Phase, playback.State.Slots[i], into);
            total += weight;
            if (into != pose)
                Mix(pose, into, weight / total);
        }
    }

    private void Mix(Vector4[] pose, Vector4[] other, float share)
    {
        for (int slot = 0; slot < pose.Length; slot++)
            pose[slot] = Vector4.Lerp(pose[slot], _tracks[slot].Near(pose[slot], other[slot]), share);
    }
}
