namespace Savannah.Game.Shop;

/// <summary>A reminder, in the form in which a system's scheduler takes it.</summary>
public interface IPlatformNotification;

/// <summary>A system's scheduler of reminders. The desktop has none.</summary>
public interface PlatformNotifications
{
    void ScheduleNotification(IPlatformNotification notif);

    void CancelAll();
}

/// <summary>Puts a reminder together for one system.</summary>
public abstract class PlatformNotificationBuilder
{
    public abstract IPlatformNotification Build();
}

/// <summary>A source of reminders.</summary>
public abstract class Notificator : Component
{
    private const string NextIdKey = "vantrel_notif_next_id";

    public static int NextId
    {
        get => Preferences.GetInt(NextIdKey, 1);
        set => Preferences.SetInt(NextIdKey, value);
    }

    public static int CurrentId => NextId - 1;

    public virtual List<IPlatformNotification> GetNotifications() => [];
}

/// <summary>The source for the needs of cubs. It asks for no reminders.</summary>
public sealed class CubNotificator : Notificator;

/// <summary>The source for finished constructions. It asks for no reminders.</summary>
public sealed class BuyableNotificator : Notificator;
