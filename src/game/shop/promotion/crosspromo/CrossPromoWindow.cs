namespace Savannah.Game.Shop;

/// <summary>
/// Asks the server for a promotion once in each run of the game, and shows it unless it has been followed before.
/// </summary>
/// <typeparam name="T">The kind of window. Each kind has its own instance and its own one request.</typeparam>
public abstract class CrossPromoWindow<T> : Component where T : CrossPromoWindow<T>
{
    private const string WebError = "CrossPromo: WWW error: ";

    /// <summary>In seconds.</summary>
    private const float CloseDelay = 0.2f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(T).Name, LogLevel.Error);

    public static T? I { get => field.IfExists(); private set; }

    /// <summary>Whether the document has been asked for.</summary>
    public static bool AdShown { get; private set; }

    /// <summary>Logs why no window is shown.</summary>
    public bool LogOn { get; set; }

    public SceneObject PromoWindow { get; set; } = null!;

    public Button PlayBtn { get; set; } = null!;

    public Button OkBtn { get; set; } = null!;

    public Sprite PromoImage { get; set; } = null!;

    public Sprite FrameImage { get; set; } = null!;

    public Sprite NewTextImage { get; set; } = null!;

    public Label PlayBtnText { get; set; } = null!;

    /// <summary>
    /// Names the level from which a promoted location of ours can be entered, shown while the player is below it, so
    /// that what he is invited to look at doesn't seem open to him already.
    /// </summary>
    public Label? LevelNote { get; set; }

    /// <summary>Declines, which lasts only for this run of the game.</summary>
    public void CloseWindow()
    {
        AnalyticsController.CrossPromoDeclined();
        SceneObject.Destroy(CloseDelay);
    }

    /// <summary>Writes the document's texts into the window.</summary>
    protected abstract void ShowTexts(CrossPromoDescriptor promotion, AppItem app);

    protected abstract string StoreLink(AppItem app);

    protected override void OnWake()
    {
        if (I is not null || AdShown || Application.Server.Length == 0)
        {
            SceneObject.Destroy();
            return;
        }

        I = (T)this;
        SceneObject.KeepAcrossScenes();
        StartRoutine(DownloadDocument());
    }

    private IEnumerator<Wait> DownloadDocument()
    {
        AdShown = true;
        EngineLog.Info(Api.CrossPromoUrl);
        Task<HttpReply> request = Http.Get(Api.CrossPromoUrl);
        yield return Wait.For(request);

        HttpReply reply = request.Result;
        if (!reply.Succeeded)
        {
            AdShown = false;
            Log.Err(WebError + reply.Error);
            SceneObject.Destroy();
            yield break;
        }

        Note("CrossPromo: Descriptor downloaded");
        if (Json.TryRead<CrossPromoDescriptor>(reply.Text) is { IsEnabled: true, App: { } app } promotion)
            yield return Wait.For(HandleResponse(promotion, app));
        else
            GiveUp("CrossPromo: promo window disabled on server");
    }

    private IEnumerator<Wait> HandleResponse(CrossPromoDescriptor promotion, AppItem app)
    {
        if (CrossPromo.HasVisited(promotion.ExternalLink ? promotion.ExternalUrl : app.Id))
        {
            GiveUp("Already visited");
            yield break;
        }

        string? error = null;
        yield return Wait.For(app.DownloadIcon(CrossPromo.Utils.GetImagePath(), outcome => error = outcome));
        if (error is null)
        {
            WindowQueue.Open(this, WindowTurn.Promotion, () => Show(promotion, app));
            yield break;
        }

        Log.Err(WebError + error);
        Log.Err("CrossPromo: Failded to load image");
        SceneObject.Destroy();
    }

    private void Show(CrossPromoDescriptor promotion, AppItem app)
    {
        PromoWindow.SetActive(true);
        AnalyticsController.CrossPromoShown(promotion.CampaignId);
        PlayBtn.Clicked.Add(() => Follow(promotion, app));
        OkBtn.Clicked.Add(() => Follow(promotion, app));
        PromoImage.Texture = CrossPromo.Utils.LoadPNG(CrossPromo.Utils.GetImagePath());
        Tint(FrameImage, promotion.FrameColor);
        Tint(NewTextImage, promotion.NewTextColor);
        Tint(PlayBtn.Require<Widget>(), promotion.PlayBtnColor);
        Tint(PlayBtnText, promotion.PlayBtnTextColor);
        ShowTexts(promotion, app);
        ShowLevelNote(app);

        static void Tint(Widget widget, Color? color) => widget.Color = color ?? widget.Color;
    }

    private void ShowLevelNote(AppItem app)
    {
        if (LevelNote is null)
            return;

        int least = AppModel.GameState.PlayerConfig.MinDlcLevel;
        bool isShort = AppModel.GameState.GetDlc(app.Id) is not null && RpgData.CurrentPlayerLevel < least;
        LevelNote.Transform.Parent!.SceneObject.SetActive(isShort);
        if (isShort)
            LevelNote.Text = Localizer.Format("FromLevelKey", least);
    }

    private void Follow(CrossPromoDescriptor promotion, AppItem app)
    {
        string link = promotion.ExternalLink ? promotion.ExternalUrl : StoreLink(app);
        CrossPromo.SetVisited(promotion.ExternalLink ? link : app.Id);
        AnalyticsController.RegisterCrossPromoClick(link);
        if (promotion.ExternalLink)
            WebLinks.Open(link);
        else
            WebLinks.OpenStore(link);
        SceneObject.Destroy();
    }

    private void GiveUp(string reason)
    {
        Note(reason);
        SceneObject.Destroy();
    }

    private void Note(string progress)
    {
        if (LogOn)
            EngineLog.Info(progress);
    }
}
