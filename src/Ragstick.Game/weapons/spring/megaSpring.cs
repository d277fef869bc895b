using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Spring;

/// <summary>
/// A bumper that launches what it touches along its right axis turned a quarter clockwise: a fighter's torso,
/// hips and head take the launch speed through the bumper (and half of it backwards through any other collider
/// of its object); any other moving body takes 0.6 of it (0.3 backwards). The fixed map is left alone, and so is
/// a fighter's part with no fighter above it.
/// </summary>
public sealed class megaSpring : Component
{
    public const float BumperVolume = 0.3f, GlancingVolume = 0.1f;
    public const float GlancingFighterShare = 0.5f, ObjectShare = 0.6f, GlancingObjectShare = 0.3f;

    public AudioSource? source;
    public AudioClip? propulseSound;

    /// <summary>The collider that launches.</summary>
    public Collider? bumper_;

    /// <summary>The fighter launched last.</summary>
    public CharHP? stickLaunch;

    /// <summary>The launch speed, units a second.</summary>
    public float speedLaunch;

    protected override void OnCreate() => source = soundEffectManag.soundSfx;

    protected override void OnStart() => source = soundEffectManag.soundSfx;

    protected override void OnCollisionEnter(Collision contact) => Touched(contact.Object, contact.Body, contact.OwnCollider);

    public void Touched(SceneObject other, Body? otherBody, Collider? own)
    {
        var right = Transform.TransformDirection(Vector2.UnitX);
        var launch = new Vector2(right.Y, -right.X) * speedLaunch;
        var throughBumper = own != null && own == bumper_;
        if (TeamLayers.TeamOfBody(other.Layer) >= 0)
        {
            stickLaunch = other.GetComponentInParent<CharHP>();
            if (stickLaunch?.playerData is not { } fighter) return;
            var velocity = throughBumper ? launch : -launch * GlancingFighterShare;
            foreach (var part in (ReadOnlySpan<Body?>)[fighter.AvanceCorps, fighter.tete, fighter.corpsR])
                if (part != null) part.Velocity = velocity;
            EffectSounds.Play(source, propulseSound, throughBumper ? BumperVolume : GlancingVolume);
            return;
        }
        if (other.Layer == PhysicsLayers.Map) return;
        // A fixed or driven body keeps its own motion: only what moves freely is launched.
        if (otherBody is not { BodyType: BodyType.Dynamic }) return;
        otherBody.Velocity = throughBumper ? launch * ObjectShare : -launch * GlancingObjectShare;
        EffectSounds.Play(source, propulseSound, throughBumper ? BumperVolume : GlancingVolume);
    }
}
