using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Sword;

namespace Ragstick.Game.Tests.Online.Weapons;

/// <summary>
/// A hostile client's stand-in for its sword's hit handling: the client registers this template under the sword's
/// key, so the sword the host spawns for it arrives as this, at the hit handling's place and with its call numbers,
/// and sends any bytes as any of its calls to the host.
/// </summary>
internal sealed class HitForger : NetworkBehaviour
{
    public const byte Damage = 1, HitFighter = 2, HitWeapon = 5, ShowHit = 7;

    /// <summary>The client's weapon table: the sword's key, this template.</summary>
    public static IReadOnlyList<WeaponDefinition> Weapons()
    {
        var o = new SceneObject("forged sword");
        o.AddComponent<NetworkObject>();
        o.AddComponent<Body>();
        o.AddComponent(new BoxCollider { Size = new System.Numerics.Vector2(0.2f, 1.9f) });
        o.AddComponent<SnapshotNetworkTransform>();
        o.AddComponent<HitForger>();
        // The sword's weapon and dash, in their places, so the spawn's layout matches.
        o.AddComponent<StandIn>();
        o.AddComponent<StandIn>();
        return [new WeaponDefinition(NetworkWeaponType.Sword, NetworkSwordKit.TemplateKey, o)];
    }

    protected override void RegisterCalls()
    {
        foreach (var call in new[] { Damage, HitFighter, HitWeapon, ShowHit }) RegisterServerRpc(call, Accept);
    }

    public void Send(byte call, Action<NetWriter> write)
    {
        var args = CallArguments();
        write(args);
        Assert.True(SendServerRpc(call, args));
    }

    private static bool Accept(ref NetReader args, ulong sender) => true;

    private sealed class StandIn : NetworkBehaviour;
}
