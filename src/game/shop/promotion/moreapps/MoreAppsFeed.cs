namespace Savannah.Game.Shop;

/// <summary>Keeps a view in step with the more-apps entries, for as long as the view is enabled.</summary>
internal sealed class MoreAppsFeed(Action<ItemGuiContainer> add, Action clear)
{
    private Routine? _attaching;

    /// <summary>Shows a title: as a term if it is one, and otherwise as it stands.</summary>
    public static void ShowTitle(Label label, string nameKey)
    {
        if (Localization.Has(nameKey))
            label.Term = nameKey;
        else
            label.Text = nameKey;
    }

    public void Attach(Component view) => _attaching = view.StartRoutine(AttachOnceAllAreAwake());

    public void Detach()
    {
        _attaching?.Stop();
        MoreAppsGuiHandler.I?.OnAppAdded -= add;
        MoreAppsGuiHandler.I?.OnClearApps -= clear;
    }

    private IEnumerator<Wait> AttachOnceAllAreAwake()
    {
        yield return Wait.EndOfFrame;
        clear();
        if (MoreAppsGuiHandler.I is not { } handler)
            yield break;

        handler.Items.ForEach(add);
        handler.OnAppAdded += add;
        handler.OnClearApps += clear;
    }
}
