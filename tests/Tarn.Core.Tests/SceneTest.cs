using System.Runtime.CompilerServices;

namespace Tarn.Core.Tests;

/// <summary>A run with an empty first scene, a second one to go to, and a journal of what the test has heard.</summary>
public abstract class SceneTest : IDisposable
{
    protected const string Second = "Second";

    private readonly List<string> _heard = [];

    protected SceneTest() => Run = new HeadlessRun(new Host
    {
        Scenes = new SceneCatalog()
            .Add("First", () => { })
            .Add(Second, () => BuildSecond?.Invoke())
            .Add(TransitionSettings.DefaultLoadingScene, () => { }),
        Verbose = true,
    });

    protected HeadlessRun Run { get; }

    protected Action? BuildSecond { get; set; }

    /// <summary>The engine only logs a callback's failure, so a test that expects none must not end with any.</summary>
    public void Dispose()
    {
        Run.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Run.Log.Errors);
    }

    protected static T Place<T>(T component, string name = "Object", Transform? parent = null) where T : Component =>
        new SceneObject(name, parent).Add(component);

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, but got {actual}.");

    protected static long BytesAllocatedBy(Action work)
    {
        work();
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    protected void Note(string name, params object?[] arguments) => _heard.Add(
        string.Join(' ', [name, .. arguments.Select(each => (each as EngineObject)?.Name ?? each ?? "null")]));

    /// <summary>Notes every raise under the name of the event's field.</summary>
    protected void Hear(WiredEventBase source, [CallerArgumentExpression(nameof(source))] string path = "") =>
        source.AddUntypedListener(arguments => Note(path.Split('.')[^1], arguments));

    /// <summary>Hears all the events of a component that has not been placed yet.</summary>
    protected T HearAll<T>(T component) where T : Component
    {
        foreach (var field in component.GetType().GetFields())
        {
            if (field.GetValue(component) is WiredEventBase source)
                Hear(source, field.Name);
        }
        return component;
    }

    /// <summary>Checks what was heard since the last check.</summary>
    protected void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, _heard);
        _heard.Clear();
    }

    protected T TakeLogged<T>() where T : Exception
    {
        var failure = Assert.IsType<T>(Assert.Single(Run.Log.Exceptions));
        Run.Log.Clear();
        return failure;
    }

    protected void LoadSecond()
    {
        Scenes.Load(Second);
        Run.Frames();
    }
}
