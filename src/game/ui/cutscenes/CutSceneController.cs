/*
 * Gives each phrase its recording in the player's language, and raises its dialog events per
 * instance.
 */
namespace Savannah.Game.Ui;

/// <summary>A cut-scene player for phrases that have recorded voices.</summary>
public sealed class CutSceneController : CutScenePlayer
{
    public event Action? OnDialogStarted;

    public event Action? OnDialogEnded;

    protected override void PlayVoice(PhraseData phrase)
    {
        // Silences the previous phrase first, so one without a recording stays quiet.
        Source.Stop();
        Source.Clip = Localization.Language is "ru" or "ua" ? phrase.AudioRu : phrase.AudioEn;
        if (Source.Clip is not null)
            Source.Play();
    }

    protected override void AnnounceStart() => OnDialogStarted?.Invoke();

    protected override void AnnounceEnd() => OnDialogEnded?.Invoke();
}
