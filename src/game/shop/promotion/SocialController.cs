namespace Savannah.Game.Shop;

/// <summary>Opens our pages on social networks. On the desktop that is always in the browser.</summary>
public sealed class SocialController : Component
{
    public void OpenFbBtn() => WebLinks.OpenSocialPage(SocialNetwork.Fb);

    public void OpenTwBtn() => WebLinks.OpenSocialPage(SocialNetwork.Tw);

    public void OpenVkBtn() => WebLinks.OpenSocialPage(SocialNetwork.Vk);
}

/// <summary>The start menu's buttons for the same pages.</summary>
public sealed class SocialButtonsUIController : Component
{
    public void OpenFb() => Open(SocialNetwork.Fb);

    public void OpenTw() => Open(SocialNetwork.Tw);

    public void OpenVk() => Open(SocialNetwork.Vk);

    private static void Open(SocialNetwork network)
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        WebLinks.OpenSocialPage(network);
    }
}
