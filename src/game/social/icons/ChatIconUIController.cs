namespace Savannah.Game.Social;

/// <summary>
/// The window in which the player buys and picks his chat icon. It also lends its pictures to the rest.
/// </summary>
public sealed class ChatIconUIController : AbstractWindowGuiController
{
    private const string CurrentIconKey = "vantrel_current_icon";
    private const string BoughtKeyPrefix = "vantrel_icon_";

    private static readonly ILog Log = LogManager.GetLogger(nameof(ChatIconUIController), LogLevel.Error);

    private ChatIconData _selectedIconData = Owned(0);
    private List<ChatIconView> _chatIcons = [];

    public static event Action<int>? OnIconChanged;

    public static ChatIconUIController? I { get => field.IfExists(); private set; }

    public static int CurrentIconId
    {
        get => LocalStorage.GetInt(CurrentIconKey);
        set => LocalStorage.SetInt(CurrentIconKey, value);
    }

    public SceneObject BuyBtn { get; set; } = null!;

    public SceneObject ApplyBtn { get; set; } = null!;

    /// <summary>Its parent is shown only for an icon that has yet to be bought.</summary>
    public Label Price { get; set; } = null!;

    public Sprite FrameStar { get; set; } = null!;

    public Label FrameLabel { get; set; } = null!;

    public ScrollView Scroll { get; set; } = null!;

    /// <summary>In coins: what the chosen icon costs, 0 once it is owned.</summary>
    public int SelectedPrice => IsForSale ? _selectedIconData.Price : 0;

    private bool IsForSale => !IsBought(_selectedIconData.Id) && _selectedIconData.Price != 0;

    public static bool IsBought(int id) => LocalStorage.GetBool(BoughtKeyPrefix + id);

    public static void SaveIcon(int id) => LocalStorage.SetBool(BoughtKeyPrefix + id, true);

    /// <summary>The name of an icon's sprite; empty for an icon that this version of the game doesn't have.</summary>
    public string GetIconById(int id) => FindView(id)?.Picture.SpriteName ?? "";

    public string GetFrameById(int id) => FindView(id)?.Data.FrameType ?? "";

    public override void Open()
    {
        base.Open();
        Select(Owned(CurrentIconId));
        Scroll.Position = CurrentIconId <= _chatIcons.Count / 2 ? 0 : 1;
    }

    public void Select(ChatIconData icon)
    {
        _selectedIconData = icon;
        UpdateView();
    }

    public void OnBuy()
    {
        if (RpgData.CoinsAmount < _selectedIconData.Price)
        {
            OutOfMoneyGuiController.I?.Open();
            return;
        }

        RpgData.ReduceCoins(_selectedIconData.Price);
        SaveIcon(_selectedIconData.Id);
        UpdateView();
    }

    public void ApplyIcon()
    {
        int id = CurrentIconId = _selectedIconData.Id;
        Guard.Raise(OnIconChanged, listener => listener(id));
        SocialServicesController.I?.UpdateMyInfo();
    }

    public void OnSelect()
    {
        ApplyIcon();
        Close();
    }

    protected override void OnWake()
    {
        I = this.KeepFirst(I);
        _chatIcons = [.. Root.GetAllInChildren<ChatIconView>(includeInactive: true)];
        _selectedIconData = Owned(CurrentIconId);
    }

    private static ChatIconData Owned(int id) => new(id, priceOverride: 0);

    private ChatIconView? FindView(int id)
    {
        if (id < 0)
            Log.ErrF("id {0} cant be < 0", id);

        return _chatIcons.Find(view => view.Data.Id == id);
    }

    private void UpdateView()
    {
        BuyBtn.SetActive(IsForSale);
        ApplyBtn.SetActive(!IsForSale);
        Price.Transform.Parent!.SceneObject.SetActive(IsForSale);
        Price.Text = $"{_selectedIconData.Price}";

        string kind = _selectedIconData.FrameType;
        (FrameStar.SpriteName, FrameLabel.Term) = ($"Star_{kind}", $"{kind}Key");
        foreach (ChatIconView view in _chatIcons)
            view.SetSelected(view.Data.Id == _selectedIconData.Id);
    }
}
