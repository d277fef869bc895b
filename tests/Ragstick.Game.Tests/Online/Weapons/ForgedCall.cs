using System.Reflection;
using Ragstick.Engine.Net;

namespace Ragstick.Game.Tests.Online.Weapons;

/// <summary>
/// A hostile client's hand on its own real weapon: any bytes sent to the host as any call of one of the weapon's
/// components, beside what the client's code sends itself.
/// </summary>
internal static class ForgedCall
{
    private static readonly MethodInfo Arguments = typeof(NetworkBehaviour).GetMethod("CallArguments", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly MethodInfo ToHost = typeof(NetworkBehaviour).GetMethod("SendServerRpc", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static void Send(NetworkBehaviour from, byte call, Action<NetWriter>? write = null)
    {
        var args = (NetWriter)Arguments.Invoke(from, null)!;
        write?.Invoke(args);
        Assert.True((bool)ToHost.Invoke(from, [call, args])!, $"call {call} of {from} was not sent");
    }
}
