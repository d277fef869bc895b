/*
 * Checks how Init makes an Effect take on its owner's team, and how AdaptCollision moves a shot to
 * another layer. The Init tests get an effect, an owner body and a player control from NewEffect,
 * fill the arrays under test by hand, call Init and read the changed objects back. The arrays must
 * be filled first, because the results are expected as soon as Init returns, with no simulation
 * step in between. The AdaptCollision tests do run frames, since there the layer changes while the
 * world is running.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Core.Combat;

public class EffectTests
{
    /// <summary>
    /// The rows give the body, held and launched layer of each team. Row 0 is the case where
    /// nothing moves, because the parts are already on team 0's layers.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 9, 18)]
    [InlineData(1, 11, 12, 19)]
    [InlineData(2, 22, 24, 26)]
    [InlineData(3, 23, 25, 27)]
    public void Init_moves_team_0_parts_onto_the_owners_layers_and_leaves_other_layers(int team, int body, int held, int launched)
    {
        using var f = new CombatFixture();
        var (effect, owner, player) = NewEffect(f);
        // The first three are team 0's layers and should move; 12 is team 1's held layer and 10 is
        // in no row above, so both should stay. The order counts, as the result is compared by
        // position: team 3 gives 23, 25, 27, 12, 10.
        var parts = new[] { 8, 9, 18, 12, 10 }.Select(layer => Part(f, layer)).ToArray();
        effect.GameObjlayer = parts;

        effect.Init(owner, player, team);

        Assert.Equal(new[] { body, held, launched, 12, 10 }, parts.Select(p => p.Layer));
        Assert.Equal(team, effect.teamEffect);
        Assert.Same(owner, effect.rbLink);
        Assert.Same(player, effect.playDir);
    }

    [Fact]
    public void Init_aims_handlers_at_the_other_teams_and_opens_enemy_only_handlers_to_every_other_team()
    {
        using var f = new CombatFixture();
        var (effect, owner, player) = NewEffect(f);
        // Both handlers are enemy-only and start out on team 0. They differ in the contact flag
        // set by hand, and that decides whether Init opens them to more teams.
        var enemyOnly = f.AddWeapon(0, Vector2.Zero).Handler;
        enemyOnly.AttackOnlyEnnemy = true;
        enemyOnly.RedContact = true;
        var blueOnly = f.AddWeapon(0, new Vector2(5f, 0f)).Handler;
        blueOnly.AttackOnlyEnnemy = true;
        blueOnly.BlueContact = true;
        effect.colWeap = new[] { enemyOnly, blueOnly };

        effect.Init(owner, player, 2);

        Assert.Equal(2, enemyOnly.teamEffect);
        // Team 2 owns the effect, so its own flag, the third, is the one left false. The handler
        // that started with blue alone keeps exactly that.
        Assert.Equal((true, true, false, true), Flags(enemyOnly));
        Assert.Equal((true, false, false, false), Flags(blueOnly));
        // The impact burst has to follow its handler: the mask holds the body layers of teams 0, 1
        // and 3, and the burst's object sits on 24, the held layer of team 2.
        Assert.Equal(LayerMask.Of(8, 11, 23), enemyOnly.impact!.ColliderMask);
        Assert.Equal(24, enemyOnly.impact.Owner.Layer);
    }

    [Fact]
    public void Init_retargets_the_first_zone_aimed_at_team_1_and_every_zone_after_it()
    {
        using var f = new CombatFixture();
        var (effect, owner, player) = NewEffect(f);
        // The zones before and after are set up alike, so their different outcomes can come only
        // from their place in colAera relative to the first red one.
        var before = Zone(f, blue: true, red: false);
        var first = Zone(f, blue: false, red: true);
        var after = Zone(f, blue: true, red: false);
        effect.colAera = new[] { before, first, after };

        effect.Init(owner, player, 3);

        Assert.Equal((true, false, false, false), Flags(before));
        Assert.Equal((true, true, true, false), Flags(first));
        Assert.Equal((true, true, true, false), Flags(after));
    }

    /// <summary>
    /// For team 2 the rows act as a swap of its layers with team 0's: 8 with 22, 9 with 24, 18 with
    /// 26. A mask for everyone but team 0 (11, 22, 23) thus becomes everyone but team 2 (8, 11,
    /// 23). A mask holding both layers of a pair comes out unchanged, and so do layers outside the
    /// pairs, such as 10 and 16.
    /// </summary>
    [Theory]
    [InlineData(new[] { 11, 22, 23, 12, 24, 25 }, new[] { 8, 11, 23, 9, 12, 25 })]
    [InlineData(new[] { 8, 9, 18 }, new[] { 22, 24, 26 })]
    [InlineData(new[] { 8, 11, 22, 23 }, new[] { 8, 11, 22, 23 })]
    [InlineData(new[] { 10, 16 }, new[] { 10, 16 })]
    [InlineData(new[] { 19, 26, 27, 10 }, new[] { 18, 19, 27, 10 })]
    public void Init_retargets_force_fields_for_a_team_2_owner(int[] authored, int[] expected)
    {
        using var f = new CombatFixture();
        var (effect, owner, player) = NewEffect(f);
        var radial = f.World.CreateObject("Radial").AddComponent(new PointForceField { ColliderMask = LayerMask.Of(authored) });
        var area = f.World.CreateObject("Area").AddComponent(new AreaForceField { ColliderMask = LayerMask.Of(authored) });
        effect.PointEff = new[] { radial };
        effect.areaEff = new[] { area };

        effect.Init(owner, player, 2);

        Assert.Equal(LayerMask.Of(expected), radial.ColliderMask);
        Assert.Equal(LayerMask.Of(expected), area.ColliderMask);
    }

    [Fact]
    public void Init_colours_its_colour_components_by_team()
    {
        using var f = new CombatFixture();
        var (effect, owner, player) = NewEffect(f);
        var sprite = f.World.CreateObject("Sprite").AddComponent<SpriteRenderer>();
        // The scheme lists its colours in team order, so team 1 should pick the second, red.
        var tint = sprite.Owner.AddComponent(new SpriteColTeam { sp = sprite, colTeam = new ColorSheme(Color.Blue, Color.Red, Color.Green, Color.Yellow) });
        effect.colTeam = new COLOR_WEAPON[] { tint };

        effect.Init(owner, player, 1);

        Assert.Equal(Color.Red, sprite.Color);
    }

    [Fact]
    public void A_shot_moves_to_its_launched_layer_only_when_shots_collide_with_walls()
    {
        using var f = new CombatFixture();
        f.Manager.bulletColWall = true;
        var walled = f.World.CreateObject("Walled shot");
        walled.Layer = 12;
        walled.AddComponent<AdaptCollision>();
        f.Runner.RunFrames(3);
        Assert.Equal(19, walled.Layer);

        using var g = new CombatFixture();
        // Layer 24 has a launched counterpart, 26, so staying on 24 shows that the setting decides
        // and not the layer. This half runs more frames than the first, to catch a move that comes
        // late.
        g.Manager.bulletColWall = false;
        var free = g.World.CreateObject("Free shot");
        free.Layer = 24;
        free.AddComponent<AdaptCollision>();
        g.Runner.RunFrames(5);
        Assert.Equal(24, free.Layer);
    }

    /// <summary>
    /// Held layers 9 and 25 go to the launched layers of teams 0 and 3. Layer 11 is a body layer
    /// and keeps its number although shots collide with walls here.
    /// </summary>
    [Theory]
    [InlineData(9, 18)]
    [InlineData(25, 27)]
    [InlineData(11, 11)]
    public void Shots_on_other_layers_stay_where_they_are(int layer, int expected)
    {
        using var f = new CombatFixture();
        f.Manager.bulletColWall = true;
        var shot = f.World.CreateObject("Shot");
        shot.Layer = layer;
        shot.AddComponent<AdaptCollision>();
        f.Runner.RunFrames(5);
        Assert.Equal(expected, shot.Layer);
    }

    private static (Effect Effect, Body Owner, Ragstick.Game.Core.Fighter.PlayerDirection Player) NewEffect(CombatFixture f)
    {
        // The wielder is built for team 0 whatever team the test uses, so the results for other
        // teams come from the number passed to Init. It stands far to the left, clear of objects
        // near the origin.
        var wielder = f.AddFighter("Wielder", 0, new Vector2(-30f, 0f));
        var effect = f.World.CreateObject("Effect").AddComponent<Effect>();
        return (effect, wielder.Hand, wielder.Control);
    }

    private static SceneObject Part(CombatFixture f, int layer)
    {
        var part = f.World.CreateObject($"Part {layer}");
        part.Layer = layer;
        return part;
    }

    private static ColisionAera Zone(CombatFixture f, bool blue, bool red) =>
        f.World.CreateObject("Zone").AddComponent(new ColisionAera { ContactBlue = blue, ContactRed = red });

    /// <summary>
    /// The order is that of the team numbers: blue 0, red 1, green 2, purple 3. The expected tuples
    /// rely on it.
    /// </summary>
    private static (bool, bool, bool, bool) Flags(CollisionWeapon h) => (h.BlueContact, h.RedContact, h.GreenContact, h.PurpleContact);

    private static (bool, bool, bool, bool) Flags(ColisionAera z) => (z.ContactBlue, z.ContactRed, z.ContactGreen, z.ContactPurple);
}
