namespace Savannah.Online;

/// <summary>A place for one of our server's ads, which is loaded ahead and shown once. Main thread only.</summary>
/// <param name="unit">The name under which the server fills it.</param>
/// <param name="screen">Asked for only when there is something to show.</param>
public sealed class AdUnit(string unit, Func<IAdScreen> screen)
{
    /// <summary>In seconds.</summary>
    private const float LoadTimeout = 15;

    private (HouseAd Ad, Picture Picture)? _loaded;

    public event Action? Loaded;

    /// <summary>With the reason.</summary>
    public event Action<string>? FailedToLoad;

    /// <summary>The ad has run to its end. This comes before <see cref="Closed"/>.</summary>
    public event Action? RanOut;

    public event Action? Closed;

    public bool IsLoaded => _loaded is not null;

    /// <summary>A routine that ends in <see cref="Loaded"/> or in <see cref="FailedToLoad"/>.</summary>
    public IEnumerator<Wait> Load()
    {
        if (Application.Server.Length == 0)
        {
            FailedToLoad?.Invoke("no server is set");
            yield break;
        }

        Task<HttpReply> request = Http.Get(Application.Server + WebRoutes.Ads + unit, LoadTimeout);
        yield return Wait.For(request);

        HttpReply reply = request.Result;
        if (reply.Succeeded && HouseAd.Parse(reply.Text) is { Tips.Count: > 0, Picture.Length: > 0 } ad
            && PictureFile.Decode(ad.Picture) is { } picture)
        {
            _loaded = (ad, picture);
            Loaded?.Invoke();
        }
        else
        {
            FailedToLoad?.Invoke(reply.Error ?? "the answer is not an ad");
        }
    }

    /// <summary>Shows the ad, if one is loaded, and uses it up.</summary>
    public void Show()
    {
        if (_loaded is not var (ad, picture))
            return;

        _loaded = null;
        screen().Show(ad.TipIn(Localization.Language) ?? "", picture, OnClosed);
    }

    private void OnClosed(bool ranOut)
    {
        try
        {
            if (ranOut)
                RanOut?.Invoke();
        }
        finally
        {
            // A reward that throws must not leave the unit empty for good.
            Closed?.Invoke();
        }
    }
}
