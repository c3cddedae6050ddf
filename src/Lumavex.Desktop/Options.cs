/*
 * Turns the command line into the two folders and the logging switch that a start needs. Parse
 * declares the options, reports the first mistake as a sentence for the player, and otherwise lets
 * the library run either its own help or version output or the action that fills in the record.
 */
using System.CommandLine;

namespace Lumavex.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Options(string DataPath, string SettingsPath, bool Verbose)
{
    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist yet; without it the result
    /// would be empty and the data folder relative to the working directory.
    /// </summary>
    private static Options Defaults => new(
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Lumavex"),
        Path.Combine(AppContext.BaseDirectory, "Settings"),
        Verbose: false);

    /// <summary>Null when help or the version was asked for, and has been printed.</summary>
    public static Options? Parse(string[] arguments)
    {
        var defaults = Defaults;
        var data = Folder("--data-dir", "Where progress and logs are kept", defaults.DataPath);
        var settings = Folder("--settings", "The folder of the settings files", defaults.SettingsPath);
        var verbose = new Option<bool>("--verbose") { Description = "Log information too, beside warnings and errors" };
        var command = new RootCommand("A gravity puzzle: turn the aim, watch the path bend, launch.")
        {
            data, settings, verbose,
        };

        Options? options = null;
        // Runs only within Invoke, and not when help or the version is printed instead, which
        // leaves the result null.
        command.SetAction(parsed =>
        {
            options = new Options(
                parsed.GetRequiredValue(data), parsed.GetRequiredValue(settings), parsed.GetValue(verbose));
        });

        var result = command.Parse(arguments);
        if (result.Errors is [var error, ..])
            throw new CannotRunException($"{error.Message.TrimEnd('.')}; use --help to see the options.");
        result.Invoke();
        return options;
    }

    private static Option<string> Folder(string name, string description, string fallback)
    {
        var option = new Option<string>(name)
        {
            Description = description,
            HelpName = "DIR",
            DefaultValueFactory = _ => fallback,
        };
        // An option that is left out has no token and takes its default, so only an explicitly
        // empty value is refused here.
        option.Validators.Add(given =>
        {
            if (given.Tokens is [{ Value: "" }])
                given.AddError($"The option {name} needs a folder");
        });
        return option;
    }
}
