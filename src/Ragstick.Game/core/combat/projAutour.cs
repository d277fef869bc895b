using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// A cluster charge that bursts, 0.8 s after it is switched on, into a ring of projectiles sent out evenly
/// (360 / count whole degrees apart). The projectiles are copied from the first one once, at the first use,
/// and reused by every later burst.
/// </summary>
public sealed class projAutour : Component
{
    // Made with the component (a copy gets its own), so no use of it, however late, makes one.
    private readonly Action explCall;

    public projAutour() => explCall = expl;

    public const float BurstDelay = 0.8f;
    public const float InitDelay = 0.02f;
    public const float LaunchImpulse = 400f;

    /// <summary>The ring's projectiles: element 0 is set in the scene, the others are filled at first use.</summary>
    public Body?[] proj = Array.Empty<Body?>();

    public AudioSource? source;
    public AudioClip? explose;
    public Effect? eff;
    public bool FirstTime;

    protected override void OnEnable()
    {
        source = soundEffectManag.soundSfx;
        Schedule(nameof(expl), explCall, BurstDelay);
        if (FirstTime) return;
        FirstTime = true;
        Schedule(InitEff, InitDelay);
    }

    protected override void OnDisable() => EffectSounds.Play(source, explose);

    public void InitEff()
    {
        if (proj.Length == 0 || proj[0] is not { } first)
        {
            World.Log.Warning($"{this}: no first projectile to copy; the ring stays empty.");
            return;
        }
        first.Owner.Detach();
        for (var i = 1; i < proj.Length; i++) proj[i] = World.Instantiate(first.Owner).GetComponent<Body>();
        if (eff is not { rbLink: { } owner, playDir: { } player })
        {
            World.Log.Warning($"{this}: its effect has no owner; the projectiles keep their template team.");
            return;
        }
        foreach (var body in proj) body?.GetComponent<EFFECT_CLASS>()?.Init(owner, player, eff.teamEffect);
    }

    public void expl()
    {
        var step = proj.Length > 0 ? 360 / proj.Length : 0;
        foreach (var body in proj)
        {
            if (body == null) continue;
            body.Teleport(Transform.Position2D, Transform.Rotation);
            body.Owner.SetActive(true);
            body.Velocity = System.Numerics.Vector2.Zero;
            body.AddForce(body.Transform.Up * LaunchImpulse, ForceMode.Impulse);
            Transform.Rotate(step);
        }
        Owner.SetActive(false);
    }
}
