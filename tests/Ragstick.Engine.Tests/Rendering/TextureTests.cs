/*
 * Checks textures written from code: pixel storage and versioning, repeatable generated noise, and
 * use as a sprite. The tests work on Texture directly; only the sprite test needs a world, for its
 * sprite library.
 */
using System.Numerics;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Tests.Core;

namespace Ragstick.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void Set_pixel_is_published_by_apply_and_points_outside_are_ignored()
    {
        var t = new Texture("noise", 4, 2);
        var version = t.Version;
        t.SetPixel(3, 1, new Color(1, 0.5f, 0, 1));
        // The valid columns are 0 to 3. Had the write to -1 been clamped, pixel (0, 0) would be
        // red instead of clear below.
        t.SetPixel(4, 0, Color.Red);
        t.SetPixel(-1, 0, Color.Red);

        Assert.Equal(version, t.Version);
        t.Apply();
        Assert.Equal(version + 1, t.Version);
        // Channels are stored as bytes: 0.5 * 255 = 127.5 rounds to 128, so the value read back is
        // 128/255.
        Assert.Equal(new Color(1, 128 / 255f, 0, 1), t.GetPixel(3, 1));
        Assert.Equal(Color.Clear, t.GetPixel(0, 0));
        Assert.Equal(4 * 2 * 4, t.Pixels.Length);
    }

    [Fact]
    public void Generated_textures_are_the_same_every_time()
    {
        var a = ProceduralTextures.Noise("a", 16, Color.Black, Color.White, 3);
        var b = ProceduralTextures.Noise("b", 16, Color.Black, Color.White, 3);
        var c = ProceduralTextures.Noise("c", 16, Color.Black, Color.White, 4);
        Assert.True(a.Pixels.SequenceEqual(b.Pixels));
        Assert.False(a.Pixels.SequenceEqual(c.Pixels));
    }

    [Fact]
    public void A_writable_texture_can_become_a_library_sprite()
    {
        var world = TestWorld.Create();
        var t = new Texture("paint", 50, 100);
        world.Graphics.Sprites.Add(Sprite.FromTexture("Paint", t, pixelsPerUnit: 50));

        var s = world.Graphics.Sprites.Get("Paint");
        // 50 by 100 pixels at 50 pixels per unit make 1 by 2 units.
        Assert.Equal(new Vector2(1, 2), s.Size);
        Assert.Same(t, s.Parts[0].Texture);
    }
}
