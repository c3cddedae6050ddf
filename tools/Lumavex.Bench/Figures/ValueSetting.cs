/*
 * Compares the time to set two observable numbers, each with a listener that stores what it hears
 * in the shared field _heard.
 */
using BenchmarkDotNet.Attributes;
using R3;
using TarnCore;

namespace Lumavex.Bench;

/// <summary>Changing an observable number that has one listener, against a reactive library's property.</summary>
public class ValueSetting
{
    private readonly FloatVar _ours = new(0);
    private readonly ReactiveProperty<float> _theirs = new(0);
    private float _heard;

    public ValueSetting()
    {
        _ours.AddListener((_, value) => _heard = value);
        _theirs.Subscribe(value => _heard = value);
    }

    /// <summary>
    /// The value heard last decides the next, so calls alternate between 1 and 0. Each is thus a
    /// real change that reaches the listener, where an equal value might be skipped.
    /// </summary>
    [Benchmark]
    public void Ours() => _ours.Value = 1 - _heard;

    [Benchmark]
    public void Theirs() => _theirs.Value = 1 - _heard;

    internal static Figure[] Measure()
    {
        var times = Timing.OfMethods<ValueSetting>();
        var (ours, theirs) = (times[nameof(Ours)], times[nameof(Theirs)]);
        var details = $"Setting a FloatVar: {ours:F2} ns; a ReactiveProperty: {theirs:F2} ns";
        return [new Figure("float-var", ours / theirs, 1, details)];
    }
}
