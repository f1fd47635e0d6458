namespace Savannah.Desktop;

/// <summary>The game cannot start. The message is one line that tells the player why.</summary>
public sealed class StartupException(string message) : Exception(message);
