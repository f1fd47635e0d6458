/*
 * Types a phrase into BoxText while its voice plays and the speaker's talking animation runs.
 * PrintText starts all three, and Write ends the animation and the sound after the last letter.
 * BlinkCursor runs alongside and shares the label: it changes only the last character, while
 * letters go in before it.
 */
namespace Savannah.Game.Ui;

// Typing a phrase, letter by letter, in front of a blinking cursor.
public abstract partial class CutScenePlayer
{
    /// <summary>In seconds.</summary>
    private const float CursorBlinkTime = 0.5f;

    private Routine? _currentWriter;

    /// <summary>Its last character is always the cursor.</summary>
    public Label BoxText { get; set; } = null!;

    protected SoundSource Source => field ??= Require<SoundSource>();

    public void PrintText(PhraseData data)
    {
        TextBoxObj.SetActive(true);
        StartTalkAnim();
        PlayVoice(data);
        // Two writers at once would mix their letters in the one label.
        _currentWriter?.Stop();
        _currentWriter = StartRoutine(Write(data));
    }

    public void AddLetter(char c) => BoxText.Text = BoxText.Text.Insert(BoxText.Text.Length - 1, c.ToString());

    public void StartTalkAnim() => SetTalking(StartTalkTrigger, true);

    public void StopTalkAnim() => SetTalking(EndTalkTrigger, false);

    protected abstract void PlayVoice(PhraseData phrase);

    private void SetTalking(string trigger, bool isTalking)
    {
        MasterAnimator?.SetTrigger(trigger);
        MasterAnimator?.SetBool(TalkingParameter, isTalking);
    }

    private IEnumerator<Wait> Write(PhraseData phrase)
    {
        // This space is the cursor. AddLetter inserts at the length minus one, which would be out
        // of range in an empty text.
        BoxText.Text = " ";
        string text = Localizer.Localize(phrase.PhraseKey);

        // Letters fall due by the clock, so that slow frames don't stretch the phrase.
        float due = Time.Now;
        foreach (char letter in text)
        {
            AddLetter(letter);
            // A 2-second phrase of 40 letters makes one due every 0.05 seconds. After a slow frame
            // the overdue letters are added without waiting until the text has caught up.
            due += phrase.AudioLength / text.Length;
            if (due > Time.Now)
                yield return Wait.Seconds(due - Time.Now);
        }

        StopTalkAnim();
        Source.Stop();
    }

    private IEnumerator<Wait> BlinkCursor()
    {
        while (true)
        {
            yield return Wait.Seconds(CursorBlinkTime);
            // Swaps the last character between space and underscore, keeping the length, so typing
            // isn't disturbed.
            BoxText.Text = BoxText.Text[..^1] + (BoxText.Text[^1] == ' ' ? '_' : ' ');
        }
    }
}
