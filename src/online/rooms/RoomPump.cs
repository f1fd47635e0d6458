namespace Savannah.Online;

/// <summary>Gives the room client its turns in the frame, from the first connection until the game quits.</summary>
internal sealed class RoomPump : Component
{
    private static RoomDriver Driver => RoomDriver.Of(World.Current);

    protected override void OnFrame() => Driver.Receive();

    // Late, so that the streams carry this frame's movement.
    protected override void OnLateFrame() => Driver.Stream(Time.RealDelta);

    protected override void OnApplicationQuit() => Driver.Client.Dispose();
}
