/*
 * Checks weapon pictures and effects by what can be measured: the size, brightness and nesting of
 * sprite parts, and whether an object is active. The outline and portal tests read parts from the
 * sprite library by key, while the soul and arrow tests build a template with the world made
 * current. xUnit creates a new instance of the class for every test and disposes it afterwards, so
 * the world in w is not shared between tests.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Bow;
using Ragstick.Game.Weapons.Magnet;
using Ragstick.Game.Weapons.PortalGun;
using Ragstick.Game.Weapons.Scythe;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>Weapon pictures that must read at a glance: against the owner's body, in flight, when they vanish.</summary>
public sealed class WeaponPictureTests : IDisposable
{
    private readonly ArmedWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The three channels must sum to under 0.45 at nearly full opacity: 0.1 each gives 0.3 and
    /// passes, 0.2 each gives 0.6 and fails.
    /// </summary>
    private static bool Dark(Color c) => c.R + c.G + c.B < 0.45f && c.A > 0.9f;

    [Fact]
    public void The_magnet_tinted_like_its_owner_keeps_a_dark_outline_round_every_team_coloured_part()
    {
        var parts = w.Sprites.Get(MagnetTemplate.Picture).Parts;
        // A tint multiplies every part: white parts take the owner's colour, dark ones stay dark.
        var white = parts.Where(p => p.Tint == Color.White).ToArray();
        Assert.NotEmpty(white);
        Assert.All(white, p => Assert.Contains(parts, o => Dark(o.Tint) && Covers(o, p)));
    }

    /// <summary>
    /// True when the inner box lies strictly within the outer one on both axes: an inner width of 1
    /// inside an outer width of 1.4 may sit less than 0.2 off centre. Equal sizes fail even when
    /// centred, so a part cannot count as its own outline.
    /// </summary>
    private static bool Covers(SpritePart outer, SpritePart inner) =>
        MathF.Abs(outer.Center.X - inner.Center.X) + (inner.Size.X - outer.Size.X) * 0.5f < 0f
        && MathF.Abs(outer.Center.Y - inner.Center.Y) + (inner.Size.Y - outer.Size.Y) * 0.5f < 0f;

    [Fact]
    public void A_scythe_soul_whirls_as_a_wisp_over_a_unit_and_a_half_across()
    {
        SceneObject soul;
        using (w.World.MakeCurrent()) soul = ScytheTemplate.Soul(ScytheTuning.Shipped, w.Sprites);
        var picture = soul.GetComponentInChildren<SpriteRenderer>()!;
        Assert.True(picture.Sprite!.Size.X * picture.Transform.LocalScale.X >= 1.5f, $"the soul is {picture.Sprite.Size.X * picture.Transform.LocalScale.X} across");
        Assert.True(picture.Sprite.Parts.Count >= 3, "a soul is more than a dot");
    }

    [Fact]
    public void A_portal_shot_in_flight_is_a_small_portal_with_a_dark_middle()
    {
        var parts = w.Sprites.Get(PortalGunTemplate.ShotPicture).Parts;
        Assert.Contains(parts, p => Dark(p.Tint));
        Assert.True(parts.Count >= 3, "a portal shot is more than a dot");
    }

    [Fact]
    public void An_arrow_leaves_its_burst_where_it_vanishes_for_a_few_steps()
    {
        SceneObject template;
        using (w.World.MakeCurrent()) template = BowTemplate.ArrowTemplate(w.Sprites);
        var shot = w.World.Instantiate(template);
        // Away from the origin, so that a burst left at the world's centre fails the distance
        // check below.
        shot.Transform.Position = new Vector3(3f, 2f, 0f);
        var arrowShot = shot.GetComponent<arrow>()!;
        var burst = arrowShot.shootExplosion!;
        w.Steps(1);
        Assert.False(burst.ActiveSelf);

        arrowShot.TimeDestroy = 3;
        w.Steps(2);
        Assert.False(shot.ActiveSelf);
        Assert.True(burst.ActiveSelf);
        Assert.True(Vector2.Distance(new Vector2(3f, 2f), burst.Transform.Position2D) < 0.5f, $"the burst is at {burst.Transform.Position2D}");
        w.Steps(12);
        Assert.False(burst.ActiveSelf);
    }
}
