namespace Savannah.Game.Shop;

/// <summary>Marks where a scene would set up push messages. The game receives none.</summary>
public sealed class PushInit : Component;

/// <summary>Marks where a scene would report opened notifications. The game shows none.</summary>
public sealed class NotificationAnalytics : Component;
