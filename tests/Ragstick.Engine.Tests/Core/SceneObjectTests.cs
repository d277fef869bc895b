/*
 * Covers the object tree: copying it, composing transforms along it, searching it and changing its
 * parents and order. Objects come either from world.CreateObject, which makes them live at once,
 * or from new SceneObject, which leaves them outside a world until they are copied in or put under
 * a live parent. Linker and Keeper hold references of many shapes, so that the copy tests can tell
 * links into the copied tree from links out of it. Recorder marks objects for the look-ups and
 * shows that callbacks arrive. The last part of the allocation tests depends on room being made
 * before the measured call.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Testing;

namespace Ragstick.Engine.Tests.Core;

public class SceneObjectTests
{
    /// <summary>
    /// Holds a reference in each shape the copy has to follow: object, transform, component, array,
    /// list and delegate, beside plain values that are only duplicated.
    /// </summary>
    private sealed class Linker : Component
    {
        public SceneObject? Target;
        public Transform? TargetTransform;
        public Linker? Peer;
        public Component? Outside;
        public Linker[] Peers = Array.Empty<Linker>();
        public List<SceneObject> Parts = new();
        public int[] Counters = { 1, 2 };
        public string Label = "";
        public Action? Call, OutsideCall;
        public int Calls;
        public void Count() => Calls++;
    }

    [Fact]
    public void Copy_of_a_tree_remaps_references_inside_it_and_keeps_outside_ones()
    {
        var world = TestWorld.Create();
        var outside = world.CreateObject("outside").AddComponent<Linker>();

        var tree = new SceneObject("tree");
        var child = new SceneObject("child");
        // The pair is linked before the references are set and stays out of the world, so the tree
        // serves purely as a template for Instantiate.
        child.SetParent(tree, keepWorldPose: false);
        var treeLink = tree.AddComponent<Linker>();
        var childLink = child.AddComponent<Linker>();
        treeLink.Target = child;
        treeLink.TargetTransform = child.Transform;
        treeLink.Peer = childLink;
        treeLink.Outside = outside;
        treeLink.Peers = new[] { childLink, treeLink };
        treeLink.Parts = new List<SceneObject> { child, tree };
        // A delegate carries its target object, so the copy must bind it to the copied child.
        // OutsideCall has a target beyond the tree and must keep it.
        treeLink.Call = childLink.Count;
        treeLink.OutsideCall = outside.Count;

        var copy = world.Instantiate(tree);
        var copyLink = copy.GetComponent<Linker>()!;
        var copyChild = copy.GetChild(0);
        var copyChildLink = copyChild.GetComponent<Linker>()!;
        Assert.NotSame(tree, copy);
        Assert.Same(copyChild, copyLink.Target);
        Assert.Same(copyChild.Transform, copyLink.TargetTransform);
        Assert.Same(copyChildLink, copyLink.Peer);
        Assert.Same(outside, copyLink.Outside);
        Assert.Equal(new[] { copyChildLink, copyLink }, copyLink.Peers);
        Assert.Equal(new[] { copyChild, copy }, copyLink.Parts);
        copyLink.Call!();
        copyLink.OutsideCall!();
        // The copied Call reached the copied child once and left the template's child at 0, while
        // the outside object was called directly.
        Assert.Equal((1, 0, 1), (copyChildLink.Calls, childLink.Calls, outside.Calls));

        // An array of plain numbers has nothing to remap, yet it must be a new array: writing 99
        // to the copy leaves the template's 1.
        copyLink.Counters[0] = 99;
        Assert.Equal(1, treeLink.Counters[0]);
        Assert.Null(tree.World);
        Assert.Same(world, copyChild.World);
    }

    private sealed class Keeper : Component
    {
        public Dictionary<string, SceneObject> Named = new(StringComparer.OrdinalIgnoreCase);
        /// <summary>
        /// Hashes depend on object identity here, so a copied set has to be filled with the new
        /// components; the old buckets would not fit them.
        /// </summary>
        public HashSet<Component> Seen = new(ReferenceEqualityComparer.Instance);
        public Queue<SceneObject> Waiting = new();
        public Stack<int> Undo = new();
    }

    [Fact]
    public void Copy_of_a_tree_gets_its_own_dictionaries_sets_queues_and_stacks_with_the_same_comparer_order_and_remapped_contents()
    {
        var world = TestWorld.Create();
        var outside = world.CreateObject("outside");
        var tree = new SceneObject("tree");
        var child = new SceneObject("child");
        child.SetParent(tree, keepWorldPose: false);
        var keeper = tree.AddComponent<Keeper>();
        keeper.Named["Child"] = child;
        keeper.Named["Outside"] = outside;
        keeper.Seen.Add(keeper);
        keeper.Waiting.Enqueue(outside);
        keeper.Waiting.Enqueue(child);
        // A stack enumerates from the top, 3, 2, 1. Pushing in that order would turn the copy
        // upside down, which the check on Undo below would catch.
        foreach (var n in new[] { 1, 2, 3 }) keeper.Undo.Push(n);

        var copy = world.Instantiate(tree);
        var kept = copy.GetComponent<Keeper>()!;
        var copyChild = copy.GetChild(0);

        Assert.Equal(["Child", "Outside"], kept.Named.Keys);
        // The lower-case key finds an entry stored as "Child" only if the copy took over the
        // comparer that ignores case.
        Assert.Same(copyChild, kept.Named["child"]);
        Assert.Same(outside, kept.Named["OUTSIDE"]);
        Assert.Same(kept, Assert.Single(kept.Seen));
        Assert.Equal([outside, copyChild], kept.Waiting);
        Assert.Equal([3, 2, 1], kept.Undo);

        kept.Named.Remove("Child");
        kept.Seen.Clear();
        kept.Waiting.Dequeue();
        kept.Undo.Pop();
        // Removing from the copied collections must leave the template's counts as they were
        // filled: 2 names, 1 component, 2 waiting and 3 numbers.
        Assert.Equal((2, 1, 2, 3), (keeper.Named.Count, keeper.Seen.Count, keeper.Waiting.Count, keeper.Undo.Count));
    }

    [Fact]
    public void Transform_composes_position_rotation_and_mirrored_scale()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 1);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(-2, 1, 0);
        var child = world.CreateObject("c", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 5);
        child.Transform.LocalRotation = -30;

        var p = child.Transform.Position;
        // The child's (1, 0) is scaled to (-2, 0), turned by 90 degrees to (0, -2) and moved by
        // (10, 0), giving (10, -2).
        Assert.Equal(10f, p.X, 4);
        Assert.Equal(-2f, p.Y, 4);
        Assert.Equal(1f, p.Z, 4); // a zero z scale collapses child depth offsets
        // Turns simply add up, 90 - 30 = 60; the mirrored x scale does not flip the sign of the
        // child's turn.
        Assert.Equal(60f, child.Transform.Rotation, 3);
        Assert.Equal(new Vector3(-2, 1, 0), child.Transform.LossyScale);

        // Setting the world position runs the chain backwards: the offset (0, 4) turned by -90
        // degrees is (4, 0), and dividing x by -2 gives -2. Local z is left unchecked, since the
        // parent's z scale is 0.
        child.Transform.Position = new Vector3(10, 4, 1);
        Assert.Equal(-2f, child.Transform.LocalPosition.X, 4);
        Assert.Equal(0f, child.Transform.LocalPosition.Y, 4);
    }

    /// <summary>
    /// Whole turns are taken off or added until the value is in range: -30 + 360 = 330, and both
    /// 720 and -720 come to 0, not 360.
    /// </summary>
    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(720f, 0f)]
    [InlineData(359.5f, 359.5f)]
    [InlineData(-720f, 0f)]
    public void Rotation_reads_back_in_0_to_360(float set, float expected)
    {
        var world = TestWorld.Create();
        var o = world.CreateObject("o");
        o.Transform.LocalRotation = set;
        Assert.Equal(expected, o.Transform.Rotation, 3);
    }

    [Fact]
    public void Detach_keeps_the_world_pose_and_changed_flag_propagates()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("p");
        parent.Transform.LocalPosition = new Vector3(3, 4, 0);
        parent.Transform.LocalRotation = 45;
        var child = world.CreateObject("c", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Cleared after the set-up writes, so that a true value below can come only from moving
        // the parent.
        child.Transform.HasChanged = false;

        parent.Transform.Translate(new Vector3(1, 0, 0), Space.World);
        Assert.True(child.Transform.HasChanged);

        var before = child.Transform.Position;
        child.Detach();
        Assert.Null(child.Parent);
        Assert.Equal(before.X, child.Transform.Position.X, 4);
        Assert.Equal(before.Y, child.Transform.Position.Y, 4);
        // The child had no turn of its own. On detaching it must take over the parent's 45
        // degrees, or its pose would jump.
        Assert.Equal(45f, child.Transform.Rotation, 3);
        Assert.Contains(child, world.ActiveScene.Roots);
    }

    [Fact]
    public void Look_ups_find_components_on_self_ancestors_children_and_by_name()
    {
        var world = TestWorld.Create();
        var root = world.CreateObject("root");
        var hp = root.AddComponent<Recorder>();
        var arm = world.CreateObject("arm", root);
        var hand = world.CreateObject("hand", arm);
        var handRec = hand.AddComponent<Recorder>();

        // The upward search starts at the object itself, so hand finds its own recorder and arm,
        // which has none, reaches root's.
        Assert.Same(handRec, hand.GetComponentInParent<Recorder>());
        Assert.Same(hp, arm.GetComponentInParent<Recorder>());
        // Only the immediate parent is asked: arm has no recorder, and root's is too far up to
        // count.
        Assert.Null(hand.GetComponentInDirectParent<Recorder>());
        Assert.Equal(2, root.GetComponentsInChildren<Recorder>().Count);
        hand.SetActive(false);
        // The downward search also includes the starting object: with hand inactive, root's own
        // recorder is the one left.
        Assert.Single(root.GetComponentsInChildren<Recorder>());
        Assert.Equal(2, root.GetComponentsInChildren<Recorder>(includeInactive: true).Count);
        Assert.Same(arm, world.Find("arm"));
        // The world's search by name skips inactive objects, while FindDescendant still finds the
        // same one.
        Assert.Null(world.Find("hand"));
        Assert.Same(hand, root.FindDescendant("hand"));
        Assert.Single(world.FindAll<Recorder>());
    }

    [Fact]
    public void A_kept_list_is_filled_with_what_the_world_wide_look_up_finds_without_allocating()
    {
        var world = TestWorld.Create();
        for (var i = 0; i < 3; i++)
        {
            var root = world.CreateObject($"root {i}");
            root.AddComponent<Recorder>();
            world.CreateObject("child", root).AddComponent<Recorder>();
            // Deactivating the middle root hides its child too, leaving four active recorders out
            // of six.
            root.SetActive(i != 1);
        }
        // The list starts with an inactive recorder, which must be gone after the first look-up; a
        // call that merely appended would keep it.
        var kept = new List<Recorder> { world.CreateObject("stale").AddComponent<Recorder>() };
        kept[0].Owner.SetActive(false);

        foreach (var inactive in new[] { false, true })
        {
            world.FindAll(kept, inactive);
            Assert.Equal(world.FindAll<Recorder>(inactive), kept);
        }
        // The last pass put seven recorders in the list, so it already has the room for this
        // smaller result.
        Assert.Equal(0, Allocations.LeastOf(() => world.FindAll(kept)));
    }

    /// <summary>Two users each make room for one more child of an object that has three, then put theirs under it.</summary>
    [Fact]
    public void Room_made_for_children_to_come_adds_up_so_putting_them_under_the_object_grows_nothing()
    {
        static long PutUnderInNewWorld()
        {
            var world = TestWorld.Create();
            (SceneObject Parent, SceneObject[] Coming) Prepared(string name)
            {
                var parent = world.CreateObject(name);
                for (var i = 0; i < 3; i++) world.CreateObject($"{name} part {i}", parent);
                // Each call asks for one place beyond those already asked for: 3 children + 1 + 1
                // = 5. Were the second call to count only present children, there would be room
                // for 4.
                parent.MakeRoomForChildren(1);
                parent.MakeRoomForChildren(1);
                return (parent, [world.CreateObject($"{name} effect 0"), world.CreateObject($"{name} effect 1")]);
            }
            static void PutUnder(SceneObject parent, SceneObject[] coming)
            {
                foreach (var o in coming) o.SetParent(parent, keepWorldPose: false);
            }
            var (parent, coming) = Prepared("weapon");

            // Run once only, because a second run would find the objects already under the parent
            // and measure nothing.
            var bytes = Allocations.LeastOf(() => PutUnder(parent, coming), runs: 1);
            Assert.Equal(5, parent.ChildCount);
            Assert.Same(coming[1], parent.GetChild(4));
            return bytes;
        }

        Assert.Equal(0, Allocations.FirstTime(PutUnderInNewWorld));
    }

    [Fact]
    public void Sibling_index_orders_children()
    {
        var world = TestWorld.Create();
        var p = world.CreateObject("p");
        var a = world.CreateObject("a", p);
        var b = world.CreateObject("b", p);
        // Moving b to the front shifts a from 0 to 1.
        b.SiblingIndex = 0;
        Assert.Same(b, p.GetChild(0));
        Assert.Equal(1, a.SiblingIndex);
    }

    [Fact]
    public void Code_built_object_put_under_a_live_parent_joins_the_world()
    {
        var world = TestWorld.Create();
        var live = world.CreateObject("map");
        var wall = new SceneObject("wall");
        var r = wall.AddComponent<Recorder>();
        // Taking a live parent brings the object and its components into that parent's world, so
        // the next frame reaches the recorder.
        wall.SetParent(live);
        Assert.Same(world, wall.World);
        Assert.Same(live, wall.Parent);
        // A frame of 0.02 s is just long enough for one step at the default step length.
        world.RunFrame(0.02);
        Assert.Contains("r.step", r.Journal);
    }
}
