using System.Numerics;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;

namespace Ragstick.Engine.Tests.Net;

/// <summary>
/// A replicated shot, as a game's pooled projectile: its owner flies it (a dynamic body of 0.5 kg, no gravity), every
/// other peer holds a kinematic copy; the host names the impulse that launches it, which its owner gives it.
/// </summary>
internal sealed class TestShot : NetworkBehaviour
{
    public const string Key = "shot";
    private const byte LaunchCall = 1;

    public Body Body => GetComponent<Body>()!;
    public bool Launched { get; private set; }
    public long LaunchStep { get; private set; }
    public Vector2 LaunchedFrom { get; private set; }

    public static void Register(GameWorld world)
    {
        world.Physics.Gravity = Vector2.Zero;
        var o = new SceneObject(Key);
        o.AddComponent<NetworkObject>();
        o.AddComponent(new CircleCollider { Radius = 0.1f });
        o.AddComponent(new Body { Mass = 0.5f });
        o.AddComponent<TestShot>();
        world.Net.RegisterTemplate(Key, o);
    }

    protected override void RegisterCalls() => RegisterClientRpc(LaunchCall, OnLaunch, NetArg.Vector2);

    protected internal override void OnNetworkSpawn()
    {
        Launched = false;
        Body.BodyType = IsOwner ? BodyType.Dynamic : BodyType.Kinematic;
    }

    /// <summary>On the host: every peer is told the launch; the owner gives it.</summary>
    public void Launch(Vector2 impulse)
    {
        var args = CallArguments();
        args.WriteVector2(impulse);
        SendClientRpc(LaunchCall, args);
    }

    private void OnLaunch(ref NetReader args)
    {
        var impulse = args.ReadVector2();
        if (!IsOwner) return;
        Body.AddForce(impulse, ForceMode.Impulse);
        (Launched, LaunchStep, LaunchedFrom) = (true, World.Time.StepCount, Body.Position);
    }
}
