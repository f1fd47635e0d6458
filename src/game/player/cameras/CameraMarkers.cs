namespace Savannah.Game.Player;

/// <summary>Marks a camera's object, so that it can be found.</summary>
public sealed class CameraMarker : Component;

/// <summary>Marks the camera that is set up for the desktop.</summary>
public sealed class DesktopCameraConfig : Component;
