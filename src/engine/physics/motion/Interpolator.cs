namespace Savannah.Engine;

/// <summary>
/// Hides the beat of physics from the eye. From the late frame until the next frame begins, a transform is held back by
/// the part of its last step that has not yet come to pass; steps and ordinary frames see the true pose. Only the
/// step's own change is held back, so what the game does in frames shows at once, and what it writes always stands.
/// </summary>
internal sealed class Interpolator
{
    /// <summary>A jump of more metres than this is a teleport, and is not smoothed.</summary>
    private const float LongestStep = 2;

    private readonly Dictionary<Transform, Track> _tracks = [];

    public void Add(Transform transform)
    {
        if (!_tracks.TryGetValue(transform, out Track? track))
            _tracks[transform] = track = new Track(transform);
        track.Users++;
    }

    public void Remove(Transform transform)
    {
        if (--_tracks[transform].Users == 0 && _tracks.Remove(transform, out Track? track))
            track.Restore();
    }

    public void BeginStep() => ForAll(static track => track.BeginStep());

    public void EndStep() => ForAll(static track => track.EndStep());

    public void ShowSmoothPoses() => ForAll(static track => track.Show());

    public void RestoreTruePoses() => ForAll(static track => track.Restore());

    private void ForAll(Action<Track> action)
    {
        foreach (Track track in _tracks.Values)
            action(track);
    }

    // Poses are local, so that a rider stays glued to its platform however that is moved.
    private readonly record struct Pose(Transform? Parent, Vector3 Position, Quaternion Rotation)
    {
        public bool IsNear(Pose other) =>
            Parent == other.Parent && Vector3.Distance(Position, other.Position) <= LongestStep;
    }

    private sealed class Track(Transform transform)
    {
        private Pose? _before;
        private Pose _after;
        private Pose _true;
        private Pose? _shown;

        public int Users { get; set; }

        private Pose Present => new(transform.Parent, transform.LocalPosition, transform.LocalRotation);

        public void BeginStep() => _before = Present;

        public void EndStep() => _after = Present;

        public void Show()
        {
            _true = Present;
            if (_before is not { } before || before == _after || !before.IsNear(_after) || !_after.IsNear(_true))
                return;

            float fraction = Time.StepFraction;
            transform.LocalPosition += (before.Position - _after.Position) * (1 - fraction);
            if (before.Rotation != _after.Rotation)
            {
                Quaternion between = Maths.Lerp(before.Rotation, _after.Rotation, fraction);
                transform.LocalRotation *= Quaternion.Conjugate(_after.Rotation) * between;
            }

            _shown = Present;
        }

        public void Restore()
        {
            if (_shown is not { } shown)
                return;

            _shown = null;
            if (Present != shown)
                _before = null;
            if (transform.Parent != shown.Parent)
                return;

            if (transform.LocalPosition == shown.Position)
                transform.LocalPosition = _true.Position;
            if (transform.LocalRotation == shown.Rotation)
                transform.LocalRotation = _true.Rotation;
        }
    }
}
