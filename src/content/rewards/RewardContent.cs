namespace Savannah.Content;

/// <summary>Where the rewards and the promotions appear.</summary>
internal static class RewardContent
{
    public static void Install()
    {
        AdCards.Install();
        FortuneWheel.Install();
    }

    // The tutorial has none of it, and nothing but the revival comes up by itself on a hunt.
    public static void AddTo(Hud hud)
    {
        if (hud.Includes(HudScope.Tutorial))
            return;

        OfferWindows.AddRevival(hud.Scene);
        if (hud.Includes(HudScope.Offline))
            FortuneWheel.AddTo(hud);
        if (!hud.Includes(HudScope.Home))
            return;

        PromotionWindows.AddMoreApps(hud);
        PromotionWindows.AddExtraCoins(hud.Scene);
        OfferWindows.AddRateUs(hud);
        OfferWindows.AddShareHome(hud.Scene);
    }

    public static void AddToStartMenu(Scene scene, Panel screen)
    {
        screen.SceneObject.Add<ShowAdsOnStart>();
        OfferWindows.AddCornerLinks(screen);
        PromotionWindows.AddCrossPromo(scene);
        LoginReward.AddTo(scene);
    }

    /// <summary>A graph of which an integer parameter picks the clip. The first clip plays until it is set.</summary>
    public static AnimatorGraph Switching(string parameter, params (int Value, AnimationClip Clip)[] states) =>
        new(graph =>
        {
            foreach ((int value, AnimationClip clip) in states)
                graph.FromAny(graph.State(clip.Name, clip)).When(parameter, value).Over(0.05f);
        });

    public static Animator Animated(this Widget widget, AnimatorGraph graph) =>
        widget.SceneObject.Add<Animator>(animator => animator.Graph = graph);

    /// <summary>A clip that scales one object, by the share of the clip that has passed.</summary>
    public static AnimationClip Scaling(string name, string target, float seconds, Func<float, float> scale) =>
        new ClipBuilder(name, seconds).Scale(target, share => new Vector3(scale(share))).Build();

    /// <summary>A size that springs from nothing to 1 between two moments.</summary>
    public static float Pop(float share, float from, float to)
    {
        float left = Maths.Clamp01((share - from) / (to - from)) - 1;
        return 1 + left * left * (2.7f * left + 1.7f);
    }
}
