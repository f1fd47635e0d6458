namespace Savannah.Journeys;

/// <summary>The game didn't do what the journey expected.</summary>
public sealed class JourneyFailure(string message) : Exception(message);
