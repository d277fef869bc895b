/*
 * Tests two helpers of the weapon framework on bare scene objects: mirroring a weapon to the side
 * of the stick, and switching one between its held and thrown states. The mirroring test runs a
 * small probe controller through the world's steps, while the throw test calls WeaponThrow
 * directly and needs no step. Both use the world in w; xUnit makes a new instance of the class for
 * each case, so no case sees another's objects.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

public class MirroringAndThrowTests : IDisposable
{
    private readonly TestWorld w = new(new WorldSettings { Seed = 7, GameLayers = false });

    public void Dispose() => w.Dispose();

    /// <summary>Mirrors its joint anchor, its sprite and its indicator to the side the stick points to.</summary>
    private sealed class MirrorProbe : WeaponController
    {
        public HingeJoint? hj;
        public SpriteRenderer? sp, spIndic;
        public float posXHj, posSp, posspIndic;

        protected override void OnStep()
        {
            TakeDirection();
            var side = MirrorSide();
            // The pos fields hold the offsets for the right side and stay unchanged, so mirroring
            // twice cannot drift. With a side to the left, 0.3 becomes -0.3 and the indicator's
            // -0.1 becomes 0.1.
            MirrorAnchor(hj, posXHj, side);
            MirrorSprite(sp, posSp, side);
            MirrorSprite(spIndic, posspIndic, side, flipVertically: false);
        }
    }

    [Theory]
    [InlineData(0.5f, 0.3f, 0.2f, -0.1f, false)]
    [InlineData(-0.5f, -0.3f, -0.2f, 0.1f, true)]
    public void A_mirroring_weapon_faces_the_side_of_the_stick(float stickX, float anchorX, float spriteX, float indicatorX, bool flipped)
    {
        var (probe, pilot) = Probe();
        pilot.direction = new Vector2(stickX, 0.4f);
        w.Steps(1);

        Assert.Equal(anchorX, probe.hj!.Anchor.X, 5);
        // Mirroring may touch only x: the 0.7 set in Probe has to survive on both sides.
        Assert.Equal(0.7f, probe.hj.Anchor.Y, 5);
        Assert.Equal((spriteX, flipped, false), (probe.sp!.Owner.Transform.LocalPosition.X, probe.sp.FlipY, probe.sp.FlipX));
        // The indicator is mirrored with flipVertically off, so its flip lands on FlipX where the
        // weapon's sprite uses FlipY.
        Assert.Equal((indicatorX, flipped, false), (probe.spIndic!.Owner.Transform.LocalPosition.X, probe.spIndic.FlipX, probe.spIndic.FlipY));

        // A stick at exactly x = 0 changes nothing.
        pilot.direction = new Vector2(0f, -0.9f);
        w.Steps(1);
        Assert.Equal(anchorX, probe.hj.Anchor.X, 5);
        Assert.Equal(flipped, probe.sp.FlipY);
    }

    private (MirrorProbe, PlayerDirection) Probe()
    {
        var pilot = w.World.CreateObject("Pilot").AddComponent<PlayerDirection>();
        pilot.Enabled = false;
        var weapon = w.World.CreateObject("Mirrored weapon");
        weapon.AddComponent<Body>();
        // The probe is added before its joint and sprites exist; they are filled in below, before
        // the first step reads them.
        var probe = weapon.AddComponent(new MirrorProbe { playDir = pilot, posXHj = 0.3f, posSp = 0.2f, posspIndic = -0.1f });
        probe.hj = weapon.AddComponent<HingeJoint>();
        probe.hj.Anchor = new Vector2(0.3f, 0.7f);
        probe.sp = w.World.CreateObject("Sprite", weapon).AddComponent<SpriteRenderer>();
        probe.spIndic = w.World.CreateObject("Indicator", weapon).AddComponent<SpriteRenderer>();
        return (probe, pilot);
    }

    [Theory]
    [InlineData(12, 19)]
    [InlineData(25, 27)]
    [InlineData(10, 10)]
    public void A_thrown_weapon_lets_go_goes_to_its_launched_layer_and_may_be_teleported_until_it_returns(int held, int launched)
    {
        var weapon = w.World.CreateObject("Thrown weapon");
        weapon.Layer = held;
        weapon.AddComponent<Body>();
        var joint = weapon.AddComponent<HingeJoint>();
        var marker = weapon.AddComponent<teleportable>();
        marker.Enabled = false;

        WeaponThrow.Throw(weapon, joint, marker);
        Assert.Equal((launched, false, true), (weapon.Layer, joint.Enabled, marker.Enabled));

        // The return is given no layer, so the held one has to be found from the launched one: 19
        // goes back to 12. Layer 10 has no launched counterpart here and stays 10 both ways.
        WeaponThrow.Return(weapon, joint, marker);
        Assert.Equal((held, true, false), (weapon.Layer, joint.Enabled, marker.Enabled));
    }
}
