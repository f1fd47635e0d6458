/*
 * Records the life cycle callbacks of its object in a list that a test can share between several
 * witnesses, and lets the test act from within a callback.
 */
namespace Savannah.Engine.Tests;

/// <summary>Writes down each of its callbacks as "object.callback".</summary>
public sealed class Witness : Component
{
    public List<string> Diary { get; set; } = [];

    /// <summary>Runs after each entry, with the callback's name.</summary>
    public Action<string>? Then { get; set; }

    /// <summary>
    /// The values are set while the component is being added, before it wakes. Set afterwards, they
    /// would miss the wake and enable entries.
    /// </summary>
    public static Witness On(SceneObject owner, List<string> diary, Action<string>? then = null) =>
        owner.Add<Witness>(witness => (witness.Diary, witness.Then) = (diary, then));

    protected override void OnWake() => Note("wake");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFrame() => Note("frame");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string callback)
    {
        // The entry is written first, so it remains even if Then throws.
        Diary.Add($"{SceneObject.Name}.{callback}");
        Then?.Invoke(callback);
    }
}
