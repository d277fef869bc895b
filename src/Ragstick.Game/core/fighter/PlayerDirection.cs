using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// A fighter's control record and body-part references. Input writers (human sticks, computer
/// opponents) write the steering fields; legs, weapons, health, camera and round logic read them.
/// Each physics step it moves the fighter along its steering vector, pulls it down after a long time
/// off the ground, runs the ground-contact timer and switches between standing and crouched.
/// </summary>
public sealed class PlayerDirection : Component
{
    // Made with the component (a copy gets its own), so no use of it, however late, makes one.
    private readonly Action timeRetriveGoDownCall;

    public PlayerDirection() => timeRetriveGoDownCall = TimeRetriveGoDown;

    /// <summary>Stick pulled down past this (as <see cref="directionJoy"/>.y) crouches the fighter.</summary>
    public const float CrouchStick = -0.75f;

    /// <summary>Crouching needs a foot event within the last 19 steps (<see cref="ColTime"/> at least this).</summary>
    public const int CrouchGroundTime = 81;

    public const float ArmStunDecay = 1.4f;
    public const float ExtraPullGrowth = 0.3f;
    public const float GroundPull = 9.81f;
    public const float CrouchHeadImpulse = 30f;
    public const float CrouchTorsoImpulse = 15f;
    public const float CrouchImpulseBlock = 2f;

    public const float StandingWaistLimit = 25f;
    public const float CrouchedWaistLimit = 90f;
    public const float StandingHipLimit = 50f;
    public const float CrouchedHipLimit = 90f;

    /// <summary>How far past the chest or the head a wall or a ceiling stops the steering from pushing into it.</summary>
    public const float WallReach = 0.1f;

    /// <summary>A surface met beside (or over) a part whose normal points back at least this far against the way looked is a wall (or a ceiling).</summary>
    public const float WallNormal = 0.7f;

    /// <summary>The solid map a fighter can be steered into.</summary>
    private static readonly LayerMask WallLayers = LayerMask.Of(PhysicsLayers.Default, PhysicsLayers.Map, PhysicsLayers.Movable);

    /// <summary>A human stick's output is at most a quarter long; this brings it to the unit disc.</summary>
    public const float StickToUnit = 4f;

