namespace Savannah.Content;

/// <summary>The savannah at sundown, as a picture behind a whole screen. The logo brings the sun.</summary>
public static class SunsetBackdrop
{
    /// <summary>The height at which the silhouettes stand, in canvas units.</summary>
    private const float Ground = 124;

    /// <summary>Only the sky and the land stretch, so that trees and animals keep their shape in any window.</summary>
    public static Sprite Sunset(this Widget parent)
    {
        Sprite sky = parent.Image("Sunset", "sunset-sky", Place.Fill());
        sky.Image("Land", "sunset-land", Place.BottomRow(-2, 302, left: -2, right: -2));
        sky.Image("Birds", "sunset-birds", Place.Bottom(420, 400, 160, 80));
        sky.Image("Acacia", "sunset-acacia", Place.BottomLeft(30, Ground, 440, 330));
        sky.Image("FarAcacia", "sunset-acacia", Place.BottomRight(24, Ground, 230, 172));
        sky.Image("Giraffe", "sunset-giraffe", Place.Bottom(84, Ground, 140, 220));
        sky.Image("Calf", "sunset-giraffe", Place.Bottom(214, Ground, 84, 132));
        return sky;
    }
}
