namespace Savannah.Game.DevTools;

/// <summary>Leafs through models, and through the clips that they share.</summary>
public sealed class ShowAnimation : Component
{
    private int _model;
    private int _clip;

    /// <summary>The models, of which the first is shown. Each has an animator with a state for every clip.</summary>
    public List<SceneObject> AinObjs { get; set; } = [];

    /// <summary>The names of the clips.</summary>
    public List<string> Clips { get; set; } = [];

    /// <summary>The clip that was last played; empty before the first.</summary>
    public string CurrentClipName { get; private set; } = "";

    public void ShowNextModel()
    {
        AinObjs[_model].SetActive(false);
        _model = (_model + 1) % AinObjs.Count;
        AinObjs[_model].SetActive(true);
    }

    public void PlayNextClip() => Play(_clip + 1);

    public void PlayPreviousClip() => Play(_clip + Clips.Count - 1);

    public void RepeatClip() => Play(_clip);

    private void Play(int clip)
    {
        _clip = clip % Clips.Count;
        CurrentClipName = Clips[_clip];
        AinObjs[_model].Require<Animator>().Play(CurrentClipName);
    }
}
