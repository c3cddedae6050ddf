// Takes the one measurement that is named, or lists them all. tools/bench builds, prepares and starts this.
using Lumavex.Bench;

// Keys are the names given on the command line, and the listing prints them in this order.
var measurements = new OrderedDictionary<string, Func<Figure[]>>
{
    ["step"] = LevelStep.Measure,
    ["planets"] = ManyPlanets.Measure,
    ["preview"] = Preview.Measure,
    ["float-var"] = ValueSetting.Measure,
    ["bytes"] = Allocation.Measure,
    ["frame"] = FrameTime.Measure,
    ["frame-1080p"] = FrameTime.MeasureLarge,
    ["start"] = StartTime.Measure,
    ["idle"] = IdleMenu.Measure,
    ["peak-memory"] = PeakMemory.Measure,
    ["live-loads"] = LiveMemory.MeasureLoads,
    ["live-endless"] = LiveMemory.MeasureEndless,
};

if (args is [])
{
    Console.WriteLine(string.Join('\n', measurements.Keys));
    return 0;
}
// Exactly one argument fits the pattern, so two names end here just as an unknown one does, with
// exit code 2.
if (args is not [var name] || !measurements.TryGetValue(name, out var measure))
{
    Console.Error.WriteLine($"There is no such measurement; choose from {string.Join(", ", measurements.Keys)}.");
    return 2;
}

var figures = measure();
foreach (var figure in figures)
{
    Console.Error.WriteLine($"  {figure.Details}");
    // The value is rounded for print only: 5.0004 against a limit of 5 prints as 5 and still makes
    // the run return 1.
    Console.WriteLine($"{figure.Name} {figure.Value:0.###} {figure.Limit}");
}
return figures.All(figure => figure.Value <= figure.Limit) ? 0 : 1;
