/*
 * Checks map pieces and effects whose state changes over time: a shield bubble, a repel block, a
 * breakable block and a countdown bomb. xUnit makes a new instance of the class for each test
 * case, so the fixture in f starts fresh each time and Dispose ends it. Place builds a piece from
 * its key and brings it into the world, Loose adds a free block, and BombBetweenTwo sets up a
 * round with two fighters. The tests then advance the world by steps or seconds and compare the
 * piece with figures worked out from its rates.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Core.Combat;

public sealed class MapEffectTests : IDisposable
{
    private readonly CombatFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The key must be one for which MovingPieces.Place returns a piece, since the result is taken
    /// as non-null. The piece joins the world only through Adopt.
    /// </summary>
    private SceneObject Place(string key, Vector2 at, Vector2? size = null) =>
        f.World.Adopt(MovingPieces.Place(null, new PiecePlacement { Key = key, Position = at, Size = size }, f.World.Graphics.Sprites)!);

    private Body Loose(Vector2 at, Vector2 velocity, string tag = Tags.Ground)
    {
        var o = f.World.CreateObject("Loose");
        o.Tag = tag;
        o.Layer = PhysicsLayers.Movable;
        o.Transform.Position = new Vector3(at, 0f);
        var body = o.AddComponent(new Body { GravityScale = 0f, Velocity = velocity });
        o.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
        return body;
    }

    /// <summary>
    /// Two steps leave the bubble still growing, so the strike must not count; forty bring it to
    /// the state where strikes do.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(40, true)]
    public void A_shield_bubble_shrinks_under_weapon_strikes_only_once_grown(int stepsBeforeStrike, bool grown)
    {
        var bubble = f.World.CreateObject("Bubble");
        bubble.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        var shield = bubble.AddComponent(new BouclierAbility { sizeMax = 4f, growFactor = 0.2f });
        bubble.AddComponent(new Body { BodyType = BodyType.Kinematic });
        bubble.AddComponent(new CircleCollider { Radius = 0.5f });
        var weapon = f.AddWeapon(1, new Vector2(-30f, 0f));
        f.Steps(stepsBeforeStrike);
        var before = shield.size;
        // The bar is 1.6 long, so a centre at 1.3 puts its left end at x 0.5, reaching towards the
        // bubble at the origin.
        weapon.Body.Teleport(new Vector2(0.5f + 0.8f, 0f), 0f);
        f.Steps(1);
        CombatFixture.Withdraw(weapon);
        f.Steps(1);

        Assert.Equal(grown, shield.attackedShield);
        if (grown)
        {
            // One strike costs exactly 1 of size. The ten further steps show that growth does not
            // resume after it and that the withdrawn weapon takes nothing more.
            Assert.Equal(before - 1f, shield.size, 4);
            f.Steps(10);
            Assert.Equal(before - 1f, shield.size, 4);
        }
        else Assert.True(shield.size > before);
    }

    [Fact]
    public void A_repel_block_flashes_at_a_touch_fades_in_18_steps_and_throws_back_a_loose_block()
    {
        var block = Place(MovingPieces.RepelBlock, Vector2.Zero, new Vector2(3f, 1f)).GetComponent<blockrepul>()!;
        f.Steps(1);
        // The crate's underside starts at 0.55, just above the block's top at 0.5, so moving down
        // at 2 it touches within the next two steps. Leaving at more than 9 upwards means the
        // block adds speed and does not merely return it.
        var crate = Loose(new Vector2(0f, 0.8f), new Vector2(0f, -2f));
        f.Steps(2);
        Assert.True(block.Bloc!.Color is { R: 0f, G: > 0.9f, B: 0f });
        Assert.True(crate.Velocity.Y > 9f);

        f.Steps(30);
        // The fade ends slightly above zero, which is why a range is checked long after the 18
        // steps. The green channel carries the intensity.
        Assert.InRange(block.colorIntensity, 0.05f, 0.1f);
        Assert.Equal(block.colorIntensity, block.Bloc.Color.G, 4);
    }

    [Fact]
    public void A_breakable_block_breaks_at_the_17th_weapon_strike_leaving_crumbs_and_comes_back_whole()
    {
        var map = f.World.CreateObject("Map");
        var piece = Place(MovingPieces.BreakableBlock, new Vector2(2f, 0f));
        piece.SetParent(map);
        var block = piece.GetComponent<BlockDes>()!;
        var own = f.AddWeapon(1, new Vector2(-30f, 0f));
        // This weapon shares the block's parent, the map, and its strike must do no damage. The
        // other weapon has no such parent.
        own.Object.SetParent(map);
        var weapon = f.AddWeapon(0, new Vector2(-30f, 5f));
        f.Steps(1);

        // Makes one separate strike: a step in contact, then a step far away. Without the
        // withdrawal the next call would continue the same contact instead of beginning a new one.
        void Strike(TestWeapon w)
        {
            w.Body.Teleport(new Vector2(0.4f, 0f), 0f);
            f.Steps(1);
            CombatFixture.Withdraw(w);
            f.Steps(1);
        }

        Strike(own);
        Assert.Equal(1f, block.Hp);
        // Each strike takes 0.06 from 1, so sixteen leave 0.04 and the block stands. The
        // seventeenth would take it to -0.02, and it breaks. The red channel shows the remaining
        // health on the way.
        for (var i = 0; i < 16; i++) Strike(weapon);
        Assert.True(piece.ActiveSelf);
        Assert.Equal(1f - 16 * 0.06f, block.AppBlock!.Color.R, 4);
        Assert.Contains(f.StartedClips, c => c.StartsWith("BlockKnock"));
        Strike(weapon);
        Assert.False(piece.ActiveSelf);

        var crumbs = f.World.Find("Crumbs")!;
        Assert.True(crumbs.ActiveSelf);
        Assert.Equal(new Vector2(2f, 0f), crumbs.Transform.Position2D);
        // Switching the piece on again is enough to restore it; health and colour are back before
        // any step runs.
        piece.SetActive(true);
        Assert.Equal(block.MaxHp, block.Hp);
        Assert.Equal(Color.White, block.AppBlock.Color);
    }

    [Fact]
    public void A_breakable_block_destroyed_with_its_map_leaves_no_crumbs()
    {
        var piece = Place(MovingPieces.BreakableBlock, Vector2.Zero);
        // The reference is taken while the piece still exists. After the first step the crumbs
        // have no parent, so destroying the piece does not remove them, and the test can check
        // that they stayed switched off.
        var crumbs = piece.GetComponent<activeWhenDesactivate>()!.ObjectActivable!;
        f.Steps(1);
        Assert.Null(crumbs.Parent);
        piece.Destroy();
        f.Steps(1);
        Assert.False(crumbs.ActiveSelf);
    }

    private (TimeBomb Bomb, TestFighter First, TestFighter Second) BombBetweenTwo(Vector2 bombAt)
    {
        var round = f.World.CreateObject("Round").AddComponent<StickmanManag>();
        var first = f.AddFighter("First", 0, new Vector2(-4f, 0f));
        var second = f.AddFighter("Second", 1, new Vector2(4f, 2f));
        // AddFighter does not enter anyone in the round, so the controls are added by hand. The
        // bomb is placed only after that, when both targets are known.
        round.targets.Add(first.Control);
        round.targets.Add(second.Control);
        var bomb = Place(MovingPieces.CountdownBomb, bombAt).GetComponent<TimeBomb>()!;
        return (bomb, first, second);
    }

    [Fact]
    public void A_countdown_bomb_counts_25_to_29_seconds_from_a_first_tick_after_a_tenth_and_then_goes_off()
    {
        var (bomb, _, _) = BombBetweenTwo(new Vector2(0f, 10f));
        f.Steps(1);
        var start = bomb.timeToActivate;
        Assert.InRange(start, 25, 29);
        var label = bomb.TimeBombe!.GetComponent<TextRenderer>()!;
        // The first tick comes after a tenth of a second, not a whole one: 0.06 is too early, and
        // 0.04 more reaches it. Later ticks are a second apart.
        f.Runner.RunSeconds(0.06);
        Assert.Equal(start, bomb.timeToActivate);
        f.Runner.RunSeconds(0.04);
        Assert.Equal(start - 1, bomb.timeToActivate);
        Assert.Equal((start - 1).ToString(), label.Text);

        // With a start of 25 the label shows 24 after the first tick and 0 after 24 more seconds.
        // Zero is not yet the explosion; that takes one further second.
        f.Runner.RunSeconds(start - 1);
        Assert.Equal(0, bomb.timeToActivate);
        Assert.False(bomb.explosion);
        f.Runner.RunSeconds(1.0);
        Assert.True(bomb.explosion);
        Assert.True(bomb.Explosion!.ActiveSelf);
        Assert.Equal(bomb.explodedText, label.Text);
        Assert.Equal(BodyConstraints.FreezeAll, bomb.rb!.Constraints);
        Assert.Contains("Explosion", f.StartedClips);
    }

    [Fact]
    public void A_countdown_bomb_stays_near_the_two_leading_fighters_and_reappears_above_them_off_a_lethal_surface()
    {
        var (bomb, first, second) = BombBetweenTwo(new Vector2(0f, 40f));
        f.Steps(1);
        // The heads are at (-4, 0.9) and (4, 2.9), so the middle is (0, 1.9) and the bomb should
        // reappear near (0, 11.9).
        var middle = (first.Head.Position + second.Head.Position) * 0.5f;
        f.Steps(10);
        Assert.True(bomb.rb!.Velocity.Y < -1f); // pulled back towards them

        Place(MovingPieces.LethalSurface, new Vector2(0f, -20f), new Vector2(10f, 1f));
        // The surface's top is at -19.5, so the bomb is set just above it and already moving down.
        // The tolerance below leaves room for movement in the steps after it reappears.
        bomb.rb.Teleport(new Vector2(0f, -19f), 0f);
        bomb.rb.Velocity = new Vector2(0f, -5f);
        f.Steps(3);
        Assert.Equal(middle + new Vector2(0f, 10f), bomb.rb.Position, new Vector2EqualityWithin(0.3f));
    }

    [Fact]
    public void A_countdown_bomb_without_two_fighters_reappears_where_it_started()
    {
        // No round exists here, so there are no fighters to return to and the starting point (0,
        // 5) is used. The bomb has to fall about 8 units at speed 10, which the sixty steps cover.
        var bomb = Place(MovingPieces.CountdownBomb, new Vector2(0f, 5f)).GetComponent<TimeBomb>()!;
        Place(MovingPieces.LethalSurface, new Vector2(0f, -3f), new Vector2(10f, 1f));
        f.Steps(1);
        bomb.rb!.Velocity = new Vector2(0f, -10f);
        f.Steps(60);
        Assert.Equal(new Vector2(0f, 5f), bomb.rb.Position, new Vector2EqualityWithin(0.3f));
    }
}

/// <summary>
/// Lets Assert.Equal accept positions up to a given distance apart, the limit itself included. Such
/// closeness does not carry over from pair to pair, so this suits comparing two values, not
/// grouping many.
/// </summary>
internal sealed class Vector2EqualityWithin(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    /// <summary>
    /// Equal values must have equal hashes, and nearby vectors count as equal here, so a constant
    /// is the simple way to keep that rule.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
