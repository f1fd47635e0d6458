namespace Savannah.Online;

/// <summary>Puts ads before the player, one at a time.</summary>
public interface IAdScreen
{
    /// <param name="onClosed">Told whether the ad ran to its end.</param>
    void Show(string tip, Picture picture, Action<bool> onClosed);
}
