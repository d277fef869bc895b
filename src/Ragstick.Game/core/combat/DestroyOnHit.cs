using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// Switches its object off <see cref="TimeDestroy"/> seconds after a contact; later contacts do not put that
/// off. Coming back on (from a pool) cancels what an earlier life left pending.
/// </summary>
public sealed class DestroyOnHit : Component
{
    // Made with the component (a copy gets its own), so no use of it, however late, makes one.
    private readonly Action desactivateCall;

    public DestroyOnHit() => desactivateCall = desactivate;

    public float TimeDestroy = 0.1f;

    public void desactivate() => Owner.SetActive(false);

    protected override void OnEnable() => CancelScheduled(nameof(desactivate));

    protected override void OnCollisionEnter(Collision contact) => Schedule(nameof(desactivate), desactivateCall, TimeDestroy);
}
