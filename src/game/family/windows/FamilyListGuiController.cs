namespace Savannah.Game.Family;

/// <summary>Keeps one item in its list for each living cub.</summary>
public sealed class FamilyListGuiController : Component
{
    /// <summary>Its root carries a <see cref="FamilyItemGuiView"/>.</summary>
    public Template ViewPrefab { get; set; } = null!;

    public Grid List { get; set; } = null!;

    public ScrollView ScrollView { get; set; } = null!;

    /// <summary>Shown while there are no cubs.</summary>
    public SceneObject EmptyHint { get; set; } = null!;

    public void FillList()
    {
        ClearList();
        foreach (int id in CubSystem.GetCubIds())
            AddCubToList(CubSystem.GetCubeById(id));
    }

    public void UpdateData() => FillList();

    public void ClearList()
    {
        foreach (Transform item in List.Transform.Children)
        {
            // Hidden at once, or it would hold its place in the grid until the frame ends.
            item.SceneObject.SetActive(false);
            item.SceneObject.Destroy();
        }

        EmptyHint.SetActive(true);
    }

    /// <summary>An item fills itself in as it is enabled.</summary>
    public void AddCubToList(CubData data)
    {
        ViewPrefab.Instantiate(List.Transform, item => item.Require<FamilyItemGuiView>().MemberId = data.Id);
        ScrollView.Position = 0;
        EmptyHint.SetActive(false);
    }

    public void AddCub(string name, bool isBoy) => CubSystem.AddCub(name, isBoy);

    protected override void OnWake() => CubSystem.Init();

    protected override void OnEnable()
    {
        FillList();
        CubSystem.OnCubAdded += AddCubToList;
        CubSystem.OnCubReleased += UpdateData;
    }

    protected override void OnDisable()
    {
        CubSystem.OnCubAdded -= AddCubToList;
        CubSystem.OnCubReleased -= UpdateData;
    }
}
