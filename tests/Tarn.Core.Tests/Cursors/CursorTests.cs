/*
 * Checks that toggling locks a free or confined cursor and frees a locked one, and that a hotspot
 * given as fractions is scaled by the size of the sprite.
 */
using Lumavex.Engine.Graphics;

namespace Tarn.Core.Tests;

public sealed class CursorTests : SceneTest
{
    [Theory]
    [InlineData(CursorLock.Free, CursorLock.Locked)]
    [InlineData(CursorLock.Confined, CursorLock.Locked)]
    [InlineData(CursorLock.Locked, CursorLock.Free)]
    public void TogglingFreesOnlyALockedCursor(CursorLock before, CursorLock after)
    {
        Cursor.Lock = before;
        Place(new CursorController()).ToggleLockCursor();
        Assert.Equal(after, Cursor.Lock);
    }

    [Fact]
    public void TheHotspotIsAShareOfThePicture()
    {
        Place(new CursorSetter { cursorTexture = new Sprite("Hand", new Vector2(32, 48)), hotspot = new(0.5f, 0.25f) });
        Run.Frames();
        // 0.5 of the width 32 is 16, and 0.25 of the height 48 is 12.
        Assert.Equal(new Vector2(16, 12), Cursor.Image!.Hotspot);
    }
}
