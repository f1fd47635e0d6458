/*
 * Starts the game three times: on a fresh installation, in the widget workbench, and on the first
 * installation again. The first start pins its identity as a note, and the last compares its own
 * with that, so their order can't change. In the workbench, most steps act on a widget and then
 * read the Status label, which holds the latest result only.
 */
namespace Savannah.Journeys;

/// <summary>The first start, every widget by mouse and keys, and a second start that finds its data.</summary>
public sealed class BootJourney : Journey
{
    protected override void Script()
    {
        Installation game = Install();
        Play(game, FirstStart);
        Play(game with { Scene = WidgetWorkbench.SceneName }, UseEveryWidget);
        Play(game, SecondStart);
    }

    /// <summary>
    /// Worked out at each read, so the second start compares what it has loaded itself with the
    /// note.
    /// </summary>
    private static string Identity => $"{Device.Id} {CoreConfig.NextScene}";

    private static void FirstStart(Player player)
    {
        Bar progress = player.Find("ProgressBar").Require<Bar>();
        player.Wait(0.5f);
        player.Screenshot("boot-loading");
        player.WaitUntil(() => progress.Value > 0.99f);

        player.ArriveIn(CoreConfig.TutorialScene);
        SkinnedMeshRenderer skin = player.Hero.GetInChildren<SkinnedMeshRenderer>()!;
        // The spread copies the rotations now. A lazy query would read the bones again later and
        // find them equal to themselves.
        Quaternion[] pose = [.. skin.Bones.Select(bone => bone.LocalRotation)];
        player.Wait(1);
        player.Expect(!pose.SequenceEqual(skin.Bones.Select(bone => bone.LocalRotation)), "the animal to breathe");

        Vector3 feet = player.Animal.Position;
        player.Expect(MathF.Abs(feet.Y - TerrainCollider.Active!.HeightAt(feet)) < 0.2f, "the animal on the ground");
        player.Screenshot("boot-arrival");
        player.Tell("identity", Identity);
    }

    private static void UseEveryWidget(Player player)
    {
        player.WaitToSee("Joystick");
        player.HoldUntil(Key.D, () => Joystick.GetAxis("Horizontal") > 0.9f);
        Vector2 stick = player.Find("Joystick").ScreenRect.Center;
        player.WhilePressing(stick, () =>
        {
            // The button stays down while the pointer moves, so this drags the stick upward.
            player.PointAt(stick + new Vector2(0, 200));
            player.WaitUntil(() => Joystick.GetAxis("Vertical") > 0.9f);
        });

        player.Click("OpenButton");
        player.Click("CountButton");
        player.Press(Key.C);
        player.Click("DisabledButton");
        player.ExpectEqual("Clicked 2", player.Read("Status"));

        // A share of -0.2 ends beyond the left edge: for a slider 200 wide that starts at 100, at
        // 60. The value must stop at zero there.
        player.DragAcross("Slider", new Vector2(-0.2f, 0.5f));
        player.ExpectEqual("Slider 0.00", player.Read("Status"));

        player.TypeInto("TextField", "Лев ");
        player.Paste("[FF0000]");
        // W and C go out as key events without text, so they must add nothing to the field, and W
        // must not move the stick while the field is in use.
        player.While(Key.W, () =>
        {
            player.Press(Key.C);
            player.ExpectEqual(0, Joystick.GetAxis("Vertical"));
        });
        player.Press(Key.Enter);
        player.ExpectEqual("Typed Лев [FF0000]", player.Read("Status"));

        // Click waits for a widget to be uncovered but doesn't scroll, so the item has to be
        // brought into view first.
        player.ScrollTo("BuyButton20");
        player.Click("BuyButton20");
        player.ExpectEqual("Bought 20", player.Read("Status"));

        string caption = player.Read("ControlsTab");
        player.Click("Switch");
        player.Expect(player.Read("ControlsTab") != caption, "the captions to change language");
        player.Screenshot("boot-widgets");

        player.Click("IconsTab");
        player.WaitUntilGone("Slider");
        player.Press(Key.Escape);
        player.WaitUntilGone("Status");
    }

    private static void SecondStart(Player player)
    {
        player.ExpectEqual(player.Hear("identity"), Identity);
        player.ArriveIn(CoreConfig.TutorialScene);
    }
}
