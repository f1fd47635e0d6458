/*
 * Runs the benchmark that reports the figure named as the sole argument, or else starts this
 * program again for each benchmark in turn and returns how many failed.
 */
using System.Diagnostics;
using Savannah.Benchmarks;

Benchmark[] all = [.. Discovery.CreateAll<Benchmark>()];

if (args is [var name])
{
    if (Array.Find(all, benchmark => benchmark.Figures.Contains(name)) is not { } chosen)
    {
        string figures = string.Join(", ", all.SelectMany(benchmark => benchmark.Figures));
        Console.Error.WriteLine($"The figures are: {figures}");
        return 2;
    }

    chosen.Run();
    return 0;
}

int failures = 0;
foreach (Benchmark benchmark in all)
{
    // Any of its figures selects the whole benchmark, so the first is enough.
    using var process = Process.Start(ThisProgram.Again(benchmark.Figures[0]))!;
    process.WaitForExit();
    failures += process.ExitCode == 0 ? 0 : 1;
}

return failures;
