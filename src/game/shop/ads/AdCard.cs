namespace Savannah.Game.Shop;

/// <summary>One showing of an ad. It outlasts a change of scene, and is destroyed when it closes.</summary>
public sealed class AdCard : Component, IAdScreen
{
    public const string InterstitialPath = "Prefabs/InterstitialAd";
    public const string RewardedPath = "Prefabs/RewardedAd";

    private Action<bool>? _onClosed;
    private float _shownFor;
    private float _heldTimeScale;

    public Label Tip { get; set; } = null!;

    public Sprite Picture { get; set; } = null!;

    public Bar? Progress { get; set; }

    /// <summary>
    /// What is seen of a card that doesn't hold up play. It steps aside, and its time stands still, while a window is
    /// open, so that it never lies over the window's title.
    /// </summary>
    public SceneObject? Face { get; set; }

    /// <summary>How long it runs, in seconds of real time.</summary>
    public float Duration { get; set; } = 5;

    /// <summary>
    /// A modal card holds up play. Any other gives way at the first click, which goes on to what it was aimed at.
    /// </summary>
    public bool IsModal { get; set; }

    public static AdCard Create(string path)
    {
        SceneObject card = Assets.Load<Template>(path)!.Instantiate();
        card.KeepAcrossScenes();
        return card.Require<AdCard>();
    }

    public void Show(string tip, Picture picture, Action<bool> onClosed)
    {
        (Tip.Text, Picture.Texture, _onClosed) = (tip, picture, onClosed);

        // Nobody should be eaten behind an ad. A room can't be made to wait, though.
        if (IsModal && !LoadingSceneController.IsMultiplayerScene)
            (_heldTimeScale, Time.Scale) = (Time.Scale, 0);
    }

    public void CloseEarly() => Close(ranOut: false);

    protected override void OnFrame()
    {
        if (Face is not null)
        {
            bool isMakingWay = WindowScreen.AnyOpen;
            Face.SetActive(!isMakingWay);
            if (isMakingWay)
                return;
        }

        bool isDismissed = !IsModal && _shownFor > 0 && Input.WasPressed(MouseButton.Left);
        _shownFor += Time.RealDelta;
        Progress?.Value = _shownFor / Duration;
        if (isDismissed || _shownFor >= Duration)
            Close(ranOut: !isDismissed);
    }

    private void Close(bool ranOut)
    {
        if (_heldTimeScale > 0 && Time.Scale == 0)
            Time.Scale = _heldTimeScale;
        SceneObject.SetActive(false);
        SceneObject.Destroy();
        _onClosed?.Invoke(ranOut);
    }
}
