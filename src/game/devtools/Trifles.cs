namespace Savannah.Game.DevTools;

/// <summary>Gives a scene that is opened by itself the game's usual frame rate.</summary>
public sealed class TestSceneScript : Component
{
    private const int FramesPerSecond = 60;

    protected override void OnStart() => Device.TargetFrameRate = FramesPerSecond;
}

/// <summary>A sample record, with a value of each plain kind.</summary>
public sealed record Test(int X = 10, float Y = 20.56f, string S = "Hello World");

/// <summary>Marks an object in a workbench; it does nothing.</summary>
public sealed class TestMoney : Component;

/// <inheritdoc cref="TestMoney"/>
public sealed class GizmoVisualizer : Component;

/// <inheritdoc cref="TestMoney"/>
public sealed class LocationsController : Component;
