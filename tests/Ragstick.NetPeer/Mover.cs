using System.Numerics;
using Ragstick.Engine.Net;

namespace Ragstick.NetPeer;

/// <summary>An object whose position the host changes and the client follows.</summary>
public sealed class Mover : NetworkBehaviour
{
    public NetworkVariable<Vector2> Position = new();
}
