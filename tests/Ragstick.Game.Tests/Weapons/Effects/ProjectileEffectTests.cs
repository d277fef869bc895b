/*
 * Launches teleport, trap, prison and plasma effects from their templates and checks, step by
 * step, when each acts and what state it leaves behind. Fighter prepares the fighters and Launch
 * copies a template, gives it an owner and a speed; the tests then advance the fixture's world and
 * read the component. The step counts are exact, so many checks come in pairs, one just before the
 * expected step and one on it. Steps last 0.02 s, which turns speeds into distances and explains
 * several of the tolerances.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Effects;

/// <summary>The teleport projectiles, the trap, the prison point and the sticky plasma ball, from their templates.</summary>
public sealed class ProjectileEffectTests : IDisposable
{
    private readonly CombatFixture f = new();
    private static readonly EffectTuning Tuning = EffectTuning.Shipped;

    public void Dispose() => f.Dispose();

    /// <summary>A copy of an effect template at <paramref name="at"/>, initialised for <paramref name="owner"/>'s team.</summary>
    private SceneObject Launch(SceneObject template, TestFighter owner, Vector2 at, Vector2 velocity = default)
    {
        var shot = f.World.Instantiate(template, new Vector3(at, 0f), 0f);
        // Init comes before the first step, so the effect already knows its owner and team when it
        // starts to count or to touch things.
        shot.GetComponent<Effect>()!.Init(owner.Torso, owner.Control, owner.Control.Team);
        shot.GetComponent<Body>()!.Velocity = velocity;
        return shot;
    }

    /// <summary>
    /// Fills in by hand the fighter's main body and the list of its four bodies; the teleport tests
    /// check that these same four arrive together.
    /// </summary>
    private TestFighter Fighter(int team, Vector2 at)
    {
        var fighter = f.AddFighter($"Fighter{team}", team, at);
        fighter.Control.rb = fighter.Torso;
        fighter.Health.allRb = [fighter.Torso, fighter.Head, fighter.Leg, fighter.Hand];
        return fighter;
    }

    /// <summary>
    /// The order over the steps: colliders off at step 33, the jump at 34, colliders back on and
    /// the shot switched off at 35. The colliders are off during the jump itself.
    /// </summary>
    [Fact]
    public void A_teleport_shot_switches_its_fighter_off_jumps_it_a_tenth_beyond_itself_and_bursts()
    {
        var owner = Fighter(0, Vector2.Zero);
        // A pooled shot of the fighter's own (a timed switch-off) is not pulled along.
        var pooled = f.World.CreateObject("PooledShot", owner.Root);
        pooled.Transform.Position = new Vector3(-3f, 5f, 0f);
        var pooledBody = pooled.AddComponent(new Body { GravityScale = 0f });
        pooled.AddComponent(new CircleCollider { Radius = 0.1f });
        pooled.AddComponent(new DestroyInTime { timeToDesactive = 10000 });
        var shot = Launch(EffectTemplates.Teleport(Tuning.Teleport, f.World.Graphics.Sprites), owner, new Vector2(4f, 3f), new Vector2(3f, 0f));
        var jump = shot.GetComponent<teleport>()!;
        // The pooled shot's collider is left out of the list because it has to stay on while the
        // fighter's own are switched off.
        var colliders = owner.Root.GetComponentsInChildren<Collider>().Where(c => c.Owner != pooled).ToList();

        f.Steps(33 - 1);
        Assert.All(colliders, c => Assert.True(c.Enabled));
        f.Steps(1);
        Assert.All(colliders, c => Assert.False(c.Enabled));
        Assert.True(pooled.GetComponent<Collider>()!.Enabled);

        // Both points are read before the jump step, as the jump is measured from the fighter's
        // place to the shot's at that moment.
        var from = owner.Torso.Position;
        var to = shot.Transform.Position2D;
        f.Steps(1);
        // A tenth beyond the shot on the line from the fighter: from (0, 0) with the shot at (6,
        // 3) the target is (6.6, 3.3). The four bodies gather at this one point, within 0.05.
        var target = to + (to - from) * 0.1f;
        foreach (var body in new[] { owner.Torso, owner.Head, owner.Leg, owner.Hand })
            Assert.True(Vector2.Distance(target, body.Position) < 0.05f, $"{body.Owner.Name} at {body.Position}, not {target}");
        // DistanceToTeleport holds the plain way from fighter to shot, without the extra tenth.
        Assert.Equal(new Vector3(to - from, 0f), jump.DistanceToTeleport);
        Assert.Equal(new Vector2(-3f, 5f), pooledBody.Position);

        f.Steps(1);
        Assert.All(colliders, c => Assert.True(c.Enabled));
        Assert.False(shot.ActiveSelf);
        // The jump leaves no speed behind: the bodies come to rest as the colliders return.
        Assert.All(new[] { owner.Torso, owner.Head }, b => Assert.Equal(Vector2.Zero, b.Velocity));
        Assert.True(jump.exp!.Owner.ActiveSelf);
        Assert.Equal(new Color(1f, 0f, 1f, 1f), jump.exp.StartColor);
        // The burst has no parent, so it stays visible although the shot has just been switched
        // off.
        Assert.Null(jump.exp.Owner.Parent);
    }

    [Fact]
    public void A_teleport_shot_ended_before_its_jump_leaves_the_fighter_where_it_is_and_finds_it_once()
    {
        var owner = Fighter(0, Vector2.Zero);
        var shot = Launch(EffectTemplates.Teleport(Tuning.Teleport, f.World.Graphics.Sprites), owner, new Vector2(4f, 3f));
        f.Steps(20);
        shot.SetActive(false);
        // 20 steps before and 30 after make 50, well past step 33, so a count that went on while
        // the shot was off would show here as a jump or as disabled colliders.
        f.Steps(30);
        Assert.Equal(Vector2.Zero, owner.Torso.Position);
        Assert.All(owner.Root.GetComponentsInChildren<Collider>(), c => Assert.True(c.Enabled));

        // Relaunched, it counts again from 0 with the fighter found the first time.
        shot.SetActive(true);
        // The jump falls on step 34 of the new count. With the shot at (4, 3) and the fighter at
        // the origin the overshoot is (0.4, 0.3), 0.5 long, so the distance checked below stays
        // under 1.
        f.Steps(34);
        Assert.Same(owner.Root, shot.GetComponent<teleport>()!.PointToChange);
        Assert.True(Vector2.Distance(owner.Torso.Position, shot.Transform.Position2D) < 1f);
    }

    [Fact]
    public void A_fast_teleport_jumps_its_objects_half_beyond_itself_at_step_8_and_ends_at_15()
    {
        var owner = Fighter(0, Vector2.Zero);
        var shot = Launch(EffectTemplates.TeleportKnife(Tuning.TeleportKnife, f.World.Graphics.Sprites), owner, new Vector2(2f, 2f));
        var knife = shot.GetComponent<teleportKnife>()!;
        // The test hands over the body and the root to move, and the speed to give afterwards,
        // before the first step.
        knife.Corps = owner.Torso.Owner;
        knife.PointToChange = owner.Root;
        knife.xVeloce = 1.1f;
        knife.yVeloce = 2.2f;

        f.Steps(8);
        // Half beyond the shot: from the origin past (2, 2) to (3, 3).
        var target = new Vector2(2f, 2f) + new Vector2(2f, 2f) * 0.5f;
        Assert.True(Vector2.Distance(target, owner.Torso.Position) < 0.05f, $"{owner.Torso.Position}");
        Assert.True(shot.ActiveSelf);
        f.Steps(15 - 8);
        Assert.False(shot.ActiveSelf);
        // The speed handed over comes out divided by 1.1: (1.1, 2.2) becomes (1, 2).
        Assert.True(Vector2.Distance(new Vector2(1f, 2f), owner.Hand.Velocity) < 1e-3f, $"{owner.Hand.Velocity}");
    }

    /// <summary>
    /// What touches the trap, and whether that sets it off. The last row is a shot on another
    /// team's launched layer but without a tag, which must not be enough.
    /// </summary>
    public static TheoryData<string, bool> TrapTouches => new()
    {
        { "fighter", true },
        { "weapon", true },
        { "map", false },
        { "untagged shot", false },
    };

    [Theory]
    [MemberData(nameof(TrapTouches))]
    public void A_trap_blows_up_three_steps_after_a_fighter_or_a_weapon_touches_it(string toucher, bool setsOff)
    {
        var owner = Fighter(0, new Vector2(-20f, 0f));
        var trap = Launch(EffectTemplates.Trap(Tuning.Trap, f.World.Graphics.Sprites), owner, Vector2.Zero);
        var logic = trap.GetComponent<Trap>()!;
        // The trap gets one step alone, so the toucher arrives at a trap that is already running.
        f.Steps(1);
        switch (toucher)
        {
            case "fighter": Fighter(1, new Vector2(0.6f, 0f)); break;
            case "weapon": f.AddWeapon(1, new Vector2(0.9f, 0f)); break;
            case "map": f.AddWall(new Vector2(0.6f, 0f), new Vector2(0.6f, 0.6f), Tags.Ground, PhysicsLayers.Map); break;
            default:
                var shot = f.World.CreateObject("Shot");
                shot.Layer = PhysicsLayers.LaunchedLayer(1);
                shot.Transform.Position = new Vector3(0.5f, 0f, 0f);
                shot.AddComponent(new Body { GravityScale = 0f });
                shot.AddComponent(new CircleCollider { Radius = 0.3f });
                break;
        }
        f.Steps(1);
        Assert.Equal(setsOff, logic.Etat);
        if (!setsOff)
        {
            // Ten steps are well over the three a set-off trap needs, so a late blast would be
            // caught here.
            f.Steps(10);
            Assert.True(trap.ActiveSelf);
            Assert.Equal(Color.White, logic.sp!.Color);
            return;
        }
        Assert.Equal(Tuning.Trap.ColorGrenade, logic.sp!.Color);
        // The touch step does not count: the trap is still there two steps later and gone on the
        // third.
        f.Steps(3 - 1);
        Assert.True(trap.ActiveSelf);
        f.Steps(1);
        Assert.False(trap.ActiveSelf);
        Assert.True(logic.Explose!.ActiveSelf);
        Assert.Equal(trap.Transform.Position, logic.Explose.Transform.Position);
        Assert.Equal(Tuning.Trap.Magn, logic.explData!.ForceMagnitude);
        // The blast was moved to the owner's team: it pushes every other team's fighters.
        Assert.False(logic.explData.ColliderMask.Contains(PhysicsLayers.BodyLayer(0)));
        // The owner is on team 0, so the blast's mask must leave out body layer 0 and keep layer
        // 1.
        Assert.True(logic.explData.ColliderMask.Contains(PhysicsLayers.BodyLayer(1)));
    }

    [Theory]
    [InlineData(0, 9)]
    [InlineData(1, 12)]
    [InlineData(2, 24)]
    [InlineData(3, 25)]
    public void A_prison_point_drops_its_cage_from_20_above_at_8_a_second_and_the_cage_settles_2_above(int team, int cageLayer)
    {
        var owner = Fighter(team, new Vector2(-20f, 0f));
        var point = Launch(EffectTemplates.PrisonPoint(Tuning.Prison, f.World.Graphics.Sprites), owner, new Vector2(0f, 1f));
        var capture = point.GetComponent<PrisonPoint>()!;
        var cage = capture.Cage!;
        f.Steps(1);
        // A fighter of another team walks into the point and releases the cage; for team 1 that is
        // team 2, for the others team 1.
        Fighter(team == 1 ? 2 : 1, new Vector2(0.6f, 1f));
        f.Steps(1);

        Assert.True(capture.Enabled);
        Assert.True(cage.Owner.ActiveSelf);
        Assert.Equal(cageLayer, cage.Owner.Layer);
        Assert.Equal(BodyType.Static, capture.rb!.BodyType);
        var top = cage.Position.Y;
        // The cage may already have fallen for a step: 8 a second over 0.02 s is 0.16, hence the
        // margin of 0.2 under the drop height.
        Assert.InRange(top - point.Transform.Position.Y, 20f - 0.2f, PrisonPoint.DropHeight);
        f.Steps(50);
        // 50 steps are one second, so the way fallen in units is also the speed.
        Assert.Equal(-8f, (cage.Position.Y - top) / (50 * 0.02f), 1);

        // A second entry while the cage falls changes nothing.
        Fighter(3, new Vector2(-0.6f, 1f));
        f.Steps(1);
        Assert.True(cage.Position.Y < top);

        Assert.True(f.Runner.RunUntil(() => !point.ActiveSelf, 3.0));
        // The cage is stopped within two steps' fall (2 × 0.16) of its resting height, so 1.68 to
        // 2 above the point is accepted.
        Assert.InRange(cage.Position.Y - capture.rb.Position.Y, 2f - 2 * 0.16f, 2f);
        // Once settled, the cage leaves its team's layer for the movable one and stays in the
        // world, while the point switches itself off and gets its dynamic body back.
        Assert.Equal(PhysicsLayers.Movable, cage.Owner.Layer);
        Assert.False(capture.Enabled);
        Assert.Equal(BodyType.Dynamic, capture.rb.BodyType);
        Assert.True(cage.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void A_falling_cage_passes_through_its_own_team_and_strikes_the_others(int team, bool teamMate)
    {
        var owner = Fighter(team, new Vector2(-20f, 0f));
        var point = Launch(EffectTemplates.PrisonPoint(Tuning.Prison, f.World.Graphics.Sprites), owner, new Vector2(0f, 1f));
        var cage = point.GetComponent<PrisonPoint>()!.Cage!;
        // Hovering in the cage's way, under its roof.
        var inTheWay = Fighter(teamMate ? team : (team + 3) % 4, new Vector2(0f, 10f));
        f.Steps(1);
        Fighter(team == 1 ? 2 : 1, new Vector2(0.6f, 1f));
        f.Steps(1);
        Assert.True(cage.Owner.ActiveSelf);

        // The cage falls from 21 past 10 in about 1.4 s.
        f.Steps(100);
        var moved = 10f - inTheWay.Torso.Position.Y;
        if (teamMate) Assert.InRange(moved, -0.01f, 0.01f);
        else Assert.True(moved > 0.5f, $"the cage pushed the enemy down only {moved:0.00}");
    }

    [Fact]
    public void A_plasma_ball_bounces_off_the_map_sticks_to_the_first_body_part_and_blows_up_where_it_was_carried()
    {
        var owner = Fighter(0, new Vector2(-20f, 0f));
        f.AddWall(new Vector2(2f, 0f), new Vector2(0.5f, 4f), Tags.Ground, PhysicsLayers.Map);
        var ball = Launch(EffectTemplates.Plasma(Tuning.Plasma, f.World.Graphics.Sprites), owner, Vector2.Zero, new Vector2(6f, 0f));
        var sticky = ball.GetComponent<plasma>()!;
        // The enemy stands behind the launch point, so the ball can reach it only after bouncing
        // back off the wall.
        var enemy = Fighter(1, new Vector2(-2.5f, 0f));

        Assert.True(f.Runner.RunUntil(() => ball.GetComponent<Body>()!.Velocity.X < 0f, 1.0), "the ball bounces off the wall");
        Assert.False(sticky.Connect);
        Assert.True(f.Runner.RunUntil(() => sticky.Connect, 2.0), "the ball sticks to the fighter");
        Assert.True(sticky.Joint!.Enabled);
        // Which of the four bodies is met first is left to the physics; the joint has to hold one
        // of them.
        Assert.Contains(sticky.Joint.ConnectedBody, new[] { enemy.Torso, enemy.Head, enemy.Leg, enemy.Hand });
        Assert.True(sticky.dit!.Enabled);
        Assert.Equal(0.1f, ball.GetComponent<Body>()!.Drag);

        // Carried off by the fighter, the ball ends when its count is up and blows up there.
        enemy.Torso.Velocity = new Vector2(0f, 3f);
        // The count starts on sticking, so two steps before StuckSteps the ball must still be
        // there.
        f.Steps(Tuning.Plasma.StuckSteps - 2);
        Assert.True(ball.ActiveSelf);
        var at = ball.Transform.Position;
        f.Steps(2);
        Assert.False(ball.ActiveSelf);
        Assert.True(sticky.explosion!.ActiveSelf);
        // The position was read two steps before the end; at 3 a second the fighter carries the
        // ball about 0.12 in that time, within the 0.2 allowed.
        Assert.True(Vector3.Distance(at, sticky.explosion.Transform.Position) < 0.2f);
        // On ending, the ball lets go of the fighter: the joint is off and holds no body.
        Assert.False(sticky.Joint.Enabled);
        Assert.Null(sticky.Joint.ConnectedBody);
    }

    [Fact]
    public void A_plasma_ball_switched_off_before_it_flew_shows_no_blast()
    {
        var owner = Fighter(0, Vector2.Zero);
        var ball = Launch(EffectTemplates.Plasma(Tuning.Plasma, f.World.Graphics.Sprites), owner, new Vector2(5f, 0f));
        // Switched off before a single step has run, so the blast that normally follows the ball's
        // end must stay hidden.
        ball.SetActive(false);
        f.Steps(1);
        Assert.False(ball.GetComponent<plasma>()!.explosion!.ActiveSelf);
    }
}
