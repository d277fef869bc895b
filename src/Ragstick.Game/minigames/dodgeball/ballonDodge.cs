using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Common;

namespace Ragstick.Game.Minigames.Dodgeball;

/// <summary>
/// The dodgeball. Served to one side at the start, it flies away from any weapon that strikes it, faster for a hard
/// strike, and takes the striking team's colour for 50 steps; while it carries no mark of a fighter's own team it
/// hurts that fighter on touching its body (0.55 of health, then damage 1), after which it cannot hurt anyone for
/// 50 steps. A knock-out releases the fighter's joints and asks for the point's count a second later. It rolls as it
/// goes and never flies faster than 31.
/// </summary>
public sealed class ballonDodge : Component
{
    public const int NeutralSprite = 0, Team0Sprite = 1, Team1Sprite = 2;

    /// <summary>Steps after a hit on a fighter before the ball can hurt again, and steps a team's mark lasts.</summary>
    public const int ImmunitySteps = 50, TeamSteps = 50;

    /// <summary>A hit on a fighter: this much health, then this much damage scaled by the fighter's damage factor.</summary>
    public const float HitCost = 0.55f, HitDamage = 1f;

    /// <summary>The speed a ball faster than its limit is brought back to.</summary>
    public const float TopSpeed = 31f;

    /// <summary>The serve's push across, and the largest up or down.</summary>
    public const float ServeAcross = 3f, ServeSpread = 20f;

    /// <summary>A strike harder than this (squared relative speed) adds its share over <see cref="StrikeDivisor"/> to the ball's speed.</summary>
    public const float HardStrike = 1000f, StrikeDivisor = 3000f;

    /// <summary>A strike sounds at its squared speed over this, at most <see cref="HitVolumeMax"/>.</summary>
    public const float HitVolumeDivisor = 1000f, HitVolumeMax = 0.7f;

    /// <summary>The ball spins this many times its horizontal speed, backwards: it rolls.</summary>
    public const float RollFactor = -10f;

    /// <summary>The field around the ball is off this long after a strike.</summary>
    public const float FieldOff = 0.1f;

    /// <summary>A knock-out's point is counted this long after it.</summary>
    public const float CountDelay = 1f;

    public static readonly Color NeutralTrail = new(0f, 0f, 0f, 1f);
    public static readonly Color Team0Trail = new(0f, 1f, 1f, 1f);
    public static readonly Color Team1Trail = new(1f, 1f, 0f, 1f);

    /// <summary>The ball can hurt a fighter.</summary>
    public bool destroyStick;

    public DodgeBallManager? fbManag;
    public Body? rb;
    public AudioSource? source;
    public AudioClip? goalSound, hitSound;

    /// <summary>Steps since the last hit on a fighter.</summary>
    public int time_;

    /// <summary>The squared speed of the last step.</summary>
    public float vel;

    /// <summary>The ball's looks: neutral, struck by team 0, struck by team 1.</summary>
    public Sprite?[] sp = new Sprite?[3];

    public SpriteRenderer? look;
    public ParticleSystem? ps;

    /// <summary>A squared speed above this brings the ball back to <see cref="TopSpeed"/>.</summary>
    public float maxVelocity;

    public float shootPower;
    public SceneObject? attractField, repulsorField;

    /// <summary>0 neutral, 1 last struck by team 0, 2 last struck by team 1.</summary>
    public int teamBall;

    /// <summary>Steps until the ball turns neutral again.</summary>
    public int timeTeam = -1;

    /// <summary>The joints of the last fighter knocked out.</summary>
    public HingeJoint[] hj = Array.Empty<HingeJoint>();

    // Made with the component (a copy gets its own): strikes and knock-outs schedule them again and again.
    private readonly Action fieldCall, markCall;

    public ballonDodge()
    {
        fieldCall = ShowField;
        markCall = Mark;
    }

    protected override void OnStart()
    {
        source ??= soundEffectManag.soundSfx;
        destroyStick = true;
        var matches = World.Storage.Preferences.GetInt(StoredKeys.AdvertMatchCount, 0);
        var across = matches % 2 != 0 ? ServeAcross : -ServeAcross;
        rb?.AddForce(new Vector2(across, Random.Range(-ServeSpread, ServeSpread)), ForceMode.Impulse);
        MiniGameHealthBars.Show(World);
    }

