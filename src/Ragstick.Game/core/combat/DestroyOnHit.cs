using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// Switches its object off <see cref="TimeDestroy"/> seconds after a contact; later contacts do not put that
/// off. Coming back on (from a pool) cancels what an earlier life left pending.
/// </summary>
public sealed class DestroyOnHit : Component
{
    // Made once: this timed call recurs all match long.
    private Action? desactivateCall;

    public float TimeDestroy = 0.1f;

    public void desactivate() => Owner.SetActive(false);

    protected override void OnEnable() => CancelScheduled(nameof(desactivate));

    protected override void OnCollisionEnter(Collision contact) => Schedule(nameof(desactivate), desactivateCall ??= desactivate, TimeDestroy);
}
