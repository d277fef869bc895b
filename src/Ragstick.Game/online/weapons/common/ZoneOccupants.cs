using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// What lies in a host-side zone of a weapon's object (a portal, a burst), looked up each step: the physics reports no
/// touch between the host's copy of a client's fighter, which moves as a kinematic body, and a zone that does not
/// move by forces, so the host finds the parts in the zone itself. A collider counts as entering from the step it is
/// first found until it has left. Each copy of the zone's object looks for itself, starting with nothing found.
/// </summary>
public sealed class ZoneOccupants : IPerCopyValue
{
    /// <summary>The fighters' body layers of every team.</summary>
    public static readonly LayerMask FighterLayers = LayerMask.Of(
        PhysicsLayers.BodyLayer(0), PhysicsLayers.BodyLayer(1), PhysicsLayers.BodyLayer(2), PhysicsLayers.BodyLayer(3));

    private HashSet<Collider> touching = new(), inside = new();
    private readonly Collider[] found = new Collider[64];
    private int count;

    /// <summary>The colliders found by the last look.</summary>
    public ReadOnlySpan<Collider> Inside => found.AsSpan(0, count);

    /// <summary>Looks in the circle round <paramref name="centre"/> and calls <paramref name="entered"/> for each collider new in it.</summary>
    public void Look(PhysicsWorld physics, Vector2 centre, float radius, LayerMask mask, Action<Collider>? entered = null)
    {
        count = physics.OverlapCircleAll(centre, radius, found, mask);
        inside.Clear();
        for (var i = 0; i < count; i++)
        {
            inside.Add(found[i]);
            if (!touching.Contains(found[i])) entered?.Invoke(found[i]);
        }
        (touching, inside) = (inside, touching);
    }

    public void Clear()
    {
        touching.Clear();
        count = 0;
    }

    public object CopyForClone() => new ZoneOccupants();
}
