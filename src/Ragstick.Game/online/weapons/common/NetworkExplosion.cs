using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// A team-coloured blast the host starts on every peer: for <see cref="KnockBackLifetime"/> physics steps its point
/// effector pushes the bodies of the other teams, on every peer alike (no push is sent), and after
/// <see cref="Lifetime"/> steps it goes: hidden under a parent, despawned by the host when it stands alone.
/// </summary>
public sealed class NetworkExplosion : NetworkBehaviour
{
    private const byte InitClientRpcId = 1;

    public int Lifetime;
    public int KnockBackLifetime;
    public SceneObject? KnockBackObject;
    public PointForceField? PointEffector;
    public ParticleSystem? Particles;

    private int stepsAlive;

    public int StepsAlive => stepsAlive;

    protected override void RegisterCalls() => RegisterClientRpc(InitClientRpcId, OnInitClientRpc, NetArg.PackedInt);

    protected override void OnNetworkSpawn() => Stop();

    protected override void OnNetworkDespawn() => Stop();

    protected override void OnEnable() => SetPushing(true);

    protected override void OnDisable() => Stop();

    /// <summary>On the host: every peer starts the blast for <paramref name="team"/>; on a client nothing happens.</summary>
    public void Init(int team)
    {
        if (!IsServer) return;
        var args = CallArguments();
        args.WritePacked(team);
        SendClientRpc(InitClientRpcId, args);
    }

    private void OnInitClientRpc(ref NetReader args) => ApplyTeam(args.ReadPackedInt32());

    /// <summary>The blast takes <paramref name="team"/>'s layer, colour and mask (a team outside 0 to 3 keeps the template's) and pushes.</summary>
    public void ApplyTeam(int team)
    {
        World.Log.Info($"'{Owner.Name}' goes off for team {team}.");
        stepsAlive = 0;
        if (OnlineTeamLayers.IsTeam(team))
        {
            Owner.Layer = PhysicsLayers.HeldLayer(team);
            if (Particles != null) Particles.StartColor = NetworkCollisionWeapon.EffectColours[team];
            if (PointEffector != null) PointEffector.ColliderMask = OnlineTeamLayers.MaskOf(team);
        }
        SetPushing(true);
    }

    protected override void OnStep()
    {
        stepsAlive++;
        if (stepsAlive >= KnockBackLifetime && KnockBackObject is { ActiveSelf: true }) KnockBackObject.SetActive(false);
        if (stepsAlive < Lifetime) return;
        stepsAlive = 0;
        if (Owner.Parent != null) Owner.SetActive(false);
        else if (IsServer && IsSpawned) NetworkObject.Despawn(destroy: true);
    }

    private void Stop() => SetPushing(false);

    private void SetPushing(bool on)
    {
        stepsAlive = 0;
        KnockBackObject?.SetActive(on);
        if (PointEffector != null) PointEffector.Enabled = on;
    }
}
