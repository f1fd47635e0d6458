/*
 * Checks, in a game started anew after the first part was killed, that the cub's name and sex were
 * kept, then feeds it, plays with it, heals it and carries it about. Most steps take a reading
 * before they act and compare it afterwards. The sex comes from a message told by the earlier
 * game, and the feeding uses up the meat that the save began with.
 */
namespace Savannah.Journeys;

// The cub's first day.
public sealed partial class FamilyJourney
{
    private static void CareForTheCub(Player player)
    {
        player.ArriveAtHome();
        player.Expect(Cub.CubName == CubName && Cub.IsBoy.ToString() == player.Hear("sex"), "the cub to have survived");
        player.OpenFamilyBar();
        player.Click("BreedButton");
        player.WaitToRead("level 7");
        player.Click("Restriction/OkButton");
        player.Screenshot("family-11-cub-at-home");

        player.OpenCubWindow();
        player.Screenshot("family-12-cub-window");
        Feed(player);
        PlayTogether(player);

        // The level must rise, so the cub may not be at full health when it gets here.
        float health = Cub.HealthLevel;
        player.Click("HealButton");
        player.Expect(Cub.HealthLevel > health);
        player.Click("CubWindow/CloseButton");
        Carry(player);
    }

    private static void Feed(Player player)
    {
        player.Click("FeedButton");
        player.Wait(1.5f);
        Vector2 plate = player.Find("MeatPlate").ScreenRect.Center;
        Vector2 mouth = Camera.Main!.WorldToScreen(CubAtHome.Transform.Position + Vector3.Up * 0.5f).AsVector2();
        (int meat, float satiety) = (RpgData.MeatCount, Cub.HungerLevel);

        // Meat dropped away from the cub must not be used up.
        player.Drag(plate, plate + new Vector2(0, 150));
        player.Wait(1);
        player.ExpectEqual(meat, RpgData.MeatCount);

        player.WhilePressing(plate, () =>
        {
            player.PointAt(Vector2.Lerp(plate, mouth, 0.55f));
            player.Wait(0.5f);
            player.Screenshot("family-13-begging");
            player.PointAt(mouth);
            player.WaitFrames(2);
        });
        player.Expect(RpgData.MeatCount == meat - 1 && Cub.HungerLevel > satiety + 0.3f);
        player.Wait(0.5f);
        player.Screenshot("family-14-fed");

        // One piece is eaten by now, so with two at the start this drags once more and empties the
        // plate. The click after it needs an empty plate to bring up the window.
        for (int left = meat - 1; left > 0; left--)
            player.Drag(plate, mouth);
        player.Click("MeatPlate");
        player.Click("OutOfFoodWindow/CloseButton");
        player.Click("CareScreen/BackButton");
    }

    /// <summary>
    /// Not the inherited method of the same name, which runs several games together. The press is
    /// held throughout: after 1.7 seconds of play, joy has one more second to be over 0.15 above
    /// its first reading.
    /// </summary>
    private static void PlayTogether(Player player)
    {
        player.Click("PlayWithCubButton");
        player.Wait(0.2f);
        float joy = Cub.JoyLevel;
        player.WhilePressing(Application.ScreenSize / 2, () =>
        {
            player.Wait(1.7f);
            player.Screenshot("family-15-playing");
            player.WaitUntil(() => Cub.JoyLevel > joy + 0.15f, seconds: 1);
            player.Wait(0.45f);
            player.Screenshot("family-16-delighted");
        });
        player.Press(Key.Escape);
    }

    private static void Carry(Player player)
    {
        CubController cub = CubAtHome;
        player.WalkToward(() => cub.Transform.Position, () => player.DistanceTo(cub.Transform.Position) < 1.2f);
        player.PressUntil(Key.F, () => cub.IsGrabbed);
        player.Wait(1);
        player.Hold(Key.A, 0.35f);
        player.Screenshot("family-17-carried");

        player.WalkTo(player.PlaceOf("Start"));
        player.Press(Key.F);
        player.Expect(!cub.IsGrabbed && player.DistanceTo(cub.Transform.Position) < 2.5f);
        // The cub is let go at Start and walks on by itself; having no goal left is the sign that
        // it has settled.
        player.WaitUntil(() => cub.Goal is null, seconds: 40, "the cub to reach a spot and settle there");
    }
}
