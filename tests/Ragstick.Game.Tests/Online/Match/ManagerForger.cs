using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>
/// A hostile peer's stand-in for the match manager: placed in the client's scene under the manager's id, it sends
/// any bytes as any of the manager's calls to the host. The client keeps the fighter template, so the host's
/// fighters arrive, but nothing here registers them: the forger's calls are all the host hears.
/// </summary>
internal sealed class ManagerForger : NetworkBehaviour
{
    public const byte Ready = 2, ReadyReceived = 4, ControllerAssigned = 7, NextRoundReady = 13, NextRoundDeclined = 15;

    public static ManagerForger Place(GameWorld world)
    {
        world.Net.RegisterTemplate(NetworkPlayerTemplate.Key, NetworkPlayerTemplate.Build(world.Graphics.Sprites)!);
        var o = new SceneObject("forged manager");
        o.AddComponent(new NetworkObject { ScenePlacedId = NetworkGameManager.ScenePlacedId });
        var forger = o.AddComponent<ManagerForger>();
        world.Adopt(o);
        return forger;
    }

    protected override void RegisterCalls()
    {
        foreach (var call in new[] { Ready, ReadyReceived, ControllerAssigned, NextRoundReady, NextRoundDeclined }) RegisterServerRpc(call, Accept, RpcOptions.FromAnyPeer);
    }

    public void Send(byte call, Action<NetWriter> write)
    {
        var args = CallArguments();
        write(args);
        Assert.True(SendServerRpc(call, args));
    }

    /// <summary>A ready call naming <paramref name="id"/> with a choice (none when null).</summary>
    public void SendReady(ulong id, (int Weapon, int Skin, int Color)? choice) => Send(Ready, w =>
    {
        w.WritePacked(id);
        w.WriteBool(choice != null);
        if (choice is not { } c) return;
        w.WriteInt32(c.Weapon);
        w.WriteInt32(c.Skin);
        w.WriteInt32(c.Color);
    });

    private static bool Accept(ref NetReader args, ulong sender) => true;
}