    protected override void OnCollisionEnter(Collision collision) =>
        Touch(collision.Object, collision.RelativeVelocity.LengthSquared());

    protected override void OnTriggerEnter(Collider other) => Touch(other.Owner, 0f);

    /// <summary>A touch of <paramref name="other"/>, <paramref name="speedSquared"/> the squared relative speed: a strike, a hit, or both.</summary>
    public void Touch(SceneObject other, float speedSquared)
    {
        if (rb == null) return;
        if (other.CompareTag(Tags.Weapon)) Strike(other, speedSquared);

        var team = PhysicsLayers.TeamOfBodyLayer(other.Layer);
        if (team is 0 or 1 && teamBall != team + 1 && destroyStick) Hit(other);
    }

    private void Strike(SceneObject weapon, float speedSquared)
    {
        if (attractField != null)
        {
            attractField.SetActive(false);
            Schedule(nameof(ShowField), fieldCall, FieldOff);
        }
        var away = rb!.Position - weapon.Transform.Position2D;
        away = away.LengthSquared() > 0f ? Vector2.Normalize(away) : Vector2.Zero;
        var factor = speedSquared > HardStrike ? speedSquared / StrikeDivisor + 1f : 1f;
        rb.Velocity = away * shootPower * factor;
        Play(hitSound, MathF.Min(speedSquared / HitVolumeDivisor, HitVolumeMax));
        if (weapon.Layer == PhysicsLayers.HeldLayer(0)) MarkTeam(1);
        else if (weapon.Layer == PhysicsLayers.HeldLayer(1)) MarkTeam(2);
    }

    /// <summary>The ball carries team <paramref name="mark"/> - 1's colour for the next 50 steps.</summary>
    private void MarkTeam(int mark)
    {
        teamBall = mark;
        timeTeam = TeamSteps;
        ShowLook(mark, mark == 1 ? Team0Trail : Team1Trail);
    }

    private void ShowField() => attractField?.SetActive(true);

    /// <summary>The ball touched the body of the fighter <paramref name="part"/> belongs to.</summary>
    private void Hit(SceneObject part)
    {
        var restart = fbManag?.restMatch;
        if (restart is { restart: true }) return;
        if (part.GetComponentInParent<PlayerDirection>() is not { CharData: { } health } player) return;

        health.Hp -= HitCost;
        health.ApplyDamage(HitDamage);
        if (repulsorField != null)
        {
            repulsorField.SetActive(false);
            repulsorField.SetActive(true);
        }
        destroyStick = false;
        Play(goalSound, 1f);
        if (health.Hp > 0f) return;

        var side = fbManag?.IndexOf(player) ?? -1;
        if (restart != null && side >= 0)
        {
            restart.mark[side] = true;
            restart.restart = true;
            Schedule(nameof(Mark), markCall, CountDelay);
        }
        if (fbManag != null) fbManag.Enabled = false;
        hj = player.Owner.GetComponentsInChildren<HingeJoint>().ToArray();
        foreach (var joint in hj) joint.Enabled = false;
    }

    /// <summary>The point's count and the hold run from the next step.</summary>
    public void Mark()
    {
        if (fbManag?.restMatch is { } restart) restart.Enabled = true;
    }

    protected override void OnStep()
    {
        if (rb == null) return;
        if (!destroyStick && ++time_ >= ImmunitySteps)
        {
            destroyStick = true;
            time_ = 0;
        }
        if (timeTeam >= 0)
        {
            if (timeTeam == 1)
            {
                teamBall = 0;
                ShowLook(NeutralSprite, NeutralTrail);
            }
            timeTeam--;
        }
        rb.AngularVelocity = RollFactor * rb.Velocity.X;
        vel = rb.Velocity.LengthSquared();
        if (vel > maxVelocity) rb.Velocity = Vector2.Normalize(rb.Velocity) * TopSpeed;
        ps?.Emit(1);
    }

    private void ShowLook(int index, Color trail)
    {
        if (look != null && index < sp.Length && sp[index] is { } sprite) look.Sprite = sprite;
        if (ps != null) ps.StartColor = trail;
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (clip != null) soundEffectManag.Live(source)?.PlayOneShot(clip, volume);
    }
}
