using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.IceCream;

/// <summary>
/// An ice-cream mountain where a scoop landed: a pooled object that appears at no size, grows each step towards
/// its full size and goes after its life. A landing puts down two: the one shown and, hung on it, the one that
/// collides and hurts the other teams through its hit handling.
/// </summary>
public sealed class NetworkIceCreamMountain : NetworkBehaviour
{
    /// <summary>Physics steps from spawn to despawn.</summary>
    public int LifeTime;

    /// <summary>The size now (its height; its width is the size over <see cref="SizeRatio"/>); 0 at each spawn.</summary>
    public float Size;

    public float MaxSize, SizeRatio, EnlargeRatio;

    public NetworkCollisionWeapon? CollisionWeapon;

    private int stepsAlive;
    private FixedJoint? joint;

    public int StepsAlive => stepsAlive;

    public Body? Body => GetComponent<Body>();

    protected override void OnNetworkSpawn()
    {
        Size = 0f;
        Draw();
        stepsAlive = 0;
        joint = GetComponent<FixedJoint>();
    }

    protected override void OnNetworkDespawn()
    {
        Size = 0f;
        Draw();
        stepsAlive = 0;
    }

    /// <summary>On the host, before the spawn: its hits for <paramref name="team"/>, hung on <paramref name="anchorBody"/>, on the team's launched layer when asked.</summary>
    public void Init(int team, NetworkPlayerMovement? movement, bool setLaunchedLayer, Body? anchorBody)
    {
        CollisionWeapon?.Init(movement, team, true, false);
        joint ??= GetComponent<FixedJoint>();
        if (anchorBody != null && joint != null) joint.ConnectedBody = anchorBody;
        if (setLaunchedLayer && OnlineTeamLayers.IsTeam(team)) Owner.Layer = PhysicsLayers.LaunchedLayer(team);
    }

    // Every peer grows its copy by the same rule, step by step from the spawn; the host ends it.
    protected override void OnStep()
    {
        if (!IsSpawned) return;
        Draw();
        Size += MaxSize - Size / EnlargeRatio;
        stepsAlive++;
        if (IsServer && stepsAlive >= LifeTime) NetworkObject.Despawn(destroy: true);
    }

    private void Draw() => Transform.LocalScale = SizeRatio != 0f ? new Vector3(Size / SizeRatio, Size, Size) : Vector3.Zero;
}
