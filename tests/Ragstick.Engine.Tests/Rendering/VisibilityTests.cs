/*
 * Checks when visibility listeners are told that their object entered or left the view. Visibility
 * is brought up to date by RunFrame, so each test changes something, runs a frame and then looks
 * at the result. The Regroup listener records the calls and toggles itself in them, which shows
 * that a disabled component still gets them.
 */
using System.Numerics;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Tests.Core;

namespace Ragstick.Engine.Tests.Rendering;

public class VisibilityTests
{
    /// <summary>Switches itself on when its object leaves the screen and off when it is back, like a regroup helper.</summary>
    private sealed class Regroup : Component, IVisibilityListener
    {
        public List<string> Heard = new();
        public void OnBecameVisible() { Heard.Add("visible"); Enabled = false; }
        public void OnBecameInvisible() { Heard.Add("invisible"); Enabled = true; }
    }

    [Fact]
    public void A_disabled_listener_hears_its_object_leave_and_return_to_the_view()
    {
        var world = TestWorld.Create();
        world.CreateObject("cam").AddComponent<Camera>().OrthographicSize = 5f;
        var fighter = world.CreateObject("fighter");
        fighter.AddComponent<SpriteRenderer>().Sprite = world.Graphics.Sprites.Get("Head");
        var regroup = fighter.AddComponent<Regroup>();
        regroup.Enabled = false;

        world.RunFrame(0.02);
        fighter.Transform.LocalPosition = new Vector3(40, 0, 0);
        world.RunFrame(0.02);
        Assert.True(regroup.Enabled);
        // A further frame out of view must add nothing to the record, as only changes are
        // reported.
        world.RunFrame(0.02);
        fighter.Transform.LocalPosition = Vector3.Zero;
        world.RunFrame(0.02);

        // The listener was disabled before the first frame and again after it, so both the first
        // call and "invisible" reached it while it was off.
        Assert.Equal(["visible", "invisible", "visible"], regroup.Heard);
        Assert.False(regroup.Enabled);
    }

    [Fact]
    public void Disabling_a_seen_renderer_makes_it_invisible()
    {
        var world = TestWorld.Create();
        world.CreateObject("cam").AddComponent<Camera>();
        var o = world.CreateObject("o");
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.Sprite = world.Graphics.Sprites.Get("Square");
        var listener = o.AddComponent<Regroup>();
        world.RunFrame(0.02);
        Assert.True(sprite.IsVisible);

        // The object stays in view; switching off its renderer is enough to count as leaving, once
        // the next frame has run.
        sprite.Enabled = false;
        world.RunFrame(0.02);

        Assert.False(sprite.IsVisible);
        Assert.Equal(["visible", "invisible"], listener.Heard);
    }
}
