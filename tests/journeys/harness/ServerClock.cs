namespace Savannah.Journeys;

/// <summary>The clock of a journey's shared server: the real one, set forward by as much as a note says.</summary>
internal sealed class ServerClock(Noticeboard notes) : TimeProvider
{
    private const string Subject = "server clock";

    private TimeSpan Lead => TimeSpan.FromTicks(long.Parse(notes.Read(Subject) ?? "0"));

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Lead;

    public void Move(TimeSpan span) => notes.Pin(Subject, $"{(Lead + span).Ticks}");
}
