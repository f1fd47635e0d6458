namespace Savannah.Game.Ui;

/// <summary>The HUD's cut-scene player. Its speaker murmurs the same sound for every phrase.</summary>
public sealed class CutSceneGuiController : CutScenePlayer
{
    public static event Action? OnDialogStarted;

    /// <summary>A dialog has ended, and its presentation has gone.</summary>
    public static event Action? OnDialogEnded;

    public static CutSceneGuiController? I { get => field.IfExists(); private set; }

    protected override void OnWake() => I = this;

    protected override void PlayVoice(PhraseData phrase) => Source.Play();

    protected override void AnnounceStart() => OnDialogStarted?.Invoke();

    protected override void AnnounceEnd() => OnDialogEnded?.Invoke();
}
