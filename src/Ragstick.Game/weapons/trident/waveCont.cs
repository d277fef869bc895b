using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Weapons.Trident;

/// <summary>On the wave: a moment after it is launched, its wind and its swirl turn towards the way it travels.</summary>
public sealed class waveCont : Component
{
    /// <summary>The swirl's turn, degrees a second, when the wave travels left (negated for right).</summary>
    public const float Swirl = 5f;

    public Body? rb;
    public AreaForceField? windEff;
    public ParticleSystem? ps;
    public int num;

    /// <summary>The turn towards the way it travels, made with the wave (a copy gets its own) rather than at every launch.</summary>
    private Action turn;

    public waveCont() => turn = psSet;

    protected override void OnEnable()
    {
        num = 0;
        Schedule(nameof(psSet), turn, 0.02f);
    }

    public void psSet()
    {
        var right = rb != null && rb.Velocity.X > 0f;
        if (windEff != null) windEff.ForceAngle = right ? 0f : 180f;
        if (ps != null) ps.OrbitalVelocityZ = right ? -Swirl : Swirl;
    }
}
