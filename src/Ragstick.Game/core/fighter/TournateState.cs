using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// The stun spin: for a while the fighter loses its balance, drags through the air and spins one way.
/// A spin under way is neither extended nor restarted.
/// </summary>
public sealed class TournateState : Component
{
    // Made with the component (a copy gets its own), so no use of it, however late, makes one.
    private readonly Action removeStunCall;

    public TournateState() => removeStunCall = RemoveStun;

    /// <summary>Spin torque, one way or the other.</summary>
    public const float SpinTorque = 500f;

    /// <summary>Linear drag of the spinning bodies.</summary>
    public const float SpinDrag = 100f;

    /// <summary>The torque is given as an impulse of one physics step's worth.</summary>
    public const float StepSeconds = 0.02f;

    public bool Active;
    public Body? Corps1;
    public Body? Corps2;
    public Equilibre? Equil1;
    public Equilibre? Equil2;
    public float rotSide;

    // The bodies' own drag, put back when the spin ends.
    private float drag1, drag2;

    public void ActivStun(float seconds)
    {
        if (Active) return;
        drag1 = Corps1?.Drag ?? 0f;
        drag2 = Corps2?.Drag ?? 0f;
        SetDrag(SpinDrag, SpinDrag);
        SetBalance(false);
        rotSide = Random.Chance(0.5f) ? SpinTorque : -SpinTorque;
        Schedule(nameof(RemoveStun), removeStunCall, seconds);
        Active = true;
        Enabled = true;
    }

    protected override void OnStep()
    {
        var impulse = rotSide * StepSeconds;
        Corps1?.AddTorque(impulse, ForceMode.Impulse);
        Corps2?.AddTorque(impulse, ForceMode.Impulse);
    }

    public void RemoveStun()
    {
        if (!Active) return;
        Active = false;
        SetDrag(drag1, drag2);
        SetBalance(true);
        Enabled = false;
    }

    private void SetDrag(float first, float second)
    {
        if (Corps1 != null) Corps1.Drag = first;
        if (Corps2 != null) Corps2.Drag = second;
    }

    private void SetBalance(bool on)
    {
        if (Equil1 != null) Equil1.Enabled = on;
        if (Equil2 != null) Equil2.Enabled = on;
    }
}
