namespace Savannah.Game.Ui;

/// <summary>A panel that takes no part in the count of open windows.</summary>
public abstract class AbstractUIConroller : Component
{
    /// <summary>Holds all that is seen of the panel.</summary>
    public SceneObject Root { get; set; } = null!;

    public virtual void Open()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        SetInfoWindow(true);
        OnOpened();
    }

    public virtual void Close()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        SetInfoWindow(false);
    }

    public void SetInfoWindow(bool show) => Root.SetActive(show);

    protected virtual void OnOpened() { }
}
