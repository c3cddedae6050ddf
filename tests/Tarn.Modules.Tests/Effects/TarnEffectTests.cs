/*
 * Checks that an effect is applied to the owner above it in the hierarchy and removed again as it
 * is disabled, moved or destroyed. The constructor puts the effect under owner A, keeps B as a
 * place to move to, and records each application as + and each removal as -. Scripted steps then
 * drive the effect through its life.
 */
using TarnEffect;

namespace Tarn.Modules.Tests;

public sealed class TarnEffectTests : ModuleScene
{
    private readonly List<string> _seen = [];
    private readonly Transform _b;
    /// <summary>
    /// The name is qualified because the type shares it with its namespace.
    /// </summary>
    private readonly TarnEffect.TarnEffect _effect;

    public TarnEffectTests()
    {
        _b = At(0, name: "B").Add<TarnEffectOwner>().Transform;
        _effect = At(0, name: "A").Add<TarnEffectOwner>().SceneObject.AddChild("Haste").Add<TarnEffect.TarnEffect>();
        _effect.onApply.AddListener(owner => _seen.Add($"+{owner.Name}"));
        _effect.onRemove.AddListener(owner => _seen.Add($"-{owner.Name}"));
    }

    /// <summary>
    /// Application waits for the first frame, so a move before it reaches only B. Moving while
    /// disabled applies nothing until the effect is enabled again. Two applications need two
    /// removals, and destroying the effect afterwards must not add more.
    /// </summary>
    [Theory]
    [InlineData("frame destroy frame", "+A -A")]
    [InlineData("frame off on", "+A -A +A")]
    [InlineData("frame move", "+A -A +B")]
    [InlineData("move frame", "+B")]
    [InlineData("frame off move on", "+A -A +B")]
    [InlineData("frame apply off destroy frame", "+A +A -A -A")]
    [InlineData("frame remove remove destroy frame", "+A -A")]
    public void Each_application_is_undone_exactly_once(string steps, string expected)
    {
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "frame": Game.Frames(); break;
                case "destroy": _effect.SceneObject.Destroy(); break;
                case "move": _effect.Transform.SetParent(_b); break;
                case "apply": _effect.ApplyEffect(); break;
                case "remove": _effect.RemoveEffect(); break;
                // Handles both "on" and "off".
                default: _effect.Enabled = step == "on"; break;
            }
        }

        Assert.Equal(expected, string.Join(' ', _seen));
    }

    [Fact]
    public void Moved_away_from_every_owner_it_is_removed_and_says_so()
    {
        Game.Frames();
        // The removal happens during the move itself, with no frame in between, and the former
        // owner stays readable afterwards.
        _effect.Transform.SetParent(null);

        Assert.Equal(["+A", "-A"], _seen);
        Assert.Equal("A", _effect.previousEffectOwner?.Name);
        ExpectErrors("No TarnEffectOwner Found in the Parent of this SceneObject");
    }
}
