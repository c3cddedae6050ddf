using System.Globalization;
using Lumavex.Engine.UI;

namespace Lumavex.Game;

/// <summary>Lets a wired event write a value into the label on this object.</summary>
public sealed class SetLabel : Component
{
    private Label? _com;

    public void SetText(string text) => (_com ??= Require<Label>()).Text = text;

    public void SetText(float value) => SetText(value.ToString(CultureInfo.InvariantCulture));

    public void SetText(int value) => SetText(value.ToString(CultureInfo.InvariantCulture));
}
