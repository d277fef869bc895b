using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Umbrella;

/// <summary>
/// The opened umbrella: it springs open along the flick, carrying the fighter with it, then the stick steers it
/// through thick air; held pointing up it lifts the fighter and lets them glide. With the stick let go the
/// umbrella keeps its turn.
/// </summary>
public sealed class umbrellaShield : WeaponAbility
{
    public const float OpenImpulse = 10f;
    public const float SteerForce = 30f;
    public const float OpenDrag = 30f;
    public const float OpenVolume = 0.4f;

    /// <summary>Above this y of its length the umbrella points up and lifts the fighter.</summary>
    public const float UpThreshold = 0.8f;

    /// <summary>The fighter is lifted only while rising slower than this.</summary>
    public const float MaxRise = 10f;

    public static readonly Vector2 BodyLift = new(0f, 50f);

    public umbrellaCont? umbrella;
    public AudioClip? ability;

    /// <summary>The lift's direction in the umbrella's own axes.</summary>
    public Vector2 dirFly;

    public float speedFly;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        PlayOnce(ability, OpenVolume);
        Open(true);
        rb?.AddForce(PowerHit * OpenImpulse, ForceMode.Impulse);
        player.corpsR?.AddForce(PowerHit * OpenImpulse, ForceMode.Impulse);
    }

    protected override void OnStep()
    {
        time--;
        if (umbrella != null && playDir != null && umbrella.PartEquipped is BodySlots.FirstHand or BodySlots.SecondHand)
        {
            var part = umbrella.PartEquipped;
            if (part < playDir.BrasR.Length && part < playDir.mainsR.Length && playDir.mainsR[part] is { } hand)
                playDir.BrasR[part]?.MoveRotation(hand.Rotation);
        }
        if (rb != null && playDir != null)
        {
            rb.AddForce(playDir.dirPower * SteerForce);
            if (rb.Owner.Transform.Right.Y > UpThreshold && (playDir.corpsR?.Velocity.Y ?? 0f) < MaxRise)
            {
                rb.AddRelativeForce(dirFly * speedFly);
                playDir.AvanceCorps?.AddForce(BodyLift);
            }
            rb.FreezeRotation = playDir.direction == Vector2.Zero;
            rb.Drag = OpenDrag;
        }
        if (time >= 1) return;
        if (rb != null)
        {
            rb.Constraints = BodyConstraints.None;
            rb.Drag = 0f;
        }
        Enabled = false;
        Open(false);
    }

    private void Open(bool open)
    {
        if (umbrella == null) return;
        if (umbrella.spDeploy.Length > 0) umbrella.spDeploy[0]?.SetActive(open);
        umbrella.sp?.Owner.SetActive(!open);
    }
}
