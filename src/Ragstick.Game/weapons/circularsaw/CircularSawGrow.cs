using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.CircularSaw;

/// <summary>
/// The saw's grow and ride: the blade and its edges grow and count as launched for the ability's duration, the
/// handle and the hand point along the aim, and each touch of ground, a platform or an obstacle sends the fighter
/// sliding along that surface, the way the stick points, for <see cref="RideSteps"/> steps with its limbs pressed
/// against it (set velocities first, then forces). A weapon contact ends a ride at once. Aimed steeply down, the
/// fighter's balance lets go for the dive.
/// </summary>
public sealed class CircularSawGrow : WeaponAbility
{
    public const float Growth = 1.2f;

    /// <summary>The saw's round collider when grown and when back to normal.</summary>
    public const float GrownRadius = 1f, NormalRadius = 0.63f;

    /// <summary>A ride lasts this long; a new touch during a ride keeps a fifth of what is left on top of it.</summary>
    public const int RideSteps = 40, KeptShare = 5;

    /// <summary>The ride sets velocities while at least this many steps are left, and pushes with forces after.</summary>
    public const int SetVelocityFrom = 17;

    /// <summary>The handle is pushed along the ride while at least this many steps of the ability are left.</summary>
    public const int HandlePushFrom = 130;

    /// <summary>An aim between these angles below the horizontal (degrees) dives: the balance lets go.</summary>
    public const float DiveFrom = 45f, DiveTo = 135f;

    /// <summary>Speeds and forces of the ride, per unit of its direction.</summary>
    public const float TorsoRide = 30f, HipsRide = -5f, SawRide = 40f, LimbPress = 70f, HandlePush = 4f;

    /// <summary>The riding direction's share of the surface's tangent.</summary>
    public const float TangentShare = 0.8f;

    public const float Tiny = 1e-15f;

    /// <summary>The balance of the first two parts (chest and hips) and the lift of the first two feet let go in a dive or ride.</summary>
    public const int BalancedParts = 2;

    public static readonly Color SpentColour = new(0.2f, 0.2f, 0.2f, 1f);

    public CircularSawCont? saw;
    public float TotalTime;
    public AudioClip? grow;

    /// <summary>Signed angle from the aim to the +x axis at activation, in degrees (positive for an aim downwards).</summary>
    public float ler;

    public CircleCollider? cc;
    public Vector2 solNorm, dirParal, dirPerp;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        TotalTime = duration;
        FirstActivation();
        if (saw == null) return;
        foreach (var edge in saw.scie) Scale(edge.Owner, Growth);
        SetLayer(launched: true);
        PlayOnce(grow);
        if (cc != null) cc.Radius = GrownRadius;
        ler = AngleBelowHorizontal(PowerHit);
        if (Dives) LetBalanceGo();
        saw.secondControl = 0;
        if (saw.Rb != null) Scale(saw.Rb.Owner, Growth);
    }

    /// <summary>The angle between the aim and +x, positive when the aim points down (or level), negative when up; 0 for no aim.</summary>
    public static float AngleBelowHorizontal(Vector2 aim)
    {
        if (aim.Length() < Tiny) return 0f;
        var angle = MathF.Acos(Math.Clamp(aim.X / aim.Length(), -1f, 1f)) * WeaponCycle.DegreesPerRadian;
        return aim.Y <= 0f ? angle : -angle;
    }

    private bool Dives => ler > DiveFrom && ler < DiveTo;

    protected override void OnStep()
    {
        if (saw == null || playDir == null) return;
        time--;
        if (time <= 0)
        {
            Enabled = false;
            if (saw.Rb != null) Scale(saw.Rb.Owner, 1f / Growth);
            foreach (var edge in saw.scie) Scale(edge.Owner, 1f / Growth);
            SetLayer(launched: false);
            if (saw.sp != null) saw.sp.Color = SpentColour;
            SetBalance(playDir, true);
            if (cc != null) cc.Radius = NormalRadius;
        }
        var angle = WeaponCycle.AimDegrees(playDir.dirPower, 90f);
        saw.rbManche?.MoveRotation(angle);
        saw.rbAttached?.MoveRotation(angle);
        if (time >= HandlePushFrom)
        {
            saw.rbManche?.AddForce(dirParal * HandlePush, ForceMode.Impulse);
            if (Dives) LetBalanceGo();
        }
        if (saw.secondControl > 0) Ride(saw.secondControl--);
    }

    private void Ride(int left)
    {
        var p = playDir!;
        if (left >= SetVelocityFrom)
        {
            SetVelocity(p.corpsR, TorsoRide);
            SetVelocity(p.AvanceCorps, HipsRide);
            SetVelocity(saw!.Rb, SawRide);
            SetVelocity(saw.rbManche, SawRide);
            Press(p.mainsR);
            Press(p.PiedsR);
            Press(p.JambesR);
            Press(p.BrasR);
        }
        else
        {
            Push(p.corpsR, TorsoRide);
            Push(p.AvanceCorps, HipsRide);
            Push(saw!.Rb, SawRide);
            Push(saw.rbManche, SawRide);
        }
    }

    private void SetVelocity(Body? body, float speed)
    {
        if (body != null) body.Velocity = dirParal * speed;
    }

    private void Push(Body? body, float speed) => body?.AddForce(dirParal * speed);

    private void Press(Body[] limbs)
    {
        foreach (var limb in limbs) limb.AddForce(dirPerp * LimbPress);
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Object, collision.Normal);

    public void Touched(SceneObject other, Vector2 normal)
    {
        if (!Enabled || saw == null) return;
        if (other.Tag is Tags.Ground or Tags.Obstacle or Tags.Platform)
        {
            saw.secondControl = saw.secondControl / KeptShare + RideSteps;
            solNorm = normal;
            dirParal = new Vector2(-solNorm.Y, solNorm.X) * TangentShare;
            dirPerp = -solNorm;
            var aim = playDir?.dirPower ?? Vector2.Zero;
            if (dirParal.Length() * aim.Length() >= Tiny && Vector2.Dot(dirParal, aim) <= 0f) dirParal = -dirParal;
            LetBalanceGo();
        }
        else if (other.Tag == Tags.Weapon) saw.secondControl = 0;
    }

    /// <summary>The balance of the chest and hips lets go and the feet stop lifting.</summary>
    private void LetBalanceGo()
    {
        if (playDir == null) return;
        SetBalance(playDir, false);
        for (var i = 0; i < Math.Min(BalancedParts, playDir.pieds.Length); i++) playDir.pieds[i].haut = false;
    }

    private static void SetBalance(PlayerDirection player, bool on)
    {
        for (var i = 0; i < Math.Min(BalancedParts, player.corps.Length); i++) player.corps[i].Enabled = on;
    }

    // A flag rather than the layer change itself: a method group passed on is a delegate made at its first use
    // in the process, in the middle of a match.
    private void SetLayer(bool launched)
    {
        if (saw == null) return;
        Owner.Layer = Changed(Owner.Layer, launched);
        foreach (var edge in saw.scie) edge.Owner.Layer = Changed(edge.Owner.Layer, launched);
    }

    private static int Changed(int layer, bool launched) =>
        launched ? TeamLayers.HeldToLaunched(layer) : TeamLayers.LaunchedToHeld(layer);

    private static void Scale(SceneObject o, float factor)
    {
        var s = o.Transform.LocalScale;
        o.Transform.LocalScale = new Vector3(s.X * factor, s.Y * factor, s.Z);
    }
}
