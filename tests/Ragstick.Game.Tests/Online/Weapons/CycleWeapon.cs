using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Tests.Online.Weapons;

/// <summary>A one-body online weapon that runs the common cycle on a stick the test sets directly, and counts its shots.</summary>
internal sealed class CycleWeapon : NetworkWeaponBase
{
    public const string Key = "test cycle weapon";

    /// <summary>The stick the cycle reads in each step (the movement's direction is always of unit length).</summary>
    public Vector2 Stick;

    public int Fired;

    public override NetworkWeaponType Type => NetworkWeaponType.Gun;
    public override IReadOnlyList<Body> Rigidbodies => [GetComponent<Body>()!];
    public override IReadOnlyList<Collider>? Colliders => null;
    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms => [GetComponent<SnapshotNetworkTransform>()!];

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped)
    {
        BeginEquip(owner, team, partEquipped);
        initialised = true;
    }

    protected override void OnStep()
    {
        if (!initialised) return;
        CountDown();
        stickDirection = Stick;
        ArmAndFire();
    }

    public override void ActivateAbility()
    {
        Fired++;
        ShareActivation();
    }

    /// <summary>The weapon with a cooldown of <paramref name="cooldown"/> steps.</summary>
    public static WeaponDefinition Definition(int cooldown)
    {
        var o = new SceneObject("cycle weapon");
        o.AddComponent<NetworkObject>();
        o.AddComponent<Body>();
        o.AddComponent(new BoxCollider { Size = new Vector2(0.2f, 1f) });
        o.AddComponent<SnapshotNetworkTransform>();
        o.AddComponent(new CycleWeapon { WeaponData = new NetworkWeaponData { ActiveDuration = [1], Cooldown = [cooldown], Colors = [Color.White] } });
        return new WeaponDefinition(NetworkWeaponType.Gun, Key, o);
    }
}
