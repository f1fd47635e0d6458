namespace Savannah.Content;

/// <summary>
/// A kind of creature: its skin, coats, clips and measurements. It faces +z with its feet at y = 0, and lengths are in
/// metres. Everything is made when it is first asked for, on any thread, and then shared.
/// </summary>
public sealed class Species
{
    /// <summary>The coarse skin takes over at this many times the creature's size from the camera.</summary>
    private const float FarSizes = 13;

    /// <summary>The distant mesh is drawn beyond this many times the distance of the far one.</summary>
    private const float DistantFars = 3;

    private readonly BodyPlan _plan;
    private readonly Lazy<Anatomy> _anatomy;

    internal Species(string name, BodyPlan plan, params Coat[] coats)
    {
        (Name, _plan, Coats) = (name, plan, coats);
        _anatomy = new Lazy<Anatomy>(() => new Anatomy(plan));
    }

    public string Name { get; }

    /// <summary>The first is worn unless another is chosen.</summary>
    public IReadOnlyList<Coat> Coats { get; }

    public Mesh Mesh => Anatomy.Mesh;

    public Mesh FarMesh => Anatomy.FarMesh;

    public Mesh DistantMesh => Anatomy.DistantMesh;

    public Skeleton Skeleton => Anatomy.Skeleton;

    public ClipLibrary Clips => LazyInitializer.EnsureInitialized(ref field, () => new ClipLibrary(_plan, Anatomy));

    /// <summary>Answers to the triggers of the adult player animal, and raises its attack and step events.</summary>
    public AnimatorGraph PlayerGraph =>
        LazyInitializer.EnsureInitialized(ref field, () => CreatureGraphs.Player(Clips));

    /// <summary>Answers to the triggers of a wild animal; it has no events.</summary>
    public AnimatorGraph WildGraph => LazyInitializer.EnsureInitialized(ref field, () => CreatureGraphs.Wild(Clips));

    /// <summary>Hovers, or flies while "Moving" is set.</summary>
    public AnimatorGraph FlierGraph => LazyInitializer.EnsureInitialized(ref field, () => CreatureGraphs.Flier(Clips));

    /// <summary>The box round legs, torso and head, without tail, horns or wings: the shape for a collider.</summary>
    public Bounds Body
    {
        get
        {
            float width = MathF.Max(_plan.Chest.Width, _plan.Waist.Width) * _plan.Scale;
            float top = MathF.Max(_plan.Chest.Top, _plan.Hips.Top) * _plan.Scale;
            return new Bounds(new(-width, 0, Skeleton[Bone.Tail].Z), new(width, top, MouthPosition.Z));
        }
    }

    /// <summary>The height of its highest point, above which a label is clear of it.</summary>
    public float Height => _plan.Manner == Manner.Sentry ? HipPosition.Y + Body.Size.Z * 0.9f : Mesh.Bounds.Max.Y;

    public Vector3 HeadPosition => Anatomy.Skull;

    public Vector3 MouthPosition => Anatomy.Mouth;

    public Vector3 ShoulderPosition => new Vector3(0, _plan.Chest.Middle, _plan.Length / 2) * _plan.Scale;

    public Vector3 HipPosition => Skeleton[Bone.Hips];

    /// <summary>The back of the neck, by which a cub is carried.</summary>
    public Vector3 ScruffPosition => Anatomy.Scruff;

    /// <summary>The pace at which its walk looks best, in metres a second. Its feet grip at any pace.</summary>
    public float WalkSpeed => Clips.WalkSpeed;

    /// <summary>The pace at which its run looks best, in metres a second.</summary>
    public float RunSpeed => Clips.RunSpeed;

    internal BodyPlan Plan => _plan;

    private float FarDistance => MathF.Max(Body.Size.Z, 1) * FarSizes;

    private Anatomy Anatomy => _anatomy.Value;

    /// <summary>Gives an object this creature's body, as a child, and an animator that moves it.</summary>
    /// <param name="graph">What the animator plays; without one the creature stands and breathes.</param>
    public CreatureModel Build(SceneObject owner, AnimatorGraph? graph = null, Coat? coat = null)
    {
        SceneObject body = owner.AddChild("Body");
        var bones = new Transform[Skeleton.BoneCount];
        foreach (Bone bone in Enum.GetValues<Bone>())
        {
            SceneObject parent = Skeleton.ParentOf(bone) is { } above ? bones[(int)above].SceneObject : body;
            bones[(int)bone] = parent.AddChild(bone.ToString(), Skeleton.OffsetOf(bone)).Transform;
        }

        SceneObject mouth = bones[(int)Bone.Head].SceneObject.AddChild("Mouth", MouthPosition - Skeleton[Bone.Head]);
        SkinnedMeshRenderer skin = body.Add<SkinnedMeshRenderer>(renderer =>
        {
            (renderer.Mesh, renderer.Bones, renderer.Material) = (Mesh, bones, (coat ?? Coats[0]).Material);
            (renderer.FarMesh, renderer.FarDistance) = (FarMesh, FarDistance);
            (renderer.DistantMesh, renderer.DistantDistance) = (DistantMesh, FarDistance * DistantFars);
        });
        Animator animator = owner.Add<Animator>(added => added.Graph = graph ?? AnimatorGraph.Playing(Clips.Idle));
        body.Add<TurnBend>(bend => (bend.Animator, bend.Skin) = (animator, skin));
        return new CreatureModel(body, skin, animator, mouth.Transform);
    }

    /// <summary>Gives a model that was built for another species this one's shape. It keeps its coat.</summary>
    public void Fit(CreatureModel model)
    {
        (model.Skin.Mesh, model.Skin.FarMesh, model.Skin.DistantMesh) = (Mesh, FarMesh, DistantMesh);
        foreach (Bone bone in Enum.GetValues<Bone>())
            model[bone].LocalPosition = Skeleton.OffsetOf(bone);
        model.Mouth.LocalPosition = MouthPosition - Skeleton[Bone.Head];
    }

    public override string ToString() => Name;
}