    public GameManager? SkinChoose;
    public int Team;
    public int Type;
    public Vector2 direction;
    public Vector2 directionJoy;
    public Vector2 dirPower;
    public float speed;
    public Body? rb;
    public float Devx;
    public float Devy;
    public float stunBras;
    public Body? RelativeCorpsPoint;
    public float DirectionHaut;
    public int ColTime;
    public bool AI;
    public AudioSource? source;
    public float PauseCherche;
    public float ability;
    public bool GoDown;
    public bool GoUp = true;
    public Pied[] pieds = Array.Empty<Pied>();
    public Jambe[] jambes = Array.Empty<Jambe>();
    public Equilibre[] corps = Array.Empty<Equilibre>();
    public Body? tete;
    public Body? corpsR;
    public Body[] PiedsR = Array.Empty<Body>();
    public Body[] mainsR = Array.Empty<Body>();
    public Body[] BrasR = Array.Empty<Body>();
    public Body[] JambesR = Array.Empty<Body>();
    public Body? rb2;
    public HingeJoint? corp;
    public HingeJoint? jambesJ1;
    public HingeJoint? jambesJ2;
    public Body? AvanceCorps;
    public bool GoDownTime;
    public float GravityForce;
    public bool AiMaster;
    public bool JoystickTouch;
    public bool main1eq;
    public bool main2eq;
    public bool pied1eq;
    public bool pied2eq;
    public CharHP? CharData;
    public SceneObject? ImpactDedic;
    public bool gravity = true;
    public SpriteRenderer? bodyHigh;
    public SpriteRenderer? bodyLow;
    public SpriteRenderer[] legs = Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] foot = Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] arm = Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] hand = Array.Empty<SpriteRenderer>();

    // The chest's half width and the head's radius, read once: the wall casts run every step.
    private float chestReach, headReach;

    protected override void OnStart()
    {
        chestReach = FighterTuning.Shipped.HalfWidthOf(FighterTuning.Chest);
        headReach = FighterTuning.Shipped.HalfWidthOf(FighterTuning.Head);
        PauseCherche = 1f;
        ability = 1f;
        SkinChoose = World.Singletons.Get<GameManager>();
        source = soundEffectManag.soundSfx;
        gravity = SkinChoose?.Gravity ?? true;
        if (AiMaster) AI = true;
    }

    protected override void OnStep()
    {
        var settingsGravity = SkinChoose?.Gravity ?? true;
        stunBras /= ArmStunDecay;

        if (DirectionHaut == 0f && gravity)
        {
            GravityForce += ExtraPullGrowth;
            AvanceCorps?.AddForce(new Vector2(0f, -GravityForce));
        }

        // With the energy shield on, pulling the stick down raises the shield instead of crouching.
        if (!(SkinChoose?.EnergyShield ?? true))
        {
            if (directionJoy.Y < CrouchStick)
            {
                if (GoUp && ColTime >= CrouchGroundTime) SetPosture(false);
            }
            else if (GoDown) SetPosture(true);
        }

        if (ColTime < 1) DirectionHaut = 0f;
        else
        {
            DirectionHaut = 1f;
            if (settingsGravity) GravityForce = GroundPull;
            ColTime--;
        }

        if (stunBras <= 1f && direction != Vector2.Zero && rb != null)
        {
            var move = AlongWalls(direction);
            // No move at all once the wall takes the whole steering: even a move of nothing would hold the chest still in the air.
            if (move != Vector2.Zero) rb.MovePosition(rb.Position + move * speed * PauseCherche * Time.FixedDeltaTime);
            if (AvanceCorps != null) rb.AddForce(AvanceCorps.Velocity);
            ability = 1f;
        }
    }

    /// <summary>
    /// The steering with its part into a wall beside, or a ceiling over, the chest or the head taken out. The chest
    /// is moved, not pushed: moved into a wall or a ceiling, or with the head caught under a corner, it presses so
    /// hard that friction holds the whole fighter up against gravity.
    /// </summary>
    private Vector2 AlongWalls(Vector2 steering)
    {
        if (rb == null) return steering;
        steering = AlongSurfacesBeside(rb, chestReach, steering);
        return tete == null ? steering : AlongSurfacesBeside(tete, headReach, steering);
    }

    private Vector2 AlongSurfacesBeside(Body part, float radius, Vector2 steering)
    {
        if (steering.X != 0f) steering = AlongSurface(part, radius, steering, new Vector2(MathF.Sign(steering.X), 0f));
        if (steering.Y > 0f) steering = AlongSurface(part, radius, steering, Vector2.UnitY);
        return steering;
    }

    /// <summary>
    /// The steering without its part towards <paramref name="side"/> (a unit axis) when a ray from the middle of
    /// <paramref name="part"/> finds a steep surface just past it that way. The whole part along the axis goes, so no sliver of it is left to move the chest.
    /// </summary>
    private Vector2 AlongSurface(Body part, float radius, Vector2 steering, Vector2 side)
    {
        if (!World.Physics.RayCast(part.Position, side, out var hit, radius + WallReach, WallLayers) || -Vector2.Dot(hit.Normal, side) < WallNormal) return steering;
        return side.X != 0f ? new Vector2(0f, steering.Y) : new Vector2(steering.X, 0f);
    }

    /// <summary>
    /// The steering update of a human stick (output at most 0.25 long): the raw vector, the unit-disc copy,
    /// the deviated and normalised steering vector, the ability aim while the stick is out, and the touch flag.
    /// </summary>
    public void SteerByStick(Vector2 stick, bool touching)
    {
        Steer(stick);
        JoystickTouch = touching;
    }

    /// <summary>
    /// The steering update without the touch flag (the radar steering leaves that alone): the unit-disc copy of
    /// <paramref name="stick"/>, the deviated and normalised steering vector, and the ability aim while it is out.
    /// </summary>
    public void Steer(Vector2 stick)
    {
        directionJoy = stick * StickToUnit;
        direction = MathX.NormalizedOrZero(stick + new Vector2(Devx, Devy)) * ability;
        if (directionJoy != Vector2.Zero) dirPower = direction;
    }

    /// <summary>Switches between standing (true) and crouched: balance, feet, legs and joint limits follow.</summary>
    public void SetPosture(bool standing)
    {
        if (corps.Length > 0 && corps[0] != null) corps[0].Enabled = standing;
        GoDown = !standing;
        GoUp = standing;
        if (!standing)
            foreach (var p in pieds)
                if (p != null) p.haut = false;

        for (var k = 0; k < corps.Length; k++)
        {
            if (k < pieds.Length && pieds[k] != null) pieds[k].Enabled = standing;
            if (k < jambes.Length && jambes[k] != null) jambes[k].Enabled = standing;
        }

        var waist = standing ? StandingWaistLimit : CrouchedWaistLimit;
        var hips = standing ? StandingHipLimit : CrouchedHipLimit;
        if (corp != null) corp.Limits = new JointLimits(-waist, waist);
        if (jambesJ1 != null) jambesJ1.Limits = new JointLimits(-hips, hips);
        if (jambesJ2 != null) jambesJ2.Limits = new JointLimits(-hips, hips);

        if (!standing && !GoDownTime && ColTime >= CrouchGroundTime)
        {
            tete?.AddForce(direction * CrouchHeadImpulse, ForceMode.Impulse);
            corpsR?.AddForce(direction * CrouchTorsoImpulse, ForceMode.Impulse);
            GoDownTime = true;
            Schedule(nameof(TimeRetriveGoDown), timeRetriveGoDownCall, CrouchImpulseBlock);
        }
    }

    /// <summary>Allows the next crouch impulse.</summary>
    public void TimeRetriveGoDown() => GoDownTime = false;
}
