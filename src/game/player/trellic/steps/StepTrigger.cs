namespace Savannah.Game.Player;

/// <summary>A foot: it reports a step to its <see cref="StepsManager"/> when its trigger meets something.</summary>
public sealed class StepTrigger : Component
{
    private StepsManager? _stepsManager;
    private float _nextStep;

    /// <summary>Touches that follow each other within this many seconds are one step.</summary>
    public float WaitNextStep { get; set; } = 0.2f;

    public float Volume { get; set; } = 1;

    public SoundSource StepAudio { get; private set; } = null!;

    /// <summary>The foot is on the ground.</summary>
    public bool HasTrack { get; private set; }

    protected override void OnWake()
    {
        _stepsManager = GetInParents<StepsManager>();
        StepAudio = Get<SoundSource>() ?? SceneObject.Add<SoundSource>();
        (StepAudio.SpatialBlend, StepAudio.Volume) = (1, Volume);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Time.Now < _nextStep || _stepsManager is null)
            return;

        _nextStep = Time.Now + WaitNextStep;
        _stepsManager.EnterStep(this);
        HasTrack = true;
    }

    protected override void OnTriggerExit(Collider other) => HasTrack = false;
}
