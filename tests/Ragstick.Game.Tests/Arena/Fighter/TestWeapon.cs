/*
 * Stands in for a real weapon in fighter tests and keeps the arguments of its last InitWeapon call
 * in public fields for the test to read. Template builds the body and collider that Rigidbodies
 * and Colliders look up.
 */
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Arena.Weapons;

namespace Ragstick.Game.Tests.Arena.Fighter;

/// <summary>A weapon that remembers how it was equipped: one body with one collider.</summary>
public sealed class TestWeapon : S_Weapon
{
    public S_PlayerController? holder;
    public Body? attachedTo;
    /// <summary>
    /// -1 shows that InitWeapon has not run yet, since 0 is a real team index.
    /// </summary>
    public int team = -1;
    public int part = -1;

    public override WeaponKind Type => WeaponKind.Sword;

    public override void ActivateAbility() { }

    public override void InitWeapon(S_PlayerController controller, Body attachBody, int teamIndex, int bodyPart)
    {
        (holder, attachedTo, team, part) = (controller, attachBody, teamIndex, bodyPart);
        SetTeamLayer(teamIndex);
    }

    public override IReadOnlyList<Body> Rigidbodies => [GetComponent<Body>()!];

    public override IReadOnlyList<Collider> Colliders => [GetComponent<Collider>()!];

    /// <summary>A detached template of the weapon.</summary>
    public static SceneObject Template()
    {
        var o = new SceneObject("TestWeapon");
        // Without gravity the weapon neither falls nor weighs on the fighter that holds it.
        o.AddComponent(new Body { GravityScale = 0f });
        o.AddComponent(new CircleCollider { Radius = 0.1f });
        o.AddComponent(new TestWeapon());
        return o;
    }
}
