namespace Savannah.Game.Family;

/// <summary>A piece of meat that is dragged to a cub. Dropped anywhere else, it slides back.</summary>
public sealed class HamController : Component
{
    /// <summary>In metres.</summary>
    private const float Reach = 100;

    private bool _isCanEat;
    private Vector3 _start;
    private Routine? _return;

    /// <summary>In seconds.</summary>
    public float TimeToComeBack { get; set; } = 1;

    private static CubController? Cub => CubesManager.Instance?.CubController;

    public void OnDrag()
    {
        _return?.Stop();
        Require<Widget>().MoveToScreen(Input.PointerPosition);
        Cub?.OpenMouse();
    }

    public void OnUp()
    {
        // The release also arrives when the window has been closed under the pointer.
        if (!IsActiveAndEnabled)
            return;

        if (_isCanEat)
        {
            FeedGuiController.Instance?.Eat();
            SceneObject.Destroy();
            return;
        }

        _return = StartRoutine(Transition());
        Cub?.Idle();
    }

    protected override void OnStart() => _start = Transform.LocalPosition;

    protected override void OnFrame()
    {
        if (CoreConfig.IS_DESCKTOP || Input.TouchCount == 0 || Camera.Main is not { } camera)
            return;

        Ray ray = camera.ScreenToRay(Input.GetTouch(0).Position);
        _isCanEat = Physics.Raycast(ray.Origin, ray.Direction, out _, Reach, LayerMask.Of(Layers.Cubs));
    }

    private IEnumerator<Wait> Transition()
    {
        for (float t = 0; t < 1;)
        {
            t += Time.Delta * Time.Scale / TimeToComeBack;
            Transform.LocalPosition = Maths.Lerp(Transform.LocalPosition, _start, t);
            yield return Wait.Frame;
        }
    }
}
