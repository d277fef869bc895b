using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Weapons.Shovel;

/// <summary>
/// On a clod of earth: resting on the map it stays; touching anything else makes it crumble away
/// <see cref="CrumbleDelay"/> seconds later, back into its pool.
/// </summary>
public sealed class groundShov : Component
{
    public const float CrumbleDelay = 0.1f;

    /// <summary>The clod is about to crumble.</summary>
    public bool evapor;

    /// <summary>The crumble, made with the clod (a copy gets its own) rather than at every landing.</summary>
    private Action crumble;

    public groundShov() => crumble = removeObj;

    protected override void OnEnable() => Settle();

    protected override void OnDisable() => Settle();

    private void Settle()
    {
        evapor = false;
        CancelAllScheduled();
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        if (contact.Object.Layer == PhysicsLayers.Map || evapor) return;
        evapor = true;
        Schedule(nameof(removeObj), crumble, CrumbleDelay);
    }

    public void removeObj()
    {
        evapor = false;
        Owner.SetActive(false);
    }
}
