namespace Savannah.Game.Social;

public enum SocialTab
{
    Chat,
    Friends,
    PlayersOnline,
}

/// <summary>Switches between the pages of a room's social panel.</summary>
public sealed class SocialTabController : Component
{
    public static event Action<SocialTab>? OnTabOpened;

    public static SocialTab CurrentTab { get; private set; }

    /// <summary>In the order of <see cref="SocialTab"/>. Each shows its page while it is on.</summary>
    public List<Toggle> Tabs { get; } = [];

    public void OpenChatTab() => OpenTab(SocialTab.Chat);

    public void OpenFriendsTab() => OpenTab(SocialTab.Friends);

    public void OpenPlayersOnlineTab() => OpenTab(SocialTab.PlayersOnline);

    protected override void OnStart() => OpenChatTab();

    private void OpenTab(SocialTab tab)
    {
        CurrentTab = tab;
        for (int i = 0; i < Tabs.Count; i++)
            Tabs[i].IsOn = i == (int)tab;

        Guard.Raise(OnTabOpened, listener => listener(tab));
    }
}
