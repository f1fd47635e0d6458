namespace Savannah.Content;

/// <summary>A round area that land animals keep out of and water animals keep within.</summary>
internal static class AreaWall
{
    /// <summary>In metres.</summary>
    private const float Height = 20;

    public static void Install() =>
        Placeable.Register<Settings>("Wildlife/AreaWall", (wall, settings, _) => Surround(wall, settings.Radius));

    public static void Surround(SceneObject wall, float radius)
    {
        wall.Layer = Layers.MobAreaWall;
        wall.Add<CapsuleCollider>(volume =>
            (volume.Radius, volume.Height, volume.IsTrigger) = (radius, Height + radius * 2, true));
        wall.Add<AnimalAreaWall>();
    }

    private sealed class Settings
    {
        /// <summary>In metres.</summary>
        [Range(1.0, 60)]
        public float Radius { get; set; } = 8;
    }
}
