using TarnCore;

namespace Lumavex.Game;

/// <summary>Knows the hint points of the level being played, and shows them.</summary>
public sealed class HintPointManager : SingletonBehaviour<HintPointManager>
{
    /// <summary>
    /// In the order of registration. A point leaves when it is destroyed, so each level counts from 0.
    /// </summary>
    public readonly List<HintPoint> hintPoints = [];

    public void RegisterHintPoint(HintPoint hintPoint) => hintPoints.Add(hintPoint);

    public void ShowAllHints()
    {
        for (var i = 0; i < hintPoints.Count; i++)
            ShowHint(i);
    }

    public void ShowHint(int index)
    {
        if (hintPoints.ElementAtOrDefault(index) is { } point && point.IsAlive())
            point.Show();
    }
}
