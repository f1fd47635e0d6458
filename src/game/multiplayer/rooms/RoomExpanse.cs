namespace Savannah.Game.Multiplayer;

/// <summary>
/// The part of a location in which play puts anything: over the ground, with room above for leaps and flights and
/// below for what dives or sinks. A peer's object anywhere else is his mistake.
/// </summary>
public static class RoomExpanse
{
    /// <summary>
    /// Metres above the highest ground. A leap or a pet's flight takes an animal a few metres up, and nothing else rises.
    /// </summary>
    private const float Headroom = 50;

    /// <summary>
    /// Metres below the ground's solid crust. A body sinks less than this before it leaves the room, and water is
    /// shallower.
    /// </summary>
    private const float Depth = 2 * MobAi.DeepestSink;

    /// <summary>Null where there is no ground.</summary>
    public static Bounds? Of(TerrainCollider? ground) => ground?.Bounds is { } box
        ? new Bounds(box.Min with { Y = box.Min.Y - Depth }, box.Max with { Y = box.Max.Y + Headroom })
        : null;
}
