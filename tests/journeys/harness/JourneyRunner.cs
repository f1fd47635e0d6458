using System.Collections.Concurrent;
using System.Diagnostics;

namespace Savannah.Journeys;

/// <summary>How journeys are to be played and shown.</summary>
public sealed record Viewing(bool InWindow, string? ShotsDirectory, WindowSize Size, int Seed);

/// <summary>Plays journeys side by side and reports on each.</summary>
internal static class JourneyRunner
{
    public static int Run(Journey[] journeys, Viewing viewing)
    {
        int failed = 0;
        var limit = new ParallelOptions
        {
            MaxDegreeOfParallelism = viewing.InWindow ? 1 : Math.Max(Environment.ProcessorCount * 3 / 4, 1),
        };

        // The slow ones go first, so that they don't run on alone at the end.
        IEnumerable<Journey> queue = journeys.OrderByDescending(journey => journey.IsRealTime);
        Parallel.ForEach(Partitioner.Create(queue, EnumerablePartitionerOptions.NoBuffering), limit, journey =>
        {
            var clock = Stopwatch.StartNew();
            try
            {
                journey.Run(viewing);
                Console.WriteLine($"ok      {journey.Name} ({clock.Elapsed.TotalSeconds:0.0} s)");
            }
            catch (Exception failure)
            {
                Interlocked.Increment(ref failed);
                Console.WriteLine($"FAILED  {journey.Name}\n{(failure is JourneyFailure ? failure.Message : failure)}");
            }
        });

        Console.WriteLine($"journeys: {journeys.Length - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
