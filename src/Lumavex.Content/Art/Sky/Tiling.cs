using Lumavex.Engine.Graphics;

namespace Lumavex.Content;

/// <summary>
/// Repeats a sprite without end from its object's position, by keeping tiles wherever the camera looks.
/// </summary>
internal sealed class Tiling : Component
{
    private readonly List<SpriteRenderer> _tiles = [];

    public required Sprite Sprite { get; init; }

    public int SortingOrder { get; init; }

    // After whatever moves the camera or the layer in this frame.
    protected override int ExecutionOrder => 1000;

    protected override void AfterUpdate()
    {
        if (Camera.Main is not { } camera)
            return;

        var view = Rect.Around(camera.Transform.DrawnPosition - Transform.Position2D, camera.VisibleArea.Size);
        var (first, last) = (Vector2.Round(view.Min / Sprite.Size), Vector2.Round(view.Max / Sprite.Size));
        var used = 0;
        for (var y = (int)first.Y; y <= last.Y; y++)
        {
            for (var x = (int)first.X; x <= last.X; x++)
                Place(used++, new Vector2(x, y) * Sprite.Size);
        }
        for (; used < _tiles.Count; used++)
            _tiles[used].Enabled = false;
    }

    private void Place(int index, Vector2 position)
    {
        if (index == _tiles.Count)
            _tiles.Add(SceneObject.Show(Sprite, SortingOrder));
        _tiles[index].Enabled = true;
        _tiles[index].Transform.LocalPosition2D = position;
    }
}
