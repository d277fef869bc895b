/*
 * Drives contacts between a chest on fighter 0's layer and balls on other fighters' layers, then
 * reads the pass counter and the stun of two balancers. PassingPart builds the chest with its
 * NetworkTraverseCollider. The contact helpers inherited by UtilityWorld make the bumps and hits.
 * Bumps by bodies count towards passing through, while hits by held things can knock the
 * balancers, depending on their tag.
 */
using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Utils;

/// <summary>A body part passing through other fighters after repeated bumps, and the balance knock of a fighter's hit.</summary>
public sealed class TraverseColliderTests : IDisposable
{
    private readonly UtilityWorld w = new(WorldSettings.Weightless());

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The default three steps give the part time to save its layer, and 0 hands it over before
    /// that. One balancer sits on the part and one on a separate object, so a knock must reach both
    /// references.
    /// </summary>
    private (Body Part, NetworkTraverseCollider Pass, UtilityWorld.Balancer[] Balance) PassingPart(int waitSteps = 3)
    {
        var part = w.Ball("Chest", PhysicsLayers.BodyLayer(0), Vector2.Zero);
        var balance = new[] { part.Owner.AddComponent<UtilityWorld.Balancer>(), w.World.CreateObject("Hips").AddComponent<UtilityWorld.Balancer>() };
        var pass = part.Owner.AddComponent(new NetworkTraverseCollider { balancer1 = balance[0], balancer2 = balance[1] });
        w.Steps(waitSteps);
        return (part, pass, balance);
    }

    [Fact]
    public void The_fourth_bump_into_another_fighter_lets_the_part_pass_for_80_steps()
    {
        var (part, pass, _) = PassingPart();
        w.FourthBumpPassesFor80Steps(part, w.Ball("Enemy", PhysicsLayers.BodyLayer(1), new Vector2(20f, 0f)), pass);
    }

    [Fact]
    public void Bumps_before_the_part_has_saved_its_layer_do_not_count()
    {
        var (part, pass, _) = PassingPart(waitSteps: 0);
        // Placed close enough to touch in the very first step, while layerSaved is still false.
        var other = w.Ball("Enemy", PhysicsLayers.BodyLayer(2), new Vector2(0.5f, 0f));
        w.Steps(1);

        Assert.Equal(0, pass.passCounter);
        Assert.False(pass.layerSaved);
    }

    // relative speed → the knock added to both balancers
    [Theory]
    [InlineData(0f, 136f)]
    [InlineData(12f, 140.9655f)]
    [InlineData(30f, 167.0345f)]
    [InlineData(100f, 340f)]
    public void A_hit_by_a_fighter_knocks_both_balancers_by_its_speed(float speed, float knock)
    {
        var (part, pass, balance) = PassingPart();
        var fist = w.Ball("Fist", PhysicsLayers.HeldLayer(1), new Vector2(20f, 0f));
        fist.Owner.Tag = OnlineTags.Fighter;

        // The expected knocks fit 136 + speed² / 29: at 30 that is 136 + 31.03 = 167.03. At 100 it
        // would be 480.8, but the knock stops at 340.
        w.Touch(part, fist, speed);

        Assert.All(balance, b => Assert.Equal(knock, b.Stun, 1));
        // The fist is on a held layer, so its hit does not count as a bump towards passing.
        Assert.Equal(0, pass.passCounter);
    }

    [Fact]
    public void A_hit_by_something_else_knocks_nothing()
    {
        var (part, _, balance) = PassingPart();
        var blade = w.Ball("Blade", PhysicsLayers.HeldLayer(1), new Vector2(20f, 0f));
        // The layer is the same as the fist's in the hit above, so the tag alone decides that
        // there is no knock.
        blade.Owner.Tag = Tags.Weapon;

        w.Touch(part, blade, 10f);

        Assert.All(balance, b => Assert.Equal(0f, b.Stun));
    }
}
