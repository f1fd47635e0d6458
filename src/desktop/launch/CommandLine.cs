/*
 * Declares the options, parses them and starts either the game or the server alone. Run builds the
 * command tree and reports the first parsing error as a StartupException; otherwise it invokes
 * Play, or DedicatedServer.Run after the word "server". Play holds the data folder, the log and
 * the server choice for as long as the game runs, and lets go of them in the reverse order.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Savannah.Desktop;

/// <summary>Reads the program's options and starts what they ask for.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Recursive lets it follow the "server" command too, as both ways of running need a folder.
    /// </summary>
    private static readonly Option<string> Data = new("--data")
    {
        Description = "The folder for saved games, the log and the server's data.",
        HelpName = "DIR",
        DefaultValueFactory = _ => DataFolder.DefaultPath,
        Recursive = true,
    };

    private static readonly Option<WindowSize> Size = new("--size")
    {
        Description = "The size of the window.",
        HelpName = "WxH",
        DefaultValueFactory = _ => WindowSize.Default,
        CustomParser = ParseSize,
    };

    private static readonly Option<string> Scene = new("--scene")
    {
        Description = "Open a workbench scene, on a scratch data folder.",
        HelpName = "NAME",
    };

    private static readonly Option<string> Server = new("--server")
    {
        Description = "Play on this server, and start none.",
        HelpName = "URL",
    };

    /// <summary>
    /// Read only along with --server, as is --key; without that option Play ignores both.
    /// </summary>
    private static readonly Option<string> Fingerprint = new("--fingerprint")
    {
        Description = "The fingerprint of that server's certificate, as the server printed it.",
        HelpName = "HEX",
    };

    private static readonly Option<string> Key = new("--key")
    {
        Description = "That server's key, if its host has set one.",
        HelpName = "KEY",
    };

    private static readonly Option<string> Urls = new("--urls")
    {
        Description = "Where to listen, such as https://0.0.0.0:5000.",
        HelpName = "URL",
    };

    public static int Run(string[] arguments)
    {
        var serve = new Command("server", "Run the server alone, for friends to join.") { Urls };
        serve.SetAction(options => DedicatedServer.Run(
            DedicatedServer.FolderIn(options.GetRequiredValue(Data)), options.GetValue(Urls), TimeProvider.System));

        var game = new RootCommand("Savannah: raise a wild animal.")
        {
            Data, Size, Scene, Server, Fingerprint, Key, serve,
        };
        game.SetAction(Play);

        ParseResult parsed = game.Parse(arguments);
        // Stops before any action runs, so neither Play nor the server sees options that failed to
        // parse.
        if (parsed.Errors is [var error, ..])
            throw new StartupException($"{error.Message} See --help.");

        // With the library's handler off, exceptions from the actions reach Run's caller,
        // including the StartupException of a folder in use.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static void Play(ParseResult options)
    {
        // A scene takes precedence over --data, which is then ignored. The folder must come before
        // the log, which is written inside it, and outlive it, because disposing a scratch folder
        // deletes its files.
        string? workbench = options.GetValue(Scene);
        using DataFolder data = workbench is null ? new(options.GetRequiredValue(Data)) : DataFolder.Scratch();
        using var log = new LogFile(data.Path);

        // The game's own server takes a few hundred milliseconds to start, which the window and the world can use.
        Task<ServerChoice> server = options.GetValue(Server) is { } url
            ? Task.FromResult(ServerChoice.Remote(url, options.GetValue(Fingerprint), options.GetValue(Key)))
            : Task.Run(() => ServerChoice.Private(data.Path, TimeProvider.System));
        try
        {
            DesktopGame.Play(data.Path, options.GetValue(Size), server, workbench);
        }
        finally
        {
            // Waits for the server even if the game failed before asking for it, so that one still
            // starting is disposed of before its folder is released. If the start itself failed,
            // its exception is thrown here.
            server.GetAwaiter().GetResult().Dispose();
        }
    }

    private static WindowSize ParseSize(ArgumentResult argument)
    {
        if (WindowSize.TryParse(argument.Tokens[0].Value, out WindowSize size))
            return size;

        argument.AddError($"The size must be like {WindowSize.Default}, and at least {WindowSize.Smallest}.");
        // Never reaches Play: for "--size 1280" the added error makes Run throw first.
        return default;
    }
}
