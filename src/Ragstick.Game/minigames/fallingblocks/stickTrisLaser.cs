using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Minigames.FallingBlocks;

/// <summary>
/// The lethal zone's laser: a fighter's body entering it loses 0.6 of health and takes damage 1, and its body and
/// head are thrown straight up; the laser is then off for 0.5 s. A knock-out takes the fighter and the camera points
/// out of the camera's framing (it now follows the survivor) and ends the laser's work.
/// </summary>
public sealed class stickTrisLaser : Component
{
    /// <summary>A laser hit: this much health, then this much damage scaled by the fighter's damage factor.</summary>
    public const float HitCost = 0.6f, HitDamage = 1f;

    /// <summary>The velocity a hit gives the fighter's body and head.</summary>
    public static readonly Vector2 Fling = new(0f, 200f);

    /// <summary>The laser is off this long after a hit.</summary>
    public const float ReArm = 0.5f;

    /// <summary>A hit is being handled.</summary>
    public bool hit;

    public Collider? cc;

    /// <summary>A fighter was knocked out: the laser does nothing more.</summary>
    public bool endGame;

    public strickTrisManager? manager;
    public AudioSource? source;
    public AudioClip? laserSound;

    // Made with the component (a copy gets its own), so a timed call to it never makes one.
    private readonly Action reArmCall;

    public stickTrisLaser() => reArmCall = Rearm;

    protected override void OnStart() => source ??= soundEffectManag.soundSfx;

    protected override void OnTriggerEnter(Collider other) => Touch(other.Owner);

    /// <summary><paramref name="other"/> entered the zone.</summary>
    public void Touch(SceneObject other)
    {
        if (hit || endGame || manager == null) return;
        var team = PhysicsLayers.TeamOfBodyLayer(other.Layer);
        // Only a fighter's body is hit, whichever of the two it is; anything else passes.
        if (team < 0 || manager.FighterOfTeam(team) is not { CharData: { } hp } player) return;

        hp.Hp -= HitCost;
        hp.ApplyDamage(HitDamage);
        if (player.rb2 is { } body) body.Velocity = Fling;
        if (player.tete is { } head) head.Velocity = Fling;
        if (laserSound != null) soundEffectManag.Live(source)?.PlayOneShot(laserSound);
        if (hp.Hp < 0f)
        {
            manager.FrameSurvivor(player);
            endGame = true;
        }
        hit = true;
        if (cc != null) cc.Enabled = false;
        Schedule(nameof(Rearm), reArmCall, ReArm);
    }

    private void Rearm()
    {
        hit = false;
        if (cc != null) cc.Enabled = true;
    }
}
