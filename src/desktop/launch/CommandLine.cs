using System.CommandLine;
using System.CommandLine.Parsing;

namespace Savannah.Desktop;

/// <summary>Reads the program's options and starts what they ask for.</summary>
internal static class CommandLine
{
    private static readonly Option<string> Data = new("--data")
    {
        Description = "The folder for saved games and the log.",
        HelpName = "DIR",
        DefaultValueFactory = _ => DataFolder.DefaultPath,
    };

    private static readonly Option<WindowSize> Size = new("--size")
    {
        Description = "The size of the window.",
        HelpName = "WxH",
        DefaultValueFactory = _ => WindowSize.Default,
        CustomParser = ParseSize,
    };

    public static int Run(string[] arguments)
    {
        var game = new RootCommand("Savannah: raise a wild animal.") { Data, Size };
        game.SetAction(Play);

        ParseResult parsed = game.Parse(arguments);
        if (parsed.Errors is [var error, ..])
            throw new StartupException($"{error.Message} See --help.");

        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static void Play(ParseResult options)
    {
        using var data = new DataFolder(options.GetRequiredValue(Data));
        using var log = new LogFile(data.Path);
        DesktopGame.Play(data.Path, options.GetValue(Size));
    }

    private static WindowSize ParseSize(ArgumentResult argument)
    {
        if (WindowSize.TryParse(argument.Tokens[0].Value, out WindowSize size))
            return size;

        argument.AddError($"The size must be like {WindowSize.Default}, and at least {WindowSize.Smallest}.");
        return default;
    }
}
