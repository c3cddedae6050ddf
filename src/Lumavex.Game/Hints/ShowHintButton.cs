using Lumavex.Engine.UI;

namespace Lumavex.Game;

/// <summary>Makes the button on its object show every hint, for free.</summary>
public sealed class ShowHintButton : Component
{
    public void ShowHints() => HintPointManager.instance.ShowAllHints();

    protected override void WhenCreated() => Require<Button>().Clicked.AddListener(ShowHints);
}
