/*
 * Checks the radar's cells through real physics contacts: a trigger circle and a box overlap in a
 * world without gravity, one step lets the cell see the box, and the result is read from the
 * radar's percLine and Follow. A cell that has reported shows a colour with its trigger off, and
 * the tests count steps until it sees again. The last theory stands apart and calls the avoidance
 * hook of a fighter directly, before and after it is armed.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Radar;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames.Radar;

/// <summary>The radar's sensor cells: what they report to their radar, how long they show it, and that they are blind meanwhile; and the avoidance hook.</summary>
public class RadarCellTests
{
    /// <summary>
    /// Gravity is off so the loose box stays where it is put and keeps overlapping the cell. Cells
    /// made here report to the one Radar.
    /// </summary>
    private sealed class Sensors : TestWorld
    {
        public Sensors() : base(new WorldSettings { Gravity = Vector2.Zero })
        {
            Radar = World.CreateObject("Radar").AddComponent<radarDetect>();
        }

        public radarDetect Radar { get; }

        /// <summary>A cell of <paramref name="team"/>'s radar at the origin, its countdown off as a scene leaves it.</summary>
        public DetectAITest Cell(int team, int weight)
        {
            var o = World.CreateObject("Cell");
            o.AddComponent(new Body { BodyType = BodyType.Kinematic });
            // The collider and the sprite are created inside the initializer, so they are on the
            // object before the cell itself is added.
            var cell = o.AddComponent(new DetectAITest
            {
                Weight = weight,
                Team = team,
                sourceRadar = Radar,
                cc = o.AddComponent(new CircleCollider { Radius = 0.5f, IsTrigger = true }),
                sp = o.AddComponent(new SpriteRenderer { Color = DetectAITest.IdleColour }),
            });
            cell.Enabled = false;
            return cell;
        }

        /// <summary>A loose box touching the cell, with a tag and a layer.</summary>
        public SceneObject Toucher(string tag, int layer)
        {
            var o = World.CreateObject("Toucher");
            o.Tag = tag;
            o.Layer = layer;
            // The box is 0.5 wide, so it spans x 0.05 to 0.55 and overlaps the cell's circle of
            // radius 0.5 from the first step.
            o.Transform.Position = new Vector3(0.3f, 0f, 0f);
            o.AddComponent(new Body());
            o.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
            return o;
        }
    }

    /// <summary>
    /// The same layer can count differently by team: layer 8 is reported as 2 to a cell of team 1
    /// and not at all to one of team 0. Ground and goal show for 2 steps, the other reports for 5.
    /// </summary>
    public static TheoryData<int, int, string, int, int, int, string> Touches() => new()
    {
        // cell's team, weight, toucher's tag, toucher's layer, report (-1 none), steps shown, dot colour
        { 0, 2, Tags.Ground, 10, 0, 2, "0 0 0 0.5" },
        { 0, 5, Tags.Goal, 0, 0, 2, "0 0 0 0.5" },
        { 0, 1, "", 13, 1, 5, "1 0 0 0.5" },
        { 0, 3, "", 11, 2, 5, "0 1 0 0.5" },
        { 0, 4, "", 23, 2, 5, "0 1 0 0.5" },
        { 1, 3, "", 8, 2, 5, "0 1 0 0.5" },
        { 2, 3, "", 11, 2, 5, "0 1 0 0.5" },
        { 0, 3, "", 8, -1, 0, "1 1 1 0.5" },
        { 2, 3, "", 22, -1, 0, "1 1 1 0.5" },
        { 0, 3, "", 16, -1, 0, "1 1 1 0.5" },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void A_cell_reports_ground_lava_and_enemies_at_its_slot_and_shows_it_for_a_few_steps_but_never_its_own_team(
        int team, int weight, string tag, int layer, int report, int steps, string colour)
    {
        using var s = new Sensors();
        var cell = s.Cell(team, weight);
        var toucher = s.Toucher(tag, layer);
        s.Steps(1);

        // Slots run against the weights: weight 5 reports at slot 1, weight 1 at slot 5.
        var slot = 6 - weight;
        Assert.Equal(report, s.Radar.percLine[slot]);
        Assert.Equal(report >= 0, cell.SolDetect);
        Assert.Equal(Parse(colour), cell.sp!.Color);
        // Only report 2 gives the radar something to follow; ground and danger leave Follow null.
        Assert.Equal(report == 2 ? toucher.Transform : null, s.Radar.Follow);
        if (report < 0)
        {
            Assert.True(cell.cc!.Enabled);
            return;
        }
        // Blind while it shows: the trigger is off until the countdown ends (the toucher gone, nothing is seen again).
        toucher.GetComponent<Body>()!.Position = new Vector2(50f, 0f);
        var blind = 0;
        // The bound of 20 stops the loop for a cell that never sees again; the count then fails
        // against the expected 2 or 5.
        while (!cell.cc!.Enabled && blind < 20)
        {
            s.Steps(1);
            blind++;
        }
        Assert.Equal(steps, blind);
        Assert.Equal(DetectAITest.IdleColour, cell.sp.Color);
        Assert.False(cell.Enabled);
    }

    [Fact]
    public void A_cell_that_is_showing_reports_nothing_it_touches_until_it_sees_again()
    {
        using var s = new Sensors();
        var cell = s.Cell(0, 1);
        var ground = s.Toucher(Tags.Ground, 10);
        s.Steps(1);
        Assert.Equal(radarDetect.ReportGround, s.Radar.percLine[5]);

        // The ground is taken far away, so the box on layer 13 is the only thing touching. A
        // seeing cell would report it as danger, so an unchanged slot proves the cell blind.
        ground.GetComponent<Body>()!.Position = new Vector2(50f, 0f);
        s.Toucher("", 13);
        s.Steps(1);
        Assert.Equal(radarDetect.ReportGround, s.Radar.percLine[5]);
        Assert.Equal(DetectAITest.GroundColour, cell.sp!.Color);

        // Ground shows for 2 steps and one has passed, so three more carry the cell past its
        // waking and let it see the box that still overlaps it.
        s.Steps(3);
        Assert.Equal(radarDetect.ReportDanger, s.Radar.percLine[5]);
    }

    /// <summary>
    /// The two times lie on either side of the half second: 0.3 is too early, 0.6 is armed.
    /// </summary>
    [Theory]
    [InlineData(0.3, false)]
    [InlineData(0.6, true)]
    public void The_avoidance_hook_takes_a_way_out_only_once_armed_half_a_second_after_it_starts(double after, bool taken)
    {
        using var t = new TestWorld();
        var fighter = t.World.CreateObject("Fighter");
        var pilot = fighter.AddComponent<PlayerDirection>();
        var steering = fighter.AddComponent(new AiDirection { Playdir = pilot });
        // The steering is disabled so the direction read below comes from the hook's call and not
        // from the steering's own updates.
        steering.Enabled = false;
        var hook = fighter.AddComponent(new AiManaj { playerJaune = steering });
        t.Runner.RunSeconds(after);

        // A vector of length 1 (0.36 + 0.64) that differs from zero, so a way taken cannot be
        // mistaken for one ignored.
        var way = new Vector2(-0.6f, 0.8f);
        hook.OnAvoidDanger(way);
        Assert.Equal(taken ? way : Vector2.Zero, pilot.direction);
        Assert.Equal(taken, steering.IsAvoiding);
    }

    /// <summary>
    /// Reads four numbers parted by spaces in the order of the Color constructor: "1 0 0 0.5" gives
    /// a first channel of 1 and a fourth of 0.5. Fewer than four would throw.
    /// </summary>
    private static Color Parse(string channels)
    {
        var c = channels.Split(' ').Select(float.Parse).ToArray();
        return new Color(c[0], c[1], c[2], c[3]);
    }
}
