/*
 * Checks the outline in two ways: as dressed fighters carry it in a full arena world, and as a
 * lone camera follower in a bare test world. The first test spawns two fighters, runs a few
 * frames, then walks from each outline's render target to its camera, its material copy and its
 * images, which must all lead to the same texture. The tuning test reads the numbers from the data
 * file. The follower test steps the physics clock and judges the path of positions it records.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Arena.Fighter;

/// <summary>The fighter's outline: its camera drawing into a render target that its images show through a material copy, and the camera's follower.</summary>
public sealed class ArenaOutlineTests
{
    [Fact]
    public void A_dressed_fighter_draws_its_outline_into_its_own_1024_square_target_shown_through_its_own_material_copy()
    {
        using var w = new ArenaFighterWorld();
        var main = w.World.CreateObject("MainCamera").AddComponent<Camera>();
        var a = w.Spawn(new Vector2(-2f, 0f));
        var b = w.Spawn(new Vector2(2f, 0f), team: 1);
        // The drawn-frame count checked below may be 2 or 3 after these three frames, so one frame
        // without drawing is tolerated.
        w.Runner.RunFrames(3);

        var outlines = new[] { a, b }.Select(f => f.skinManager!.stickmanOutline!).ToArray();
        foreach (var outline in outlines)
        {
            Assert.True(outline.Owner.ActiveInHierarchy);
            var target = outline.RenderTexture!;
            Assert.Equal((1024, 1024, 24, true), (target.Width, target.Height, target.DepthBits, target.IsRenderTarget));
            Assert.Same(target, outline.outlineCamera!.TargetTexture);
            Assert.Same(target, outline.MaterialCopy!.GetTexture(S_StickmanOutline.OutlineTextureProperty));
            Assert.NotSame(outline.material, outline.MaterialCopy);
            Assert.Equal(outline.material!.Tint, outline.MaterialCopy.Tint);
            // The material the copy was made from must stay without a texture; a target set on it
            // would reach whatever else uses that material.
            Assert.Null(outline.material.GetTexture(S_StickmanOutline.OutlineTextureProperty));
            Assert.All(outline.rimImages.Prepend(outline.rawImage!), image =>
            {
                Assert.Same(outline.MaterialCopy, image.SharedMaterial);
                Assert.Same(target, image.Sprite!.Parts[0].Texture);
                Assert.True(image.SortingOrder < 0);
            });
            // Headless nothing is drawn, but the frames drawn into the target are counted.
            Assert.InRange(target.RenderedFrames, 2, 3);
        }
        // With a shared target, each fighter's camera would draw into the other's picture.
        Assert.NotSame(outlines[0].RenderTexture, outlines[1].RenderTexture);
        // The outline cameras are cameras too, so this guards that adding them does not displace
        // the main one.
        Assert.Same(main, w.World.Graphics.MainCamera);
    }

    [Fact]
    public void The_outline_numbers_are_a_1024_pixel_square_with_a_24_bit_depth_buffer_following_over_3_tenths_of_a_second()
    {
        var t = (ArenaOutlineTuning)DataFileChecks.ReadComplete("arena/outline.json", typeof(ArenaOutlineTuning));

        Assert.Equal((1024, 24, 0.3f), (t.TextureSize, t.DepthBits, t.SmoothTime));
    }

    /// <summary>
    /// The target is created and returned even when the follower is not given it, so both kinds of
    /// follower are built alike.
    /// </summary>
    private static (S_FollowOutlineCamera Follow, Transform Target) Follower(TestWorld w, bool withTarget)
    {
        var target = w.World.CreateObject("Target").Transform;
        var follow = w.World.CreateObject("OutlineHolder").AddComponent(new S_FollowOutlineCamera
        {
            target = withTarget ? target : null, offset = new Vector3(0f, 1f, 0f), smoothTime = 0.3f,
        });
        return (follow, target);
    }

    [Fact]
    public void The_outline_camera_closes_on_its_target_smoothly_without_passing_it_and_without_a_target_stays()
    {
        using var w = new TestWorld();
        var (follow, target) = Follower(w, withTarget: true);
        var (idle, _) = Follower(w, withTarget: false);
        idle.Transform.Position = new Vector3(3f, 4f, 0f);
        target.Position = new Vector3(10f, 0f, 0f);

        var xs = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            w.Runner.RunSteps(1);
            xs.Add(follow.Transform.Position.X);
        }

        // Pairing each position with the next checks that x never falls back and never exceeds the
        // target's 10.
        Assert.All(xs.Zip(xs.Skip(1)), p => Assert.True(p.Second >= p.First && p.Second <= 10f, $"{p.First} → {p.Second}"));
        // The index is the smooth time counted in fixed steps, so this samples the follower
        // partway, after it has left 0 but well before it arrives.
        Assert.InRange(xs[(int)(0.3f / w.World.Time.FixedDeltaTime)], 3f, 8f);
        Assert.InRange(follow.Transform.Position.X, 9.5f, 10f);
        // The target stays at height 0, so the height of 1 comes from the offset alone, compared
        // to one decimal.
        Assert.Equal(1f, follow.Transform.Position.Y, 1);
        Assert.Equal(new Vector3(3f, 4f, 0f), idle.Transform.Position);
    }
}
