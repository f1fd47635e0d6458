namespace Savannah.Game.Wild;

// The dead animal offline, which can be carried about and eaten until the ground takes it.
public sealed partial class MobAi
{
    /// <summary>For how many seconds a carcass lies untouched before it sinks.</summary>
    public const float TimeHideUneatenEnemy = 60;

    private SceneObject? _carcassTrigger;
    private Routine? _hideBody;

    public override void BeenGrabbed()
    {
        if (!IsCanGrabInMouth)
            return;

        _hideBody?.Stop();
        (Transform.LocalPosition, Transform.LocalRotation) = (GrabPossition.LocalPosition, GrabPossition.LocalRotation);
        (IsCanGrabInMouth, IsGrabInMouse) = (false, true);
    }

    public override void BeenDropped()
    {
        (IsCanGrabInMouth, IsGrabInMouse) = (true, false);
        Transform.SetParent(Parent);
        Face(Transform.Forward);
        if (TerrainCollider.Active is { } terrain)
            Transform.Position = Transform.Position with { Y = terrain.HeightAt(Transform.Position) };
        Transform.LocalScale = GrabPossition.LocalScale;
        StartHidingBody();
    }

    public void OnEaten()
    {
        if (RpgData.MeatCount < RpgData.MeatCountMax)
            RpgData.AddMeat(1);
        HideBody();
    }

    private void OfferCarcass() => _carcassTrigger = Utils.SpawnDeadMobTrigger(SceneObject);

    private void StartHidingBody()
    {
        _hideBody?.Stop();
        _hideBody = StartRoutine(HideBodyLater());
    }

    private IEnumerator<Wait> HideBodyLater()
    {
        yield return Wait.Seconds(TimeHideUneatenEnemy);
        HideBody();
    }

    // From here on the body is doomed, so it must not end up in anyone's mouth.
    private void HideBody()
    {
        _hideBody?.Stop();
        IsCanGrabInMouth = false;
        _carcassTrigger.IfExists()?.SetActive(false);
        SceneObject.Add<BodyHider>().Activate();
    }
}
