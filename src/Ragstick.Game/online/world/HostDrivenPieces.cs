using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Online.World;

/// <summary>
/// Runs classic map pieces (the tween loops: sliding platforms, lava and endless lifts, the slow turn, the rocks) in
/// an online arena on the host alone: once spawned, a client switches them off and follows the replicated transforms
/// instead. Death zones that move with them act on the host only and are left out of a client's scene.
/// </summary>
public sealed class HostDrivenPieces : NetworkBehaviour
{
    public Component[] Pieces = [];
    public ArenaDeathZone[] HostZones = [];

    protected override void OnNetworkSpawn()
    {
        foreach (var zone in HostZones) zone.Init(true);
        foreach (var piece in Pieces) piece.Enabled = IsServer;
    }
}
