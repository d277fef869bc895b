using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>
/// The stun: for some seconds the torso loses its balance, drags through the air and spins one way. A stun under way
/// is neither extended nor restarted.
/// </summary>
public sealed class S_PlayerStun : Component
{
    public const float SpinTorque = 500f;
    public const float SpinDrag = 100f;

    // Made with the component (a copy gets its own), so no stun, however late in a match, makes one.
    private readonly Action removeStunCall;

    public S_PlayerStun() => removeStunCall = RemoveStun;

    public Body? Body1;
    public Body? Body2;
    public S_PlayerBalancer? Balancer1;
    public S_PlayerBalancer? Balancer2;
    public float spinTorque;

    // The bodies' own drag, given back when the stun ends.
    private float drag1, drag2;

    public void ActivateStun(float seconds)
    {
        if (Enabled)
        {
            World.Log.Info($"{Owner.Name}: already stunned; the stun of {seconds} s is ignored.");
            return;
        }
        World.Log.Info($"{Owner.Name}: stunned for {seconds} s.");
        drag1 = Body1?.Drag ?? 0f;
        drag2 = Body2?.Drag ?? 0f;
        SetDrag(SpinDrag, SpinDrag);
        SetBalance(false);
        spinTorque = Random.Chance(0.5f) ? -SpinTorque : SpinTorque;
        Enabled = true;
        Schedule(nameof(RemoveStun), removeStunCall, seconds);
    }

    protected override void OnStep()
    {
        var impulse = spinTorque * Time.FixedDeltaTime;
        Body1?.AddTorque(impulse, ForceMode.Impulse);
        Body2?.AddTorque(impulse, ForceMode.Impulse);
    }

    private void RemoveStun()
    {
        World.Log.Info($"{Owner.Name}: the stun is over.");
        SetDrag(drag1, drag2);
        SetBalance(true);
        Enabled = false;
    }

    private void SetDrag(float first, float second)
    {
        if (Body1 != null) Body1.Drag = first;
        if (Body2 != null) Body2.Drag = second;
    }

    private void SetBalance(bool on)
    {
        if (Balancer1 != null) Balancer1.Enabled = on;
        if (Balancer2 != null) Balancer2.Enabled = on;
    }
}
