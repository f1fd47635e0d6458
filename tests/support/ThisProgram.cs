using System.Diagnostics;
using System.Reflection;

namespace Savannah.Testing;

/// <summary>The game keeps its state in statics, so a fresh game takes a fresh process.</summary>
public static class ThisProgram
{
    public static ProcessStartInfo Again(params IEnumerable<string> arguments) =>
        new("dotnet", [Assembly.GetEntryAssembly()!.Location, .. arguments]);
}
