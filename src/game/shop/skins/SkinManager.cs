namespace Savannah.Game.Shop;

/// <summary>The skin shop: it tries skins on the model in a window, sells them, and dresses the real animal.</summary>
public sealed partial class SkinManager : Component
{
    /// <summary>The animal in the world has been given the skin with this key.</summary>
    public static event Action<string>? OnSkinChanged;

    public static SkinManager? Instance { get => field.IfExists(); private set; }

    /// <summary>Dresses the model in the open window. Its id says whose skins the shop is dealing with.</summary>
    public AbstractSkinChanger? MenuSkinChanger { get => field.IfExists(); set; }

    /// <summary>Dresses the same animal in the world, if it is there.</summary>
    public AbstractSkinChanger? GameSkinChanger { get => field.IfExists(); set; }

    /// <summary>The skin that was tried on last, and that <see cref="BuySkin"/> sells.</summary>
    public SkinInfo? SelectedSkinInfo { get; private set; }

    /// <summary>In coins: what the skin on trial costs, 0 for one that is owned; a free one keeps its own price.</summary>
    public int SelectedPrice => MenuSkinChanger is { } model && SelectedSkinInfo is { SkinKey: var key } skin
        && !IsInStorage(model.Id, key) ? skin.SkinDto.Price : 0;

    private static IEnumerable<SkinOffer> Offers =>
        new[] { CharacterWindowGuiController.Instance?.Offer, CubSkinChangerGuiController.Instance?.Offer }
            .OfType<SkinOffer>();

    /// <summary>Tries a skin on. One that is owned or free is put on for good; any other shows its price.</summary>
    public void ChangeSkin(string key)
    {
        if (MenuSkinChanger is not { } model || SkinsConfig.SkinInfoById(model.SkinType, key) is not { } skin)
        {
            Log.InfoF("No skin data witn name {0}", key);
            return;
        }

        SelectedSkinInfo = skin;
        if (IsInStorage(model.Id, key) || skin.SkinDto.Price <= 0)
        {
            SetStateSkinPrice(0);
            SetLastSkinById(model.Id, key);
            DressAnimal(key);
        }
        else
        {
            SetStateSkinPrice(1);
            SetPriceForSkin(skin.SkinDto.Price);
        }

        SetStarForSkin(skin.SkinDto.FrameType ?? "");
        model.ChangeSkin(key);
    }

    public void BuySkin()
    {
        if (MenuSkinChanger is not { } model || SelectedSkinInfo is not { SkinKey: var key } skin)
            return;

        if (RpgData.CoinsAmount < skin.SkinDto.Price)
        {
            OutOfMoneyGuiController.I?.Open();
            return;
        }

        model.ChangeSkin(key);
        SaveSkin(model.Id, skin);
        DressAnimal(key);
        if (model.SceneObject == GeneralActions.Instance?.SharedCubMenuGO)
            AnalyticsController.PurchaseSkinsCub(key);
        else
            AnalyticsController.PurchaseSkins(key);
        SetStateSkinPrice(0);
        RpgData.ReduceCoins(skin.SkinDto.Price);
    }

    /// <summary>Goes back to the skin that the animal in the world is wearing.</summary>
    public void OnModifyWindowClose()
    {
        if (GameSkinChanger?.CurrentSkinData is { } worn)
            ChangeSkin(worn.SkinKey);
    }

    /// <param name="state">1 shows the price and the buy button, and 0 hides them.</param>
    public void SetStateSkinPrice(int state)
    {
        foreach (SkinOffer offer in Offers)
            offer.SetStateSkinPrice(state == 1);
    }

    public void SetPriceForSkin(int price)
    {
        foreach (SkinOffer offer in Offers)
            offer.SetPriceForSkin(price);
    }

    public void SetStarForSkin(string frameType)
    {
        foreach (SkinOffer offer in Offers)
            offer.SetStarForSkin(frameType);
    }

    protected override void OnWake() => Instance = this.KeepFirst(Instance);

    protected override void OnStart()
    {
        GameSkinChanger = RpgPlayerController.Instance?.Get<AbstractSkinChanger>();
        SetStateSkinPrice(0);
    }

    private void DressAnimal(string key)
    {
        if (GameSkinChanger is not { } animal)
            return;

        animal.ChangeSkin(key);
        OnSkinChanged?.Invoke(key);
    }
}
