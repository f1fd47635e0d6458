namespace Savannah.Game.Shop;

/// <summary>Dresses the player's grown animal.</summary>
public sealed class PlayerSkinChanger : AbstractSkinChanger
{
    protected override void OnStart() => BelongTo(RpgData.PlayerID);
}

/// <summary>Dresses the cub that the player has taken into a room.</summary>
public sealed class PlayerCubSkinChanger : AbstractSkinChanger
{
    protected override void OnStart() => BelongTo(RpgData.MultiplayerCharacter?.Id ?? "");
}

/// <summary>Dresses whichever cub its model stands for. A change of cub doesn't change the skin by itself.</summary>
public sealed class CubSkinChanger : AbstractSkinChanger
{
    private CubIdHolder? _cubIdHolder;

    /// <summary>Puts on the stored skin of the cub that the model stands for.</summary>
    public void SetLastSkin()
    {
        if (Get<CubIdHolder>() is { } holder)
            WearSkinOf(holder.Id);
    }

    protected override void OnStart()
    {
        _cubIdHolder = Require<CubIdHolder>();
        _cubIdHolder.OnIdChanged += TakeId;
        BelongTo(_cubIdHolder.Id);
    }

    protected override void OnDestroy() => _cubIdHolder?.OnIdChanged -= TakeId;

    private void TakeId(string id) => Id = id;
}

/// <summary>When its page is hidden, takes a skin that was only tried on off the menu's model.</summary>
public sealed class SkinDefaultChanger : Component
{
    protected override void OnDisable()
    {
        if (SkinManager.Instance?.MenuSkinChanger is { } model)
            model.WearSkinOf(model.Id);
    }
}
