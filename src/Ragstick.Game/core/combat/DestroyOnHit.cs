using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// Switches its object off <see cref="TimeDestroy"/> seconds after a contact; later contacts do not put that
/// off. Coming back on (from a pool) cancels what an earlier life left pending.
/// </summary>
public sealed class DestroyOnHit : Component
{
    public float TimeDestroy = 0.1f;

    public void desactivate() => Owner.SetActive(false);

    protected override void OnEnable() => CancelScheduled(desactivate);

    protected override void OnCollisionEnter(Collision contact) => Schedule(desactivate, TimeDestroy);
}
