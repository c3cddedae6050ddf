/*
 * Sets up four verbs and runs the one that the arguments name, with its result as the exit code. A
 * verb's action reads the parsed values, turns them into level numbers or a Solution through the
 * helpers below, and hands them to a command class. A malformed list or range is a parse error, so
 * the verb does not start.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Lumavex.LevelTool;

// The fallback is a relative path, so without the variable it depends on the directory that the
// tool is started in.
var folder = new LevelFolder(Environment.GetEnvironmentVariable("LUMAVEX_LEVELS") ?? "src/Lumavex.Content/Levels");

var number = new Argument<int>("N") { Description = "The level's number" };
var numbers = new Argument<int[]>("N") { Description = "The levels' numbers; all of them when left out" };
var directory = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go" };
var flownAim = new Option<float>("--aim") { Description = "Degrees, anticlockwise from the right", Required = true };
// This shares its name with the option above, which works because they belong to different verbs:
// fly demands a value, while solve takes a missing one as null and searches.
var givenAim = new Option<float?>("--aim") { Description = "Take this solution instead of searching" };
var wait = new Option<ushort>("--wait") { Description = "Steps before the launch" };
var release = new Option<int[]>("--release") { Description = "Steps after launch: A,B", CustomParser = ParseSteps };
var aims = new Option<(float, float)?>("--aims") { Description = "Search only FROM:TO", CustomParser = ParseRange };
var waits = new Option<(float, float)?>("--waits") { Description = "Search only FROM:TO", CustomParser = ParseRange };
var pick = new Option<int?>("--pick") { Description = "The row to write, instead of the best" };
var write = new Option<bool>("--write") { Description = "Write the solution and its hints into the file" };
var worker = new Option<bool>(CheckCommand.WorkerFlag) { Hidden = true };

var root = new RootCommand("Plays the levels on their real scenes, without a window.")
{
    Verb(new("check", "Prove that levels are solvable, fair, puzzles and on topic") { numbers, worker }, given =>
        given.GetValue(worker)
            ? CheckCommand.RunAsWorker(folder, Levels(given))
            : CheckCommand.Run(folder, Levels(given))),
    Verb(new("fly", "Fly once and print the flight as JSON") { number, flownAim, wait, release }, given =>
    {
        Console.WriteLine(
            FlyCommand.Run(folder.Load(given.GetValue(number)), SolutionOf(given, given.GetValue(flownAim))));
        return 0;
    }),
    Verb(new("sheet", "Draw levels with their solutions") { directory, numbers }, given =>
        SheetCommand.Run(folder, given.GetRequiredValue(directory), Levels(given))),
    Verb(new("solve", "Search for ways through") { number, write, pick, aims, waits, givenAim, wait, release }, given =>
    {
        var solve = new SolveCommand(folder, given.GetValue(number), given.GetValue(write));
        // A given aim wins over a search, and then the aims, waits and pick options are not read.
        return given.GetValue(givenAim) is { } aim
            ? solve.Take(SolutionOf(given, aim))
            : solve.Search(given.GetValue(aims), given.GetValue(waits), given.GetValue(pick));
    }),
};
return root.Parse(args).Invoke();

// With no numbers given, the folder's own list stands in, in rising order.
int[] Levels(ParseResult given) => given.GetValue(numbers) is [_, ..] chosen ? chosen : folder.Numbers;

// Parsing a float lets NaN and infinity through, so they are turned away here. The verbs call this
// inside their actions, where Verb catches the exception.
Solution SolutionOf(ParseResult given, float aim) => float.IsFinite(aim)
    ? new Solution { Aim = aim, Wait = given.GetValue(wait), Release = given.GetValue(release) ?? [] }
    : throw new LevelException("The aim must be a number.");

// Gives a command its action and turns a LevelException or a file failure into a message on the
// error stream and exit code 1. Other exceptions pass through.
static Command Verb(Command command, Func<ParseResult, int> run)
{
    command.SetAction(given =>
    {
        try
        {
            return run(given);
        }
        catch (Exception failure) when (failure is LevelException || failure.IsFileFailure())
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    });
    return command;
}

static int[] ParseSteps(ArgumentResult result)
{
    // The tokens are pooled, so a repeated option adds to the list, and empty entries as in
    // 120,,260 are skipped.
    var texts = result.Tokens.SelectMany(token => token.Value.Split(',', StringSplitOptions.RemoveEmptyEntries));
    // No ushort is -1, so it can mark a bad entry. Sorting matters because Pilot takes the
    // releases in list order: 260,120 becomes 120,260.
    int[] steps = [.. texts.Select(text => ushort.TryParse(text, out var step) ? step : -1).Order()];
    if (steps.Contains(-1))
        result.AddError("--release takes whole numbers of steps, such as 120,260.");
    return steps;
}

static (float, float)? ParseRange(ArgumentResult result)
{
    // Exactly two parts are needed. -20:45 gives (-20, 45) and 5:5 is a range of one value, but
    // 45:-20 is refused, as is NaN, which fails the comparison.
    if (result.Tokens[0].Value.Split(':') is [var first, var last]
        && float.TryParse(first, out var from) && float.TryParse(last, out var to) && from <= to)
        return (from, to);
    result.AddError("A range is written FROM:TO, such as -20:45.");
    return null;
}
