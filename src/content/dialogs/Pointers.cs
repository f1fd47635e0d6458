namespace Savannah.Content;

/// <summary>Small builders that the tutorial and the dialogs share.</summary>
internal static class Pointers
{
    /// <summary>A button that can't be seen, to lie over something that can.</summary>
    public static Button Hotspot(this Widget parent, string name, Place place, Key key = Key.None) =>
        parent.Box(name, place).SceneObject.Add<Button>(button => button.Key = key);

    /// <summary>Gives a hotspot a further key.</summary>
    public static void Shortcut(this Widget hotspot, Key key, Action onClick) =>
        hotspot.Hotspot($"{key}Key", Place.Fill(), key).Clicked.Add(onClick);

    /// <summary>Drifts to and fro for ever, by an offset in canvas units.</summary>
    public static T Bobbing<T>(this T widget, Vector2 swing) where T : Widget =>
        widget.With(self => self.SceneObject.Add<TweenPosition>(
            tween => (tween.To, tween.Duration, tween.Style) = (new Vector3(swing, 0), 0.5f, TweenStyle.PingPong)));

    /// <summary>Makes an object a round trigger zone, of a radius in metres.</summary>
    public static SceneObject AsZone(this SceneObject owner, float radius)
    {
        owner.Layer = Layers.Zone;
        owner.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (radius, true));
        return owner;
    }
}
