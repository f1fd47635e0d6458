namespace Savannah.Game.Family;

/// <summary>Watches a cub being fed, and has it chew each piece.</summary>
public sealed class FeedCameraController : FlyingCamera
{
    private const float FirstProgress = 0.34f;
    private const float LaterProgress = 0.3f;

    private float _sessionProgress = FirstProgress;

    /// <summary>What a piece adds to the meal's progress, for each second of the frame in which it is eaten.</summary>
    public float SessionProgressDelta { get; set; } = 0.5f;

    /// <summary>Celebrates each piece once the progress has reached 1.</summary>
    public Template Particles { get; set; } = null!;

    public void Eat()
    {
        _sessionProgress += SessionProgressDelta * Time.Delta;
        CubesManager.Instance?.CubController?.Chew();
        if (_sessionProgress >= 1)
            Particles.Instantiate(Transform.Parent);
    }

    protected override void OnEnableCallBack()
    {
        CubInteractionGuiController.Instance?.SetProgressBarHappiness(_sessionProgress);
        FeedGuiController.Instance?.OnEat += Eat;
        FeedGuiController.Instance?.InitMeatSprite();
    }

    protected override void OnDisable()
    {
        _sessionProgress = LaterProgress;
        FeedGuiController.Instance?.OnEat -= Eat;
    }
}
