using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Hammer;

/// <summary>
/// The hammer's spin: the fighter is thrown along the aim (from the ground, or from a fall, which is stopped
/// first), keeps its body upright and cannot steer its arms, falls slower, and the head is driven around its
/// own axes towards the side of the aim until the time is up.
/// </summary>
public sealed class HammerRotation : WeaponAbility
{
    /// <summary>The launch impulse per unit of aim.</summary>
    public const float LaunchPower = 100f;

    /// <summary>A falling fighter's fall is cancelled by this many times its vertical velocity first.</summary>
    public const float FallStop = 5f;

    /// <summary>While in the air and falling, this many times the vertical velocity pushes back up each step.</summary>
    public const float FallBrake = 20f;

    /// <summary>No arm steering while spinning.</summary>
    public const float ArmStun = 20f;

    /// <summary>Where the spin effect sits on the head.</summary>
    public static readonly Vector3 EffectPoint = new(0f, 0.51f, 0f);

    public HammerCont? hammer;
    public Body? rbmanche;
    public float TotalTime;
    public AudioClip? rotSound;

    /// <summary>The spin effect, made on the first spin and reused.</summary>
    public SceneObject? Flow;

    public float RotationSpeed;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        TotalTime = time;
        if (player.rb2 != null) player.rb2.FreezeRotation = true;
        if (player.AvanceCorps != null) player.AvanceCorps.FreezeRotation = true;
        FirstActivation();
        PlayOnce(rotSound);
        Flow?.SetActive(true);
        Launch(player);
    }

    protected override void MakeCopies(int type) => Flow = CopyOnto(rb, type, EffectPoint, "it spins without an effect");

    private void Launch(PlayerDirection player)
    {
        if (player.AvanceCorps is not { } body) return;
        if (player.DirectionHaut == 1f)
        {
            body.AddForce(PowerHit * LaunchPower, ForceMode.Impulse);
            return;
        }
        if (body.Velocity.Y >= 0f) return;
        body.AddForce(new Vector2(0f, -FallStop * body.Velocity.Y), ForceMode.Impulse);
        body.AddForce(PowerHit * LaunchPower, ForceMode.Impulse);
    }

    protected override void OnStep()
    {
        if (playDir == null) return;
        playDir.stunBras = ArmStun;
        var body = playDir.AvanceCorps;
        if (body != null)
        {
            rb?.AddForce(body.Velocity);
            rbmanche?.AddForce(body.Velocity);
        }
        var p = hammer?.PartEquipped ?? -1;
        if (p is 0 or 1 && p < playDir.mainsR.Length)
        {
            var hand = playDir.mainsR[p].Rotation;
            rbmanche?.MoveRotation(hand);
            if (p < playDir.BrasR.Length) playDir.BrasR[p].MoveRotation(hand);
        }
        if (body != null && playDir.DirectionHaut == 0f && body.Velocity.Y < 0f)
            body.AddForce(new Vector2(0f, -FallBrake * body.Velocity.Y));
        if (PowerHit.X != 0f) rb?.AddRelativeForce(new Vector2(0f, MathF.Sign(PowerHit.X) * RotationSpeed * WeaponCycle.Step));
        if (!CountDownLife()) return;
        Flow?.SetActive(false);
        if (playDir.rb2 != null) playDir.rb2.Constraints = BodyConstraints.None;
        if (body != null) body.Constraints = BodyConstraints.None;
    }
}
