using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Savannah.Server.Tests;

/// <summary>
/// Reads the server's output for one kind of line: how many lines it wrote of that kind, and how many cases they
/// stand for, counting those that a summary sums up.
/// </summary>
public static partial class Tally
{
    /// <param name="first">What the first line of the kind contains.</param>
    /// <param name="counted">What a summary counts, such as "users dropped".</param>
    /// <param name="why">What the lines of the kind have in common.</param>
    public static (int Lines, int Cases) Of(IEnumerable<string> log, string first, string counted, string why)
    {
        int lines = 0, cases = 0;
        foreach (string line in log)
        {
            Match summary = Summary().Match(line);
            if (summary.Success && summary.Groups[2].Value == counted && summary.Groups[3].Value == why)
                (lines, cases) = (lines + 1, cases + int.Parse(summary.Groups[1].Value));
            else if (!summary.Success && line.Contains(first) && line.EndsWith(why))
                (lines, cases) = (lines + 1, cases + 1);
        }

        return (lines, cases);
    }

    /// <summary>
    /// The most lines that one kind may take since a moment before the server started: a first line and a summary for
    /// each interval begun since.
    /// </summary>
    public static int MostLines(long since, int interval) =>
        2 * ((int)(Stopwatch.GetElapsedTime(since).TotalSeconds / interval) + 1);

    [GeneratedRegex(@"^(\d+) more (.+) in the last [\d.]+ s: (.+)$")]
    private static partial Regex Summary();
}
