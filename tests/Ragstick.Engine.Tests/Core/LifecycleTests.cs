using Ragstick.Engine;

namespace Ragstick.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Create_enable_start_then_step_and_frame_in_order()
    {
        var world = TestWorld.Create();
        var r = world.CreateObject("a").AddComponent<Recorder>();
        Assert.Equal(new[] { "r.create", "r.enable" }, r.Journal);

        world.RunFrame(0.02);
        Assert.Equal(new[] { "r.create", "r.enable", "r.start", "r.step", "r.frame", "r.late" }, r.Journal);
    }

    [Fact]
    public void Object_created_inactive_is_created_at_first_activation_only()
    {
        var world = TestWorld.Create();
        var template = new SceneObject("t");
        template.SetActive(false);
        var rec = template.AddComponent<Recorder>();
        var copy = world.Instantiate(template);
        var r = copy.GetComponent<Recorder>()!;
        Assert.Empty(r.Journal);
        Assert.Empty(rec.Journal);

        copy.SetActive(true);
        copy.SetActive(false);
        copy.SetActive(true);
        Assert.Equal(new[] { "r.create", "r.enable", "r.disable", "r.enable" }, r.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_destroy_disables_then_destroys()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("p");
        var child = world.CreateObject("c", parent);
        var r = child.AddComponent<Recorder>();
        world.RunFrame(0.02);
        r.Journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        world.RunFrame(0.02);
        Assert.Equal(new[] { "r.disable" }, r.Journal);

        parent.SetActive(true);
        r.Journal.Clear();
        parent.Destroy();
        Assert.False(parent.IsDestroyed);
        world.RunFrame(0.02);
        Assert.Equal(new[] { "r.step", "r.frame", "r.late", "r.disable", "r.destroy" }, r.Journal);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void Disabled_component_gets_no_step_or_frame_but_keeps_its_object_running()
    {
        var world = TestWorld.Create();
        var o = world.CreateObject("a");
        var r = o.AddComponent<Recorder>();
        var other = o.AddComponent<Recorder>();
        other.Label = "o";
        r.Enabled = false;
        world.RunFrame(0.02);
        Assert.DoesNotContain("r.step", r.Journal);
        Assert.DoesNotContain("r.start", r.Journal);
        Assert.Contains("o.step", other.Journal);
    }

    [Fact]
    public void Component_enabled_during_a_frame_starts_before_its_first_callback()
    {
        var world = TestWorld.Create();
        var o = world.CreateObject("a");
        var r = o.AddComponent<Recorder>();
        r.Enabled = false;
        world.RunFrame(0.02);
        r.Journal.Clear();
        r.Enabled = true;
        world.RunFrame(0.02);
        Assert.Equal(new[] { "r.enable", "r.start", "r.step", "r.frame", "r.late" }, r.Journal);
    }

    [Fact]
    public void Destroyed_component_leaves_its_object_at_end_of_frame()
    {
        var world = TestWorld.Create();
        var o = world.CreateObject("a");
        var r = o.AddComponent<Recorder>();
        r.DestroySelf();
        Assert.Same(r, o.GetComponent<Recorder>());
        world.RunFrame(0.02);
        Assert.Null(o.GetComponent<Recorder>());
        Assert.EndsWith("r.destroy", r.Journal.Last());
    }
}

/// <summary>A copy of a type first switched on late in a match: which callbacks it has was found when it was made.</summary>
public class LateFirstActivationTests
{
    /// <summary>Its own type, so no other test has switched one on before.</summary>
    private sealed class RarelyUsedEffect : Component
    {
        public int Steps;

        protected override void OnStep() => Steps++;
    }

    [Fact]
    public void The_first_switch_on_of_a_component_type_copied_earlier_looks_nothing_up()
    {
        var world = TestWorld.Create();
        var template = new SceneObject("rare");
        template.AddComponent<RarelyUsedEffect>();
        template.SetActive(false);
        var copy = world.Instantiate(template);
        UseTheWorldsListsOnce(world);

        var before = GC.GetAllocatedBytesForCurrentThread();
        copy.SetActive(true);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Looking the callbacks up by reflection then took some 2.6 KB; what is left is the runtime's own first call
        // into a new type (under 200 bytes, none for the next copy).
        Assert.InRange(allocated, 0, 256);
        world.RunFrame(0.02);
        Assert.Equal(1, copy.GetComponent<RarelyUsedEffect>()!.Steps);
    }

    /// <summary>Switches another object off and on and runs a frame, so the world's own lists have been used once.</summary>
    internal static void UseTheWorldsListsOnce(GameWorld world)
    {
        var other = world.CreateObject("other");
        other.SetActive(false);
        other.SetActive(true);
        world.RunFrame(0.02);
    }
}

/// <summary>Activation changes nested in a callback, as a shot's switch-off showing its blast.</summary>
public class NestedActivationTests
{
    private sealed class Part : Component;

    /// <summary>Switching its object off switches <see cref="Blast"/> off and on again.</summary>
    private sealed class ShowsBlastWhenOff : Component
    {
        public SceneObject? Blast;

        protected override void OnDisable()
        {
            Blast!.SetActive(false);
            Blast.SetActive(true);
        }
    }

    /// <summary>What the shot's switch-off allocates in a fresh world whose outer activation lists have been used once.</summary>
    private static long FirstSwitchOffBytes(out SceneObject blast)
    {
        var world = TestWorld.Create();
        blast = world.CreateObject("blast");
        for (var i = 0; i < 12; i++) blast.AddComponent<Part>();
        var shot = world.CreateObject("shot");
        shot.AddComponent(new ShowsBlastWhenOff { Blast = blast });
        LateFirstActivationTests.UseTheWorldsListsOnce(world);

        var before = GC.GetAllocatedBytesForCurrentThread();
        shot.SetActive(false);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_blast_of_many_parts_switched_on_in_a_shot_s_switch_off_grows_no_list_in_a_fresh_world()
    {
        FirstSwitchOffBytes(out _); // the process's own first calls

        Assert.Equal(0, FirstSwitchOffBytes(out var blast));
        Assert.True(blast.ActiveInHierarchy);
    }
}
