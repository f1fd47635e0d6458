namespace Savannah.Game.Shop;

/// <summary>Reminders for a device to show while the game is closed.</summary>
public static partial class LocalNotifications
{
    public enum NotificationType
    {
        CubHunger,
        CubJoy,
        HomeElementBuilt,
    }
}
