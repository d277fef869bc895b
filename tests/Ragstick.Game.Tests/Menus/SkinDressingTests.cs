/*
 * Follows a chosen skin from the players' choices to the pieces they wear, and then checks how
 * those pieces behave. The loading tests use Dressing: four bare heads, a SkinDistrib and a
 * scripted delivery that can fail chosen keys. The behaviour tests drop a real fighter on a flat
 * map, load an accessory, put a copy under the head and steer. In both setups
 * AccessoryTemplates.Register comes before the first load, and a few frames must run before a
 * loaded asset is used. Other tests check the highlight formula and the shipped skin table
 * directly.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Menus;

public class SkinDressingTests
{
    /// <summary>
    /// Used when a test gives no types. All four slots are taken, so a bare head is then due to the
    /// skin or its load and not to an absent player.
    /// </summary>
    private static readonly int[] Present = [SlotTypes.Human, SlotTypes.ComputerEasy, SlotTypes.Human, SlotTypes.ComputerHard];

    /// <summary>Four heads, the slots of <paramref name="types"/> choosing <paramref name="skins"/>, and the catalogue's requests counted by key.</summary>
    private sealed class Dressing : IDisposable
    {
        public readonly TestWorld T;
        public readonly SceneObject[] Heads = new SceneObject[4];
        /// <summary>
        /// Filled once by Start, in the order the loads were asked for.
        /// </summary>
        public readonly List<string> Requests = new();
        /// <summary>
        /// Null until Start has run.
        /// </summary>
        public SkinDistrib? Distrib;

        /// <summary>
        /// Both arrays are indexed by slot, so skins needs four entries, as does types when given.
        /// The keys in failing are the ones whose delivery fails.
        /// </summary>
        public Dressing(int[] skins, int[]? types = null, params string[] failing)
        {
            T = new TestWorld(new WorldSettings
            {
                GameState = true,
                Game = gm =>
                {
                    gm.TypePl = types ?? Present;
                    (gm.AccesorieB, gm.AccesorieR, gm.AccesorieG, gm.AccesorieP) = (skins[0], skins[1], skins[2], skins[3]);
                },
            });
            AccessoryTemplates.Register(T.World);
            T.World.Assets.Delivery = new ScriptedDelivery().Fail(failing);
            for (var i = 0; i < 4; i++)
            {
                Heads[i] = T.World.CreateObject($"Head{i + 1}");
                Heads[i].Transform.Position = new Vector3(i * 3f, 3f, 0f);
            }
        }

        public void Start()
        {
            // The position in the array is the skin number less one: skin 5 is found at index 4,
            // which holds KeyOf(5), or "skin/5". Index 0 belongs to skin 1, which has no
            // accessory, hence the one entry more than the table has rows.
            var keys = Enumerable.Range(0, SkinTable.Shipped.Skins.Length + 1).Select(e => e == 0 ? "" : AccessoryTemplates.KeyOf(e + 1)).ToArray();
            Distrib = T.World.CreateObject("SkinDistrib").AddComponent(new SkinDistrib { skin = keys, tete = Heads });
            // The keys must be copied before any frame runs, because a finished load is removed
            // from loadingAccessories. This also relies on the component asking for its loads as
            // soon as it is added.
            Requests.AddRange(Distrib.loadingAccessories.Values.Select(h => h.Key));
            T.Runner.RunFrames(3);
        }

        public string[] Worn(int slot) => Heads[slot].Children.Select(c => c.Name).ToArray();

        public void Dispose() => T.Dispose();
    }

    [Theory]
    [InlineData(new[] { 1, 1, 1, 1 }, new string[0])]
    [InlineData(new[] { 5, 1, 5, 1 }, new[] { "skin/5" })] // a shared accessory is loaded once
    [InlineData(new[] { 5, 7, 5, 7 }, new[] { "skin/5", "skin/7" })]
    [InlineData(new[] { 0, -3, 1, 2 }, new[] { "skin/2" })] // zero and below load nothing
    public void Each_accessory_chosen_is_loaded_once_however_many_slots_chose_it(int[] skins, string[] loads)
    {
        using var d = new Dressing(skins);
        d.Start();
        // The lists are compared in order: with choices 5, 7, 5, 7 the request for 5 must come
        // before the one for 7.
        Assert.Equal(loads, d.Requests);
        // One load still gives each chooser a copy: for 5, 1, 5, 1 there is a single request, yet
        // slots 0 and 2 each wear Accessory5. Numbers below 2 leave the head bare.
        for (var slot = 0; slot < 4; slot++)
            Assert.Equal(skins[slot] >= 2 ? [$"Accessory{skins[slot]}"] : Array.Empty<string>(), d.Worn(slot));
        Assert.Empty(d.Distrib!.loadingAccessories);
    }

    [Fact]
    public void An_absent_slot_gets_no_copy_even_of_an_accessory_another_slot_wears()
    {
        // Slot 1 is absent but has also chosen 9, so handing out copies by skin number alone would
        // dress it and fail the test.
        using var d = new Dressing([9, 9, 9, 1], types: [SlotTypes.Human, SlotTypes.Absent, SlotTypes.ComputerEasy, SlotTypes.Absent]);
        d.Start();
        Assert.Equal(["skin/9"], d.Requests);
        Assert.Single(d.Worn(0));
        Assert.Empty(d.Worn(1));
        Assert.Single(d.Worn(2));
    }

    [Fact]
    public void A_placed_accessory_keeps_its_place_on_the_head_in_front_of_it()
    {
        using var d = new Dressing([3, 1, 1, 1]);
        d.Start();
        var worn = d.Heads[0].FindChild("Accessory3")!;
        // The first head stands at (0, 3, 0), so the accessory shares its x and y, and only z
        // moves, by 0.025 towards the front.
        Assert.Equal(new Vector2(0f, 3f), worn.Transform.Position.XY());
        Assert.Equal(-0.025f, worn.Transform.Position.Z);
    }

    [Fact]
    public void A_failed_load_is_logged_with_its_player_and_leaves_every_slot_that_chose_it_bare()
    {
        // Slots 1 and 3 share the failing skin. The log counts players from one, so slot 1 appears
        // as player 2. A failed load must leave loadingAccessories just as a successful one does.
        using var d = new Dressing([1, 6, 1, 6], failing: "skin/6");
        d.Start();
        Assert.Empty(d.Worn(1));
        Assert.Empty(d.Worn(3));
        Assert.True(d.T.World.Log.Contains(LogLevel.Error, "player 2"));
        Assert.Empty(d.Distrib!.loadingAccessories);
    }

    /// <summary>
    /// In the last row 2rg is 2 x 0.5 x 0.5 = 0.5 and the other two products are 0; that is bright
    /// enough, so the products stand and no halving follows. In the dark grey row the products are
    /// only 0.02, so half the colour, 0.05, is used.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0.3f, 0.3f, 0.3f)] // black: lifted to a grey
    [InlineData(1f, 1f, 1f, 2f, 2f, 2f)] // white: 2rg, 2gb, 2rb
    [InlineData(1f, 0f, 0f, 0.5f, 0f, 0f)] // red: (0, 0, 0) is too dark, half the colour
    [InlineData(0.1f, 0.1f, 0.1f, 0.05f, 0.05f, 0.05f)] // dark grey: half
    [InlineData(0.05f, 0.05f, 0.05f, 0.35f, 0.35f, 0.3f)] // darker: half is still too dark
    [InlineData(0.5f, 0.5f, 0f, 0.5f, 0f, 0f)]
    public void A_metal_piece_s_highlight_follows_the_player_s_colour(float r, float g, float b, float hr, float hg, float hb)
    {
        var h = getColor.Highlight(new Color(r, g, b));
        // Rounding to four places absorbs float error in the three channels. They are not capped
        // at 1, as white shows with 2, while alpha must be exactly 1.
        Assert.Equal((hr, hg, hb, 1f), (MathF.Round(h.R, 4), MathF.Round(h.G, 4), MathF.Round(h.B, 4), h.A));
    }

    [Fact]
    public void A_mirrored_piece_faces_the_stick_and_keeps_its_way_with_the_stick_at_rest()
    {
        using var w = new TestWorld(WorldSettings.FlatMap());
        var fighter = w.Drop(new Vector2(0f, 0.5f));
        var dir = fighter.Direction;
        AccessoryTemplates.Register(w.World);
        var head = dir.tete!.Owner;
        var handle = w.World.Assets.Load<SceneObject>(AccessoryTemplates.KeyOf(4));
        w.Runner.RunFrames(2);
        var worn = w.World.Instantiate(handle.Asset!, head);
        var picture = worn.FindChild(AccessoryTemplates.ShapesName)!.GetComponent<SpriteRenderer>()!;
        // The order of the cases matters, since each starts from the flip the one before left.
        // Rest is tried after both directions and must keep true the first time and false the
        // second; a push of only 0.01 is then enough to turn the piece back.
        foreach (var (x, flipped) in new[] { (0.2f, true), (0f, true), (-0.2f, false), (0f, false), (0.01f, true) })
        {
            w.Steer(fighter, new Vector2(x, 0f), 1);
            Assert.True(flipped == picture.FlipX, $"stick {x}: direction {dir.direction}");
        }
    }

    /// <summary>A stick whose steering points with the given sideways part (the steering is of length one).</summary>
    private static Vector2 Sideways(float x) => new Vector2(x, MathF.Sqrt(1f - x * x)) * 0.2f;

    /// <summary>A fighter on a flat map wearing the first shipped skin whose row <paramref name="pick"/> selects.</summary>
    private static (TestWorld World, Fighter Fighter, SceneObject Worn) Wearing(Func<SkinRow, bool> pick)
    {
        var w = new TestWorld(WorldSettings.FlatMap());
        var fighter = w.Drop(new Vector2(0f, 0.5f));
        AccessoryTemplates.Register(w.World);
        // Skin numbers start at 2, the table's first row, so the range runs from 2 to the row
        // count plus one. First throws if no shipped skin has the wanted feature.
        var number = Enumerable.Range(2, SkinTable.Shipped.Skins.Length).First(n => pick(SkinTable.Shipped.Of(n)!));
        var handle = w.World.Assets.Load<SceneObject>(AccessoryTemplates.KeyOf(number));
        // The asset is read from the handle only after these frames, which let the load finish.
        // The caller receives the world and has to dispose it.
        w.Runner.RunFrames(2);
        return (w, fighter, w.World.Instantiate(handle.Asset!, fighter.Head.Owner));
    }

    [Fact]
    public void A_turning_piece_turns_round_only_when_the_stick_points_clearly_one_way()
    {
        var (w, fighter, worn) = Wearing(row => row.Turn);
        using var _ = w;
        var picture = worn.FindChild(AccessoryTemplates.ShapesName)!.GetComponent<SpriteRenderer>()!;
        // The cases run in sequence. At -0.05 the piece stays as it was and at -0.5 it turns; 0.05
        // and 0 then leave it turned, and 0.15 brings it back. The limit to the right therefore
        // lies between 0.05 and 0.15.
        foreach (var (x, turned) in new[] { (0.5f, false), (-0.05f, false), (-0.5f, true), (0.05f, true), (0f, true), (0.15f, false) })
        {
            // Sideways(0.5) is a stick at about (0.1, 0.173), of length 0.2; brought to length
            // one, its sideways part is 0.5 again. The argument must stay within -1 and 1 or the
            // square root is not a number.
            w.Steer(fighter, Sideways(x), 1);
            Assert.True(turned == picture.FlipX, $"steering x {x}");
        }
    }

    /// <summary>
    /// Orientation times steering x is what counts: 1 x 0.5 is past the threshold of 0.1 and leaves
    /// the piece unflipped, while -1 x 0.5 flips it. Reverse swaps the two outcomes, and vertical
    /// puts the result in FlipY and leaves FlipX alone. In the horizontal rows that expect a
    /// change, the flip before is the opposite of the one after, so doing nothing would fail.
    /// </summary>
    public static TheoryData<float, bool, bool, float, bool, bool, bool> Sways => new()
    {
        // orientation, vertical, reverse, steering x, flipped before, flipped round after, upside down after
        { 1f, false, false, 0.5f, true, false, false },
        { 1f, false, false, -0.5f, false, true, false },
        { -1f, false, false, 0.5f, false, true, false },
        { 1f, true, false, -0.5f, false, false, true },
        { 1f, false, true, 0.5f, false, true, false },
        { 1f, false, true, -0.5f, true, false, false },
        // Exactly at the threshold (0.5 times 0.2 is 0.1) nothing changes.
        { 0.2f, false, false, 0.5f, true, true, false },
    };

    [Theory]
    [MemberData(nameof(Sways))]
    public void A_swaying_piece_looks_at_the_stick_0_7_s_after_it_is_made_then_every_0_4_s(
        float orientation, bool vertical, bool reverse, float x, bool before, bool round, bool upsideDown)
    {
        // The skin serves only to get a dressed fighter; the piece under test is made by hand
        // beneath the same head.
        var (w, fighter, _) = Wearing(row => row.Turn);
        using var _w = w;
        var piece = w.World.CreateObject("Swaying", fighter.Head.Owner);
        var picture = piece.AddComponent<SpriteRenderer>();
        picture.FlipX = before;
        var sway = piece.AddComponent(new SkinOrientation { orientation = orientation, xy = vertical, reverse = reverse });
        // Taking a step as 0.02 s, 30 steps are 0.6 s, still before the first look, and 8 more
        // make 0.76 s, just past it.
        w.Steer(fighter, Sideways(x), 30);
        Assert.Equal((before, false), (picture.FlipX, picture.FlipY));
        w.Steer(fighter, Sideways(x), 8);
        Assert.Equal((round, upsideDown), (picture.FlipX, picture.FlipY));
        // The stick's own sideways part was a fifth of x, so a match with x shows that the
        // component keeps the steering at length one.
        Assert.Equal(x, sway.direction.X, 3);

        // Turned back by hand, the piece is turned again at the next look, 0.4 s later.
        picture.FlipX = before;
        picture.FlipY = false;
        // By the same reckoning the first look falls at step 35 and the second at step 55. These
        // 15 steps end at 53, with the hand-made flip still in place, and the next 4 end at 57,
        // after it is undone.
        w.Steps(15);
        Assert.Equal((before, false), (picture.FlipX, picture.FlipY));
        w.Steps(4);
        Assert.Equal((round, upsideDown), (picture.FlipX, picture.FlipY));
        Assert.Equal(x, sway.direction.X, 3);
    }

    [Fact]
    public void A_piece_with_a_side_view_shows_its_front_at_rest_and_its_side_facing_the_stick()
    {
        var (w, fighter, worn) = Wearing(row => row.Side != null);
        using var _ = w;
        var face = worn.FindChild(AccessoryTemplates.FaceName)!;
        var side = worn.FindChild(AccessoryTemplates.SideName)!;
        var picture = side.GetComponent<SpriteRenderer>()!;
        foreach (var (x, sideways, flipped) in new[] { (0f, false, false), (0.5f, true, false), (-0.5f, true, true), (0f, false, true), (0.2f, true, false) })
        {
            w.Steer(fighter, Sideways(x), 1);
            Assert.Equal((!sideways, sideways), (face.ActiveSelf, side.ActiveSelf));
            // The flip matters only while the side view shows, so the flipped value in the rows at
            // rest is not compared.
            if (sideways) Assert.Equal(flipped, picture.FlipX);
        }
    }

    [Fact]
    public void A_loose_piece_is_hinged_to_the_head_and_hangs_from_it_as_the_fighter_moves()
    {
        var (w, fighter, worn) = Wearing(row => row.Loose != null);
        using var _ = w;
        var loose = worn.FindDescendant(AccessoryTemplates.LooseName)!;
        var hinge = loose.GetComponent<Ragstick.Engine.Physics.HingeJoint>()!;
        // The hinge must hold the fighter's own head body, or the piece would not follow the head
        // as it moves.
        Assert.Same(fighter.Head, hinge.ConnectedBody);
        var hangsFrom = loose.Transform.Position;
        w.Steer(fighter, new Vector2(0.2f, 0f), 100);
        w.Steps(50);
        var head = fighter.Head.Owner.Transform.Position;
        // After 100 steered steps and 50 more, the piece must be within 1 unit of the head, yet
        // not where it began.
        Assert.True(Vector2.Distance(loose.Transform.Position.XY(), head.XY()) < 1f, "the loose piece came off the head");
        Assert.True(float.IsFinite(loose.Transform.Position.X) && loose.Transform.Position != hangsFrom, "the loose piece does not swing");
    }

    [Fact]
    public void The_shipped_skin_file_dresses_every_skin_the_menu_offers_with_known_shapes_and_colours()
    {
        var table = (SkinTable)DataFileChecks.ReadComplete("skins.json", typeof(SkinTable));
        // The menu's count includes skin 1, which has no row. A count of 10 would need 9 rows,
        // numbered 2 to 10.
        Assert.Equal(MenuSettings.Shipped.SkinCount - 1, table.Skins.Length);
        string[] shapes = ["rect", "ellipse", "triangle", "star", "hexagon"];
        foreach (var row in table.Skins)
        {
            Assert.NotEmpty(row.Shapes);
            // A skin made only of the player's colour is refused; at least one shape needs a
            // colour of its own.
            Assert.Contains(row.Shapes, s => s.Colour != SkinShape.PlayerColour);
            foreach (var shape in row.Shapes)
            {
                Assert.Contains(shape.Shape, shapes);
                // The length is tested before the first character is read, so an empty colour
                // fails the check with its message instead of throwing on the index.
                Assert.True(shape.Colour == SkinShape.PlayerColour || (shape.Colour.Length == 1 && ColourCodes.TryGet(shape.Colour[0], out _)), shape.Colour);
                Assert.Equal(2, shape.Size.Length);
                Assert.Equal(2, shape.At.Length);
                Assert.True(shape.Size.All(v => v > 0f && v < 2f) && shape.At.All(v => MathF.Abs(v) < 2f));
            }
            // OfType drops the nulls of a skin without hair or tail, so such a row passes.
            foreach (var trail in new[] { row.Trail, row.Tail }.OfType<SkinTrail>())
                Assert.True(trail.Points >= 2 && trail.Spacing > 0f && trail.Width > 0f && trail.TrailSpeed > 0f);
            // Costume shapes are placed from -0.5 to 0.5 across their piece, with 0 at its middle.
            // A part the costume lacks must be an empty list, because SelectMany would throw on
            // null.
            if (row.Costume is { } costume)
                foreach (var shape in new[] { costume.BodyUp, costume.BodyDown, costume.Leg, costume.Foot, costume.Arm, costume.Hand }.SelectMany(p => p))
                {
                    Assert.Contains(shape.Shape, shapes);
                    Assert.True(shape.AtVector.X is >= -0.5f and <= 0.5f && shape.AtVector.Y is >= -0.5f and <= 0.5f, "a costume shape outside its piece");
                }
            Assert.True(!row.Iron || row.Shapes.Any(s => s.Colour == SkinShape.PlayerColour), "a metal skin needs a piece in the player's colour");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hair_and_tails_trail_from_their_piece_as_a_line_of_points_spaced_along_it(bool tail)
    {
        using var w = new TestWorld(WorldSettings.FlatMap());
        var fighter = w.Drop(new Vector2(0f, 0.5f));
        AccessoryTemplates.Register(w.World);
        // The row itself is needed for its point count and spacing, so the number is searched for
        // here, with the same numbering from 2.
        var number = Enumerable.Range(2, SkinTable.Shipped.Skins.Length).First(n => (tail ? SkinTable.Shipped.Of(n)!.Tail : SkinTable.Shipped.Of(n)!.Trail) != null);
        var trail = (tail ? SkinTable.Shipped.Of(number)!.Tail : SkinTable.Shipped.Of(number)!.Trail)!;
        var handle = w.World.Assets.Load<SceneObject>(AccessoryTemplates.KeyOf(number));
        w.Runner.RunFrames(2);
        w.World.Instantiate(handle.Asset!, fighter.Head.Owner);
        // The line gets 100 steps to follow the fighter before its points are measured.
        w.Steps(100);

        // The copy is put under the head in both cases, but a tail must end up directly under the
        // hips. Hair stays inside the accessory, so the head is two levels above its holder.
        var piece = tail ? fighter.Hips.Owner : fighter.Head.Owner;
        var holder = piece.FindDescendant(tail ? AccessoryTemplates.TailName : AccessoryTemplates.HairName)!;
        Assert.Same(piece, tail ? holder.Parent : holder.Parent!.Parent);
        var line = holder.GetComponent<LineRenderer>()!;
        Assert.Equal(trail.Points, line.PositionCount);
        var points = Enumerable.Range(0, line.PositionCount).Select(line.GetPosition).ToArray();
        Assert.True(Vector2.Distance(points[0].XY(), holder.Transform.Position.XY()) < 0.1f, "the line starts where it hangs from (a step behind at most)");
        for (var i = 1; i < points.Length; i++)
        {
            // The gap has only an upper limit here, three spacings, so points all lying on one
            // spot would pass; the check after the loop, that the ends are more than one spacing
            // apart, rules that out.
            var gap = Vector3.Distance(points[i], points[i - 1]);
            Assert.True(float.IsFinite(gap) && gap < trail.Spacing * 3f, $"point {i} is {gap} from the one before");
        }
        Assert.True(Vector3.Distance(points[^1], points[0]) > trail.Spacing, "the line has no length");
    }

    [Fact]
    public void A_costume_gives_the_body_its_pictures_mirrors_the_second_of_each_pair_and_leaves_a_piece_it_lacks_alone()
    {
        using var w = new TestWorld(WorldSettings.FlatMap());
        var fighter = w.Drop(new Vector2(0f, 0.5f));
        var dir = fighter.Direction;
        // A single row makes this skin number 2. Its costume has only BodyUp and Arm, so the legs
        // are the pieces it lacks.
        var table = new SkinTable
        {
            Skins =
            [
                new SkinRow
                {
                    Shapes = [new SkinShape { Shape = "rect", Size = [0.5f, 0.5f], At = [0f, 0f], Colour = "F" }],
                    Costume = new SkinCostume
                    {
                        BodyUp = [new SkinShape { Shape = "rect", Size = [1f, 1f], At = [0f, 0f], Colour = "e" }],
                        Arm = [new SkinShape { Shape = "ellipse", Size = [1f, 1f], At = [0f, 0f], Colour = "e" }],
                    },
                },
            ],
        };
        AccessoryTemplates.Register(w.World, table);
        // The looks are recorded before the copy is made, since dressing changes the body's
        // renderers in place. ToArray is essential: a lazy query would be read only at the end and
        // compare the legs with themselves.
        var legs = dir.legs.Select(r => (r.Sprite, r.SortingOrder)).ToArray();
        var chestOrder = dir.bodyHigh!.SortingOrder;
        var armOrder = dir.arm[0].SortingOrder;
        var handle = w.World.Assets.Load<SceneObject>(AccessoryTemplates.KeyOf(2));
        w.Runner.RunFrames(2);
        w.World.Instantiate(handle.Asset!, fighter.Head.Owner);

        Assert.Equal(AccessoryTemplates.CostumePictureOf(2, "BodyUp"), dir.bodyHigh.Sprite!.Name);
        Assert.Equal(chestOrder + CostumeManager.OrderRise, dir.bodyHigh.SortingOrder);
        Assert.All(dir.arm, r => Assert.Equal(AccessoryTemplates.CostumePictureOf(2, "Arm"), r.Sprite!.Name));
        // The second arm is measured against the first arm's old order, so this also expects both
        // arms to have started at the same one.
        Assert.Equal(armOrder + CostumeManager.OrderRise, dir.arm[1].SortingOrder);
        // The mirroring is done with a negative x scale on the second arm and not with the
        // renderer's flip.
        Assert.True(dir.arm[0].Transform.LocalScale.X > 0f && dir.arm[1].Transform.LocalScale.X < 0f);
        // The picture is made at the piece's size: drawn at scale one it covers the piece as the old one did.
        var chest = FighterTuning.Shipped.Parts.First(p => p.Name == FighterTuning.Chest);
        Assert.Equal(new Vector2(chest.Width, chest.Length), dir.bodyHigh.Sprite.Size);
        Assert.Equal(legs, dir.legs.Select(r => (r.Sprite, r.SortingOrder)).ToArray());
    }
}
