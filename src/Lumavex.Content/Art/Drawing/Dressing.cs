using Lumavex.Engine.Graphics;

namespace Lumavex.Content;

/// <summary>Short ways to hang pictures on an object and set them moving.</summary>
internal static class Dressing
{
    /// <summary>Adds a child that shows <paramref name="sprite"/>.</summary>
    public static SpriteRenderer Show(
        this SceneObject on, Sprite sprite, int depth = Depth.Piece, Color? tint = null) =>
        on.AddChild(sprite.Name)
            .Add(new SpriteRenderer { Sprite = sprite, SortingOrder = depth, Color = tint ?? Color.White });

    /// <summary>Adds a child that stays level, so that light and signs keep their way up on turning scenery.</summary>
    public static SceneObject AddUpright(this SceneObject on) => on.AddChild("Look").Add<Upright>().SceneObject;

    public static SpriteRenderer Using(this SpriteRenderer renderer, Material material)
    {
        renderer.Material = material;
        return renderer;
    }

    public static SpriteRenderer Scaled(this SpriteRenderer renderer, float scale)
    {
        renderer.Transform.Resize(scale);
        return renderer;
    }

    /// <param name="isSmooth">For a quick turn, or one of a thing that moves in every frame anyway.</param>
    public static SpriteRenderer Spinning(this SpriteRenderer renderer, float degreesPerSecond, bool isSmooth = false)
    {
        renderer.SceneObject.Add(new Spin { DegreesPerSecond = degreesPerSecond, IsSmooth = isSmooth });
        return renderer;
    }

    public static SpriteRenderer Breathing(this SpriteRenderer renderer, float amount, float period)
    {
        renderer.SceneObject.Add(new Breath { Amount = amount, Period = period });
        return renderer;
    }

    /// <summary>Adds <paramref name="count"/> rings that follow one another from one radius to the other.</summary>
    public static void AddRipples(this SceneObject on, int count, float from, float to, float period, Color color)
    {
        for (var i = 0; i < count; i++)
        {
            var (ring, phase) = (on.Show(CommonSprites.Hoop, Depth.Halo, Color.Clear), (float)i / count);
            ring.SceneObject.Add(
                new Ripple { Ring = ring, From = from, To = to, Period = period, Phase = phase, Color = color });
        }
    }

    public static void Resize(this Transform transform, float scale) =>
        transform.LocalScale = new Vector3(scale, scale, 1);
}
