using Lumavex.Engine.Graphics;

namespace Lumavex.Content;

/// <summary>Keeps a line along the way that its object has just come, the same length at any frame rate.</summary>
internal sealed class Trail : Component
{
    private const int Samples = 32;

    // Nothing flies this far in one step, so it was a teleport, a cannon or a restart.
    private const float Jump = 0.6f;

    private readonly List<Vector2> _visited = new(Samples + 1);

    public LineRenderer Line { get; set; } = null!;

    public void Clear()
    {
        _visited.Clear();
        Line.Points.Clear();
    }

    protected override void WhenCreated() => Line.Points.Capacity = Samples + 1;

    protected override void WhenDisabled() => Clear();

    // Before the bodies move, so the newest sample is never ahead of where the object is drawn.
    protected override void PhysicsStep()
    {
        CutAtJump(Transform.Position2D);
        if (_visited.Count == Samples)
            _visited.RemoveAt(0);
        _visited.Add(Transform.Position2D);
    }

    protected override void AfterUpdate()
    {
        var head = Transform.DrawnPosition;
        CutAtJump(head);
        Line.Points.Clear();
        if (_visited.Count == 0 || _visited[0] == head)
            return;
        foreach (var point in _visited)
            Line.Points.Add(new Vector3(point, 0));
        Line.Points.Add(new Vector3(head, 0));
    }

    private void CutAtJump(Vector2 position)
    {
        if (_visited is [.., var last] && Vector2.Distance(last, position) > Jump)
            _visited.Clear();
    }
}
