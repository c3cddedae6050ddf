using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;

namespace Orvane.Publishing.UI;

/// <summary>Lightens a button under the pointer, and darkens it while pressed or switched off.</summary>
internal sealed class ButtonShading(Color restingColor) : Component
{
    protected override void AfterUpdate() => Require<Image>().Color = Require<Button>() switch
    {
        { Interactable: false } => Color.Lerp(restingColor, PanelKit.Night, 0.5f),
        { IsPressed: true } => Color.Lerp(restingColor, PanelKit.Night, 0.2f),
        { IsHovered: true } => Color.Lerp(restingColor, Color.White, 0.15f),
        _ => restingColor,
    };
}
