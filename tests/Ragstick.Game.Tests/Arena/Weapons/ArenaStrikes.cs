using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Arena.Weapons;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Arena.Fighter;

namespace Ragstick.Game.Tests.Arena.Weapons;

/// <summary>Striking parts and contacts for the hit-rule tests, delivered as the physics would deliver them.</summary>
public static class ArenaStrikes
{
    /// <summary>A weightless striking part held by <paramref name="holder"/> at <paramref name="at"/>, moving at <paramref name="velocity"/>.</summary>
    public static S_CollisionWeapon Striker(ArenaFighterWorld w, S_PlayerController holder, Vector2 at, float damage = 0.1f,
        float shock = 1f, Vector2? velocity = null, bool onlyEnemies = true)
    {
        var o = w.World.CreateObject("Striker");
        o.Tag = Tags.Weapon;
        o.Layer = PhysicsLayers.HeldLayer(ArenaTeamOrZero(holder.Team));
        o.Transform.Position = new Vector3(at, 0f);
        var body = o.AddComponent(new Body { GravityScale = 0f, BodyType = BodyType.Kinematic });
        o.AddComponent(new BoxCollider { Size = new Vector2(0.1f, 0.1f), IsTrigger = true });
        var strike = o.AddComponent(new S_CollisionWeapon
        {
            Damage = damage,
            ShockPowerWeapon = shock,
            ShockPowerHead = shock,
            ShockPowerLimb = shock,
            ShockPowerSmallLimb = shock,
            AttackOnlyEnemy = onlyEnemies,
        });
        strike.Init(holder.Movement!, holder.Team, createHitEffect: true, searchParentBody: false);
        body.Velocity = velocity ?? Vector2.Zero;
        return strike;
    }

    private static int ArenaTeamOrZero(int team) => team is >= 0 and < PhysicsLayers.TeamCount ? team : 0;

    /// <summary>A free body tagged <paramref name="tag"/> on <paramref name="layer"/>, with no gravity and a mass of 1.</summary>
    public static Body Loose(ArenaFighterWorld w, string tag, int layer, Vector2 at)
    {
        var o = w.World.CreateObject("Loose " + tag);
        o.Tag = tag;
        o.Layer = layer;
        o.Transform.Position = new Vector3(at, 0f);
        var body = o.AddComponent(new Body { GravityScale = 0f, Mass = 1f });
        o.AddComponent(new CircleCollider { Radius = 0.05f, IsTrigger = true });
        return body;
    }

    /// <summary><paramref name="strike"/> touches <paramref name="part"/> at <paramref name="point"/> (the part's centre by default).</summary>
    public static void Touch(S_CollisionWeapon strike, SceneObject part, Vector2? point = null)
    {
        var collider = part.GetComponent<Collider>()!;
        var contact = new Collision(collider, part.GetComponentInParent<Body>(), strike.GetComponent<Collider>()!, strike.body,
            point ?? part.Transform.Position2D, Vector2.UnitX, Vector2.Zero);
        strike.RunCollision(ContactPhase.Enter, contact);
    }
}
