using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Minigames.Football;

/// <summary>
/// The football. A weapon that touches it kicks it on the next step along the weapon's own velocity (at most one
/// kick every five steps; in the weightless variant four steps later and away from the touch); a goal starts the
/// goal's count a second later; the ground and the hits sound by how hard they were; a pusher carries it along; the
/// last team to touch it gives it and its trail that team's colour. Too fast, it is slowed every step.
/// </summary>
public sealed class ballFoot : Component
{
    public const int NeutralSprite = 0, Team0Sprite = 1, Team1Sprite = 2;

    /// <summary>The kick's impulse per unit of the hitter's velocity, on the step after the touch.</summary>
    public const float KickFactor = 0.5f;

    /// <summary>The weightless kick's impulse per unit of the way from the touch to the ball's centre, four steps after the touch.</summary>
    public const float SpaceKickFactor = 10f;

    /// <summary>The countdown value at which the weightless kick lands (the touch sets it to <see cref="timeAfterShoot"/>).</summary>
    public const int SpaceKickAt = 1;

    /// <summary>A hit sounds at its squared speed over this, at most <see cref="HitVolumeMax"/>; the ground at its squared speed over <see cref="GroundVolumeDivisor"/>, at most 1.</summary>
    public const float HitVolumeDivisor = 1000f, HitVolumeMax = 0.7f;
    public const float GroundVolumeDivisor = 100f, GroundVolumeMax = 1f;

    /// <summary>A pusher gives the ball this share of its own velocity.</summary>
    public const float PushDivisor = 3f;

    /// <summary>A goal is counted this long after the ball went in.</summary>
    public const float CountDelay = 1f;

    public static readonly Color Team0Trail = new(0f, 1f, 1f, 1f);
    public static readonly Color Team1Trail = new(1f, 1f, 0f, 1f);

    public footballManager? fbManag;
    public Body? rb;
    public AudioSource? source;
    public AudioClip? contactSol, goalSound, hitSound;

    /// <summary>The goal bursts: 0 in the right goal, 1 in the left.</summary>
    public SceneObject?[] BUT = new SceneObject?[2];

    /// <summary>The pending kick.</summary>
    public Vector2 dirShoot;

    /// <summary>Steps left before the next kick may be taken.</summary>
    public int timeShoot;

    public int timeAfterShoot = 5;

    /// <summary>The squared speed of the last step.</summary>
    public float vel;

    /// <summary>The ball's looks: neutral, touched by team 0, touched by team 1.</summary>
    public Sprite?[] sp = new Sprite?[3];

    public SpriteRenderer? look;
    public ParticleSystem? ps;
    public float maxVelocity;
    public float velReduction;
    public bool spacePong;

    // Made with the component (a copy gets its own): a goal schedules it again and again.
    private readonly Action countCall;

    public ballFoot() => countCall = countGoal;

    protected override void OnStart() => source ??= soundEffectManag.soundSfx;

    protected override void OnCollisionEnter(Collision collision) =>
        Touch(collision.Object, collision.Body, collision.RelativeVelocity.LengthSquared(), collision.Point);

    protected override void OnTriggerEnter(Collider other) =>
        Touch(other.Owner, other.AttachedBody, 0f, other.WorldCenter);

    /// <summary>A touch of <paramref name="other"/> at <paramref name="point"/>, <paramref name="speedSquared"/> the squared relative speed; each rule in turn.</summary>
    public void Touch(SceneObject other, Body? otherBody, float speedSquared, Vector2 point)
    {
        if (rb == null) return;
        if (other.CompareTag(Tags.Weapon) && timeShoot < 1)
        {
            timeShoot = timeAfterShoot;
            dirShoot = spacePong ? rb.Position - point : otherBody?.Velocity ?? Vector2.Zero;
            Play(hitSound, MathF.Min(speedSquared / HitVolumeDivisor, HitVolumeMax));
        }
        if (other.CompareTag(Tags.Goal)) EnterGoal();
        if (other.CompareTag(Tags.Ground)) Play(contactSol, MathF.Min(speedSquared / GroundVolumeDivisor, GroundVolumeMax));
        if (other.CompareTag(Tags.Pusher) && otherBody != null) rb.Velocity += otherBody.Velocity / PushDivisor;

        var layer = other.Layer;
        if (layer == PhysicsLayers.HeldLayer(0) || layer == PhysicsLayers.LaunchedLayer(0)) Mark(Team0Sprite, Team0Trail);
        else if (layer == PhysicsLayers.HeldLayer(1) || layer == PhysicsLayers.LaunchedLayer(1)) Mark(Team1Sprite, Team1Trail);
    }

    /// <summary>The ball is in a goal: the first time while no goal is handled it marks the goal; it always asks for the count a second later.</summary>
    private void EnterGoal()
    {
        var restart = fbManag?.restMatch;
        if (restart is { restart: false })
        {
            Play(goalSound, 1f);
            var right = rb!.Position.X > 0f;
            restart.mark[right ? 0 : 1] = true;
            restart.restart = true;
            if (BUT[right ? 0 : 1] is { } burst)
            {
                burst.Transform.Position = new Vector3(rb.Position, burst.Transform.Position.Z);
                burst.SetActive(false);
                burst.SetActive(true);
            }
            ShowSprite(NeutralSprite);
        }
        Schedule(nameof(countGoal), countCall, CountDelay);
    }

    /// <summary>The count step: the goal's count and kick-off hold run from the next step.</summary>
    public void countGoal()
    {
        if (fbManag?.restMatch is { } restart) restart.Enabled = true;
    }

    private void Mark(int sprite, Color trail)
    {
        ShowSprite(sprite);
        if (ps != null) ps.StartColor = trail;
    }

    /// <summary>Shows look <paramref name="index"/> of <see cref="sp"/>.</summary>
    public void ShowSprite(int index)
    {
        if (look != null && index < sp.Length && sp[index] is { } sprite) look.Sprite = sprite;
    }

    protected override void OnStep()
    {
        if (rb == null) return;
        if (!spacePong && timeShoot == timeAfterShoot) rb.AddForce(dirShoot * KickFactor, ForceMode.Impulse);
        else if (spacePong && timeShoot == SpaceKickAt) rb.AddForce(dirShoot * SpaceKickFactor, ForceMode.Impulse);
        timeShoot--;
        vel = rb.Velocity.LengthSquared();
        if (vel > maxVelocity) rb.Velocity /= velReduction;
        ps?.Emit(1);
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (clip != null) soundEffectManag.Live(source)?.PlayOneShot(clip, volume);
    }
}
