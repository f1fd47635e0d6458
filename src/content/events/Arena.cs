/*
 * Builds the daily event around a gate, in multiplayer scenes alone. The gate's forward axis
 * points outward, so the lair lies at negative Z and the guardians' posts at positive Z. Build
 * makes the lair with its zone first, because the boss's countdown hangs over it, then the object
 * with the event's controllers, and last the ice wall with its timer, map marker and locks. Both
 * countdowns come from AddCountdown.
 */
namespace Savannah.Content;

/// <summary>The daily event's wall, locks and guardians. It is placed in the arena's gate, facing outward.</summary>
internal static class Arena
{
    /// <summary>
    /// Fixed numbers, so peers that build the arena give the same object the same id. The two must
    /// differ.
    /// </summary>
    private const int ManagerView = 901, WallView = 902;

    /// <summary>In metres.</summary>
    private const float GateWidth = 9, WallHeight = 5, ToCentre = 26, FightRadius = 24.5f;

    private static readonly Paint Ice = Paint.Of(0x8FCBEA, 0xDDF2FC);

    /// <summary>To the right of the gate and out from it, in metres.</summary>
    private static readonly Vector2[] Posts = [new(-15, 12), new(-7, 20), new(7, 20), new(15, 12)];

    public static void Install() => Placeable.Register("Event/Arena", Build);

    private static void Build(SceneObject gate, Location location)
    {
        if (!LoadingSceneController.IsMultiplayerScene)
            return;

        SceneObject lair = gate.AddChild("Lair", new Vector3(0, 0.2f, -ToCentre));
        lair.Add<PositionMarker>(marker => marker.Tag = DragonBossController.SpawnMarker);
        // The lair's middle is 26 metres inside the gate and the zone's radius is 24.5, so the
        // zone stops 1.5 metres short of the gate.
        Prop.AddZone(lair, "BossZone", FightRadius).Add<BossZoneTrigger>(zone =>
        {
            // Seven metres out from the gate and turned by 180 degrees, so that its forward axis
            // points back at the gate.
            SceneObject outside = gate.AddChild("Outside", new Vector3(0, 0.5f, 7));
            outside.Transform.LocalEulerAngles = Vector3.Up * 180;
            zone.TeleportPoint = new TeleportPoint(TeleportLocation.SPECIAL, outside.Transform);
            zone.StartPoint = new TeleportPoint(TeleportLocation.GAME, location.Find("PlayerStart").Transform);
        });

        SceneObject manager = gate.AddChild("DailyEvent");
        manager.Add<NetworkView>(view => view.ViewId = ManagerView);
        manager.Add<GuardiansController>(guardians => guardians.SpawningPoints = [.. Posts.Select(OnGround)]);
        manager.Add<DragonBossController>(dragon =>
        {
            dragon.BossesNames = ["DragonBoss"];
            dragon.TimerText = AddCountdown(lair, "NextBoss", "NextBossKey", 3, out SceneObject sign);
            dragon.WaitForSpawnUI = sign;
        });
        manager.Add<DailyEventAssetManager>(coordinator => coordinator.Wall = AddWall(gate.AddChild("EventWall")));

        // A post is turned and moved with the gate, but its height comes from the ground at that
        // spot, plus 0.2 to stay clear of it. The post (-15, 12) is 15 metres left of the gate and
        // 12 out from it.
        Vector3 OnGround(Vector2 post)
        {
            Vector3 place = gate.Transform.TransformPoint(new Vector3(post.X, 0, post.Y));
            return location.GroundAt(new Vector2(place.X, place.Z)) + Vector3.Up * 0.2f;
        }
    }

    private static EventWallController AddWall(SceneObject root) => root.Add<EventWallController>(wall =>
    {
        root.Add<NetworkView>(view => view.ViewId = WallView);
        wall.Body = Prop.Add(root, "Ice", IceWall);
        Label time = AddCountdown(wall.Body, "Opening", "EventOpensKey", 3.2f, out SceneObject sign);
        wall.WallTimerGO = sign;
        wall.Body.Add<CountdownWorldTimer>(timer => timer.Timer = time);

        // The map comes with the logic scene.
        MapGuiMarker marker = wall.Body.Add<MapGuiMarker>(
            skull => (skull.Key, skull.IsPermanent, skull.Enabled) = ("skull", true, false));
        root.Add<OnLogicSceneLoadedActivator>(activator => activator.BehavioursToActivate = [marker]);

        Grid keys = wall.Body.Overhead("Keys", 3.2f).With(Enlarge).Row("Locks", Place.Sized(360, 76));
        // The row's parent is the overhead sign, so hiding it takes the locks along.
        wall.KeysRoot = keys.Transform.Parent!.SceneObject;
        wall.KeysRoot.SetActive(false);
        // One lock for each guardian's post, so adding a post adds a lock too.
        foreach (Vector2 _ in Posts)
        {
            Sprite key = keys.Image("Key", Shapes.Medallion, Place.Sized(76, 76));
            SceneObject locked = key.Icon("lock", Place.Fill(14)).SceneObject;
            // The lock and the check share one medallion; the check starts hidden, and the pair is
            // handed over for the wall to swap.
            wall.WallKeys.Add(new(locked, key.Icon("check", Place.Fill(14)).Hidden().SceneObject));
        }
    });

    /// <summary>
    /// Returns the label for the time and gives out the whole sign, which starts hidden: whoever
    /// receives the sign has to show it.
    /// </summary>
    private static Label AddCountdown(SceneObject owner, string name, string term, float height, out SceneObject sign)
    {
        WorldAnchor anchor = owner.Overhead(name, height).With(Enlarge).Hidden();
        sign = anchor.SceneObject;
        Sprite plate = anchor.Plate("Plate", Place.Sized(280, 92));
        plate.Text(term, Place.TopRow(8, 28, 8, 8));
        return plate.Value("Time", Place.BottomRow(8, 46), 38).Bold().Tinted(Theme.Gold);
    }

    private static void Enlarge(WorldAnchor sign) => sign.NaturalDistance = 16;

    private static void IceWall(ScenerySculpture s)
    {
        // Thirteen columns, from -4.5 to 4.5. The step of 0.75 is exact in binary, so rounding
        // can't drop the last one.
        for (float x = -GateWidth / 2; x <= GateWidth / 2; x += 0.75f)
        {
            // Half a metre below the gate's level, so that uneven ground shows no gap beneath the
            // ice.
            var foot = new Vector3(x, -0.5f, s.Between(-0.3f, 0.3f));
            // The shoulder is 3.5 to 5 metres above the foot, and the point rises 0.8 to 1.6 more,
            // which makes the top ragged.
            Vector3 shoulder = foot + new Vector3(s.Between(-0.3f, 0.3f), WallHeight * s.Between(0.7f, 1), 0);
            s.Limb(5, Ice.Shaded(s.Between(0.88f, 1.05f)), 0.05f,
                new(foot, 0.75f), new(shoulder, 0.55f), new(shoulder + Vector3.Up * s.Between(0.8f, 1.6f), 0));
        }

        // One plain box blocks the way whatever shape the columns take. It is 11 metres wide, so
        // it reaches a metre past the row's centre line at both ends.
        s.SolidBox(Vector3.Down, new Vector3(GateWidth + 2, WallHeight + 1, 1.6f));
    }
}
