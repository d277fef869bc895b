/*
 * Covers two launched effects: a dividBullet that hides fighters of its own team for a while, and
 * a JoystickFollow dragon that its owner steers and weapons can kill. The tests place bodies by
 * teleport or by the fixture's Touch, run physics steps and then read layers, colours and
 * counters. Contact is only noticed in a step, so each move is followed by at least one.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Tests.Core.Combat;

public sealed class TeamShotTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets a fresh world
    /// and Dispose ends it.
    /// </summary>
    private readonly CombatFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Hangs a sprite under a body part, on the part's own layer, so a test can see that hiding and
    /// restoring reach the children as well as the part. The part must already be in a world, since
    /// the child is adopted through it.
    /// </summary>
    private static SpriteRenderer Picture(Body part)
    {
        var child = new SceneObject("Sprite") { Layer = part.Owner.Layer };
        part.Owner.World!.Adopt(child, part.Owner);
        return child.AddComponent(new SpriteRenderer());
    }

    private dividBullet SeeThroughShot(int team, Vector2 at)
    {
        // A team's launched layer never touches its own fighters, so this shot flies on the default layer.
        var shot = f.World.CreateObject("Shot");
        shot.Layer = PhysicsLayers.Default;
        shot.Transform.Position = new Vector3(at, 0f);
        shot.AddComponent(new Body { BodyType = BodyType.Kinematic });
        var cc = shot.AddComponent(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        var effect = shot.AddComponent(new Effect { teamEffect = team });
        var bullet = shot.AddComponent(new dividBullet { cc = cc, eff = effect });
        // The shot starts disabled, and the test below still expects its first contact to take
        // effect.
        bullet.Enabled = false;
        return bullet;
    }

    [Fact]
    public void A_see_through_shot_hides_a_fighter_of_its_own_team_for_0_6_s_once_and_leaves_others_alone()
    {
        var friend = f.AddFighter("Friend", 0, new Vector2(0f, 0f));
        var foe = f.AddFighter("Foe", 1, new Vector2(10f, 0f));
        var friendPicture = Picture(friend.Torso);
        var foePicture = Picture(foe.Torso);
        var shot = SeeThroughShot(0, new Vector2(-20f, 0f));
        f.Steps(1);

        // The foe comes first, while the shot is unused, so its unchanged alpha and layer cannot
        // be put down to an earlier contact.
        shot.GetComponent<Body>()!.Teleport(foe.Torso.Position, 0f);
        f.Steps(2);
        Assert.Equal(1f, foePicture.Color.A);
        Assert.Equal(PhysicsLayers.BodyLayer(1), foe.Torso.Owner.Layer);

        shot.GetComponent<Body>()!.Teleport(friend.Torso.Position, 0f);
        f.Steps(2);
        Assert.Equal(0.1f, friendPicture.Color.A);
        Assert.Equal(PhysicsLayers.OutOfReach, friend.Torso.Owner.Layer);
        Assert.Equal(PhysicsLayers.OutOfReach, friendPicture.Owner.Layer);
        Assert.Same(friend.Root, shot.player);

        // Touched again before the end, the fighter's time does not start over (it would end about 0.07 s later).
        shot.GetComponent<Body>()!.Teleport(new Vector2(-20f, 0f), 0f);
        // A step is 0.02 s, so these two pairs of steps and the two before them make 0.12 s at
        // most since the first touch. Adding 0.4 s gives 0.52 s, still short of 0.6 s, and the
        // fighter must still be hidden.
        f.Steps(2);
        shot.GetComponent<Body>()!.Teleport(friend.Torso.Position, 0f);
        f.Steps(2);
        f.Runner.RunSeconds(0.4);
        Assert.Equal(PhysicsLayers.OutOfReach, friend.Torso.Owner.Layer);
        // Brings the total to about 0.66 s, past the 0.6 s counted from the first touch but before
        // the end of a time restarted by the second.
        f.Runner.RunSeconds(0.14);
        Assert.Equal(1f, friendPicture.Color.A);
        Assert.Equal(PhysicsLayers.BodyLayer(0), friend.Torso.Owner.Layer);
        Assert.Equal(PhysicsLayers.BodyLayer(0), friendPicture.Owner.Layer);
        // The shot must end up ready for another use: collider on, contact flag cleared and no
        // removeInvis left pending.
        Assert.True(shot.cc!.Enabled);
        Assert.False(shot.contact);
        Assert.False(shot.IsScheduled(shot.removeInvis));
    }

    /// <summary>
    /// Counts the calls to destroyDragon. It sits on the katana, the object whose body the dragon's
    /// Effect holds as rbLink, which is how the two are tied together here.
    /// </summary>
    private sealed class Keeper : Component, IDragonKeeper
    {
        public int Deaths;
        public void destroyDragon() => Deaths++;
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_dragon_flies_along_its_owners_aim_and_dies_at_the_second_weapon_strike_telling_its_weapon(int strikes, bool alive)
    {
        var owner = f.AddFighter("Owner", 0, new Vector2(0f, -20f));
        // The aim points straight left, so after the steps the velocity must be negative in x and
        // almost zero in y, with the picture flipped.
        owner.Control.dirPower = new Vector2(-0.25f, 0f);
        var katana = f.World.CreateObject("Katana");
        var katanaBody = katana.AddComponent(new Body { GravityScale = 0f });
        var keeper = katana.AddComponent<Keeper>();

        var dragon = f.World.CreateObject("Dragon");
        dragon.Layer = PhysicsLayers.LaunchedLayer(0);
        var body = dragon.AddComponent(new Body { GravityScale = 0f });
        dragon.AddComponent(new CircleCollider { Radius = 0.4f });
        var picture = dragon.AddComponent(new SpriteRenderer());
        var effect = dragon.AddComponent(new Effect { teamEffect = 0, playDir = owner.Control, rbLink = katanaBody });
        var follow = dragon.AddComponent(new JoystickFollow { rb = body, sprite = picture, effData = effect });
        f.Steps(10);
        Assert.True(body.Velocity.X < -0.1f && MathF.Abs(body.Velocity.Y) < 1e-4f);
        Assert.True(picture.FlipY);
        // Speed gains 0.5 per step from a start of 10, so ten steps give 15.
        Assert.Equal(10f + 10 * 0.5f, follow.speed, 3);

        // Placed far from the dragon, so that it strikes only when Touch brings them together.
        var weapon = f.AddWeapon(1, new Vector2(30f, 30f));
        for (var i = 0; i < strikes; i++)
        {
            CombatFixture.Touch(weapon, body);
            f.Steps(1);
            // Withdrawing for a step ends the contact, so the next Touch counts as a new strike
            // and not as the same one going on.
            CombatFixture.Withdraw(weapon);
            f.Steps(1);
        }
        Assert.Equal(alive, dragon.ActiveSelf);
        Assert.Equal(alive ? 0 : 1, keeper.Deaths);
        if (!alive) return;
        Assert.Equal(1, follow.hp);
        // One strike leaves the dragon alive with hp 1; these 130 steps, 2.6 s, are long enough
        // for its picture to have begun to fade.
        f.Steps(130);
        Assert.True(picture.Color.A < 1f);
    }
}
