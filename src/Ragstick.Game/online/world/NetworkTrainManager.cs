using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Online.World;

/// <summary>
/// Watches the station's two trains (host-run shuttles): the host switches a track's danger marker on, on every
/// peer, when its train has a leg's warning count of steps left; every peer colours a track's light by how near its
/// train is, from the replicated place.
/// </summary>
public sealed class NetworkTrainManager : NetworkBehaviour
{
    private const byte ShowDangerClientRpcId = 1;

    public NetworkMovableObject? TrainUp, TrainDown;
    public SpriteRenderer? AlarmeUp, AlarmeDown;
    public SceneObject? ZoneDangerUp, ZoneDangerDown;

    protected override void RegisterCalls() => RegisterClientRpc(ShowDangerClientRpcId, OnShowDangerClientRpc, NetArg.PackedInt);

    protected override void OnNetworkSpawn()
    {
        foreach (var train in new[] { TrainUp, TrainDown }) train?.GetComponent<ArenaDeathZone>()?.Init(false);
    }

    protected override void OnFrame()
    {
        if (!IsSpawned || MapPieceTuning.Shipped.Station is not { } station) return;
        Watch(0, TrainUp, AlarmeUp, ZoneDangerUp, station);
        Watch(1, TrainDown, AlarmeDown, ZoneDangerDown, station);
    }

    private void Watch(int track, NetworkMovableObject? train, SpriteRenderer? alarm, SceneObject? marker, StationTuning station)
    {
        if (train == null) return;
        var warned = train.State == MovibleObject.FirstLeg && train.Time1Actual == station.DangerCount
            || train.State == MovibleObject.SecondLeg && train.Time2Actual == station.DangerCount;
        if (IsServer && warned && marker is { ActiveSelf: false })
        {
            var args = CallArguments();
            args.WritePacked(track);
            SendClientRpc(ShowDangerClientRpcId, args);
        }
        if (alarm != null) alarm.Color = MathF.Abs(train.Transform.Position.X) <= station.AlarmReach ? station.AlarmNear : station.AlarmFar;
    }

    private void OnShowDangerClientRpc(ref NetReader args)
    {
        var track = args.ReadPackedInt32();
        (track == 0 ? ZoneDangerUp : track == 1 ? ZoneDangerDown : null)?.SetActive(true);
    }
}
