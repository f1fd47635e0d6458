using System.Diagnostics;

namespace Savannah.Benchmarks;

/// <summary>Starts this program again as a server that prints its address, run as <c>./run server</c> runs one.</summary>
internal static class ServerProcess
{
    /// <param name="figure">The benchmark whose figure names the program's role.</param>
    /// <param name="variable">The variable that tells the program which server to be.</param>
    public static Process Start(string figure, string variable, string value)
    {
        ProcessStartInfo start = ThisProgram.Again(figure);
        start.Environment[variable] = value;
        // The collector of a dedicated server (see ./run).
        start.Environment["DOTNET_gcServer"] = "1";
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        return Process.Start(start)!;
    }
}
