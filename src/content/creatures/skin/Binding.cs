namespace Savannah.Content;

/// <summary>The two bones that move a point of skin, and the share of the second.</summary>
internal readonly record struct Binding(Bone First, Bone Second, float Share = 0.5f)
{
    public static implicit operator Binding(Bone bone) => new(bone, bone, 0);

    /// <summary>Blends two bindings, keeping the two bones that pull hardest.</summary>
    public static Binding Lerp(Binding from, Binding to, float t)
    {
        Span<float> pull = stackalloc float[Skeleton.BoneCount];
        from.AddTo(pull, 1 - t);
        to.AddTo(pull, t);
        (Bone first, float most) = TakeStrongest(pull);
        (Bone second, float next) = TakeStrongest(pull);
        return new Binding(first, second, next / (most + next));
    }

    /// <summary>How much of the pull comes from some bones, as 0..1.</summary>
    public float ShareOf(Predicate<Bone> counts) => (counts(First) ? 1 - Share : 0) + (counts(Second) ? Share : 0);

    private void AddTo(Span<float> pull, float weight)
    {
        pull[(int)First] += (1 - Share) * weight;
        pull[(int)Second] += Share * weight;
    }

    private static (Bone Bone, float Pull) TakeStrongest(Span<float> pull)
    {
        int best = 0;
        for (int i = 1; i < pull.Length; i++)
            best = pull[i] > pull[best] ? i : best;

        float strongest = pull[best];
        pull[best] = 0;
        return ((Bone)best, strongest);
    }
}
