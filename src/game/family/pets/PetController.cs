namespace Savannah.Game.Family;

/// <summary>A pet's model. The name is stored, and is part of its template's.</summary>
public enum PetType
{
    Dragon,
    Butterfly,
}

/// <summary>Sells pets, and keeps the summoned one beside the player. A pet's id also picks its colour.</summary>
public sealed class PetController : Component
{
    private const string TypeKey = "summoned_pet_type";
    private const string SkinKey = "summoned_pet_skin_id";
    private const int NoPet = -1;

    /// <summary>The price of a pet that the configuration document has left out.</summary>
    private const int FallbackPrice = 1000;

    /// <summary>In metres above the player: clear of any slope, so that the pet finds the ground below it.</summary>
    private const float SpawnHeight = 25;

    private static readonly ILog Log = LogManager.GetLogger(nameof(PetController));

    /// <summary>A pet has been summoned or sent away.</summary>
    public static event Action? OnPetSummoned;

    public static PetController? I { get => field.IfExists(); private set; }

    public DecorPetAi? Pet { get => field.IfExists(); private set; }

    [NotCopied]
    public string CurrentPetType
    {
        get => LocalStorage.GetString(TypeKey);
        set => LocalStorage.SetString(TypeKey, value);
    }

    [NotCopied]
    public int CurrentPetSkinId
    {
        get => LocalStorage.GetInt(SkinKey, NoPet);
        set => LocalStorage.SetInt(SkinKey, value);
    }

    public bool IsPetSummoned => CurrentPetSkinId >= 0;

    private static bool IsInRoom => LoadingSceneController.IsMultiplayerScene;

    public static string BoughtKey(int id) => $"pet_bought_{id}";

    public static string TemplatePath(string petType) => $"{ResourceManager.PrefabFolder}/Pet{petType}";

    /// <summary>Brings the summoned pet, if there is one, into a new scene.</summary>
    public void SpawnPet()
    {
        if (IsPetSummoned)
            SpawnPetModel(CurrentPetType);
    }

    public void SummonPet(int id, string petType)
    {
        CurrentPetSkinId = id;
        if (Pet is not null && CurrentPetType == petType)
            SetSkin(id);
        else
            SpawnPetModel(petType);
        CurrentPetType = petType;
        OnPetSummoned?.Invoke();
    }

    public void UnsummonPet()
    {
        RemovePetModel();
        (CurrentPetSkinId, CurrentPetType) = (NoPet, "");
        OnPetSummoned?.Invoke();
    }

    /// <summary>Buys a pet, without summoning it. False if the coins won't do.</summary>
    public bool BreedPet(int id)
    {
        int price = GetPriceForPet(id);
        if (GetCoins() < price)
        {
            PetUIController.I?.ShowNoCoinsWindow();
            return false;
        }

        DecreaseCoins(price);
        LocalStorage.SetInt(BoughtKey(id), 1);
        return true;
    }

    public bool IsPetOwned(int id) => LocalStorage.GetInt(BoughtKey(id)) == 1;

    public bool IsCurrentPetHasId(int id) => id == CurrentPetSkinId;

    public bool HasCoinsForPet(int id) => GetCoins() >= GetPriceForPet(id);

    public int GetPriceForPet(int id) => FindRecord(id)?.Price ?? FallbackPrice;

    public string GetFrameTypeForPet(int id) => FindRecord(id)?.FrameType ?? "";

    public int GetCoins() => RpgData.CoinsAmount;

    public void DecreaseCoins(int amount) => RpgData.ReduceCoins(amount);

    public Template? LoadFromResourceCache(string petType) =>
        AppModel.ResourceManager.Load<Template>(TemplatePath(petType), cache: true);

    public void SetSkin(int id)
    {
        if (Pet is not { } pet)
            return;

        pet.Skins.Set(id);
        if (IsInRoom)
            NetworkUtils.SetRoomProperty(pet.SkinProperty, id);
    }

    protected override void OnWake() => I = this;

    private static ItemPriceDto? FindRecord(int id)
    {
        ItemPriceDto? record = AppModel.GameState.Pets.Find(pet => pet.Id == id);
        if (record is null)
            Log.ErrF("Price for id {0} not found", id);
        return record;
    }

    private void SpawnPetModel(string petType)
    {
        RemovePetModel();
        if (RpgPlayerController.Instance is not { } player)
            return;

        Vector3 position = player.Transform.Position + new Vector3(Rng.Range(3, 7), SpawnHeight, Rng.Range(3, 7));
        SceneObject? model = IsInRoom
            ? Room.Instantiate(TemplatePath(petType), position, Quaternion.Identity, player.ViewId)
            : LoadFromResourceCache(petType)?.Instantiate(position, Quaternion.Identity);
        Pet = model?.Require<DecorPetAi>();
        SetSkin(CurrentPetSkinId);
    }

    private void RemovePetModel()
    {
        if (Pet is not { SceneObject: var model })
            return;

        if (IsInRoom)
            Room.Destroy(model);
        else
            model.Destroy();
        Pet = null;
    }
}
