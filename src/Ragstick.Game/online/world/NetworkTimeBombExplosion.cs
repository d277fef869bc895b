using System.Numerics;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.World;

/// <summary>
/// The time bomb's blast, taken from the pool by the host: it grows from nothing by one unit a host step (after a
/// one-time wait of <see cref="timeToReset"/> steps), hurts through its collision area, and after
/// <see cref="timeToLive"/> + 1 host steps goes back to the pool, reset for its next use.
/// </summary>
public sealed class NetworkTimeBombExplosion : NetworkBehaviour
{
    public int timeToLive;
    public int timeToReset = 1;
    public float taille;
    public Vector3 originalScale = Vector3.One;
    public NetworkCollisionArea? collisionArea;
    public int lifeSteps;

    protected override void OnNetworkSpawn() => ResetBlast();

    protected override void OnNetworkDespawn()
    {
        ResetBlast();
        if (collisionArea != null) collisionArea.Enabled = true;
    }

    private void ResetBlast()
    {
        lifeSteps = 0;
        taille = 0f;
        Transform.LocalScale = originalScale;
    }

    protected override void OnStep()
    {
        if (!IsServer || !IsSpawned) return;
        if (timeToReset > 1) timeToReset--;
        else
        {
            Transform.LocalScale = new Vector3(taille, taille, taille);
            taille++;
        }
        if (lifeSteps >= timeToLive)
        {
            lifeSteps = 0;
            NetworkObject.Despawn();
        }
        else lifeSteps++;
    }
}
