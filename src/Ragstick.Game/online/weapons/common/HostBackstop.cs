using Ragstick.Engine.Net;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// The host's limit on a client's launched object: counted in the host's steps from the launch, it says when the
/// object has outlived its life and a margin, so that a client that stops answering leaves nothing going. A value,
/// so that every copy made from a template (a pool's instances) counts its own steps.
/// </summary>
public struct HostBackstop
{
    private int steps;

    public readonly int Steps => steps;

    /// <summary>The count starts again (a spawn or a launch).</summary>
    public void Restart() => steps = 0;

    /// <summary>
    /// On the host, once a step of <paramref name="launched"/>'s: true (and a warning logged) once it has gone on past
    /// <paramref name="life"/> and <paramref name="margin"/> steps; the caller then ends it.
    /// </summary>
    public bool Expired(NetworkBehaviour launched, int life, int margin)
    {
        steps++;
        if (steps <= life + margin) return false;
        launched.World.Log.Warning($"'{launched.Owner.Name}' of peer {launched.OwnerClientId} was still flying {steps} steps after its launch; the host ends it.");
        return true;
    }
}
