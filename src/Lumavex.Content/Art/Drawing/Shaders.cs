using Lumavex.Engine.Graphics;

namespace Lumavex.Content;

/// <summary>The playfield's fragment programs, read from the <c>.sksl</c> files built into this assembly.</summary>
internal static class Shaders
{
    private static readonly string Library = Read("Library");

    // The quickest surface, the menu's big globe, turns by about 5 pixels a second: half a pixel a step.
    public static readonly Shader Planet = Load(nameof(Planet)) with { TimeStep = 3 * Ambient.Step };
    public static readonly Shader Sun = Load(nameof(Sun)) with { TimeStep = Ambient.Step };

    // Its whirl turns the bright ring by about a pixel a step, and the outer gas by one and a half.
    public static readonly Shader BlackHole = Load(nameof(BlackHole)) with { TimeStep = Ambient.Step };
    public static readonly Shader Moon = Load(nameof(Moon));

    // Their patterns sweep too quickly for steps.
    public static readonly Shader Bubble = Load(nameof(Bubble));
    public static readonly Shader Portal = Load(nameof(Portal));

    private static Shader Load(string name) => new(name, Library + Read(name));

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(Shaders).Assembly.GetManifestResourceStream($"{name}.sksl")!);
        return reader.ReadToEnd();
    }
}
