/*
 * Plays the journeys named on the command line, unless the arguments ask this same program to act
 * as a helper process. Those two cases are matched first and return before the option parser is
 * built. Otherwise the parsed choices go to JourneyRunner, whose result becomes the exit code,
 * while unusable choices give 2.
 */
using System.CommandLine;
using Savannah.Journeys;

if (args is [GameProcess.Command, var order])
    return GameProcess.Perform(order);

// Matches only the command followed by exactly two values; anything else falls through to the
// parser.
if (args is [SharedServer.Command, var data, var urls])
{
    DedicatedServer.Run(data, urls, SharedServer.ClockIn(data));
    return 0;
}

var names = new Argument<string[]>("names") { Description = "The journeys to play." };
var all = new Option<bool>("--all") { Description = "Play every journey." };
var list = new Option<bool>("--list") { Description = "Name the journeys." };
var window = new Option<bool>("--window") { Description = "Play in a window, at the pace of a person." };
var shots = new Option<string>("--shots") { Description = "Write the screenshots here.", HelpName = "DIR" };
var size = new Option<string>("--size") { Description = "The size of the picture.", HelpName = "WxH" };
var seed = new Option<int>("--seed") { Description = "Other dice.", DefaultValueFactory = _ => 1 };

var playtest = new RootCommand("Plays journeys through the real game.") { names, all, list, window, shots, size, seed };
playtest.SetAction(parsed =>
{
    Journey[] known = [.. Discovery.CreateAll<Journey>()];
    // With --all, names given beside it are ignored.
    string[] wanted = parsed.GetValue(all) ? [.. known.Select(journey => journey.Name)] : parsed.GetValue(names) ?? [];
    Journey[] chosen = Array.FindAll(known, journey => wanted.Contains(journey.Name));
    // Fewer matches than names means one was unknown: two names with one misspelt leave 1 < 2, so
    // nothing plays.
    if (parsed.GetValue(list) || chosen.Length == 0 || chosen.Length < wanted.Length)
    {
        Console.WriteLine(string.Join('\n', known.Select(journey => journey.Name)));
        return parsed.GetValue(list) ? 0 : 2;
    }

    WindowSize picture = WindowSize.Default;
    if (parsed.GetValue(size) is { } text && !WindowSize.TryParse(text, out picture))
    {
        Console.Error.WriteLine($"The size must be like {WindowSize.Default}, and at least {WindowSize.Smallest}.");
        return 2;
    }

    // Creates the folder if need be and keeps its full path; null means none was asked for.
    string? folder = parsed.GetValue(shots) is { } path ? Directory.CreateDirectory(path).FullName : null;
    return JourneyRunner.Run(chosen, new Viewing(parsed.GetValue(window), folder, picture, parsed.GetValue(seed)));
});
return playtest.Parse(args).Invoke();
