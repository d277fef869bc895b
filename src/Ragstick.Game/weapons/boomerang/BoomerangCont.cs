using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Boomerang;

/// <summary>
/// The boomerang's controller: it hangs from one hand on a hinge whose anchor and angle follow the side the
/// stick points to, is always pulled towards the hand (harder the further it is), and is thrown by the flick
/// (<see cref="BoomerangLaunch"/>). Each time the cooldown ends a draw may make the next throw a mega throw: the
/// draw's bound shrinks after every miss, so a mega throw comes at the latest every tenth draw.
/// </summary>
public sealed class BoomerangCont : WeaponController
{
    /// <summary>The bound of the mega draw after a mega throw, and the largest it can be.</summary>
    public const int MegaBound = 10, MaxMegaBound = 20;

    /// <summary>The boomerang's scale while a mega throw is ready.</summary>
    public const float MegaScale = 1.5f;

    /// <summary>The stick's x beyond which the hinge turns to that side.</summary>
    public const float SideBand = 0.1f;

    /// <summary>The return force's divisor of the squared distance.</summary>
    public const float ReturnDivisor = 60f;

    public HingeJoint? hj;
    public ABILITY_CLASS? LaunchGrappin;

    /// <summary>Element 0 is the boomerang's contact handler, whose damage and push the throw changes.</summary>
    public CollisionWeapon?[] colWeap = Array.Empty<CollisionWeapon?>();

    public Body? Rb;

    /// <summary>How strongly the hand pulls the boomerang back.</summary>
    public float retrunspeed;

    /// <summary>The squared distance between the hand and the boomerang, refreshed every step.</summary>
    public float Distance;

    /// <summary>The return force's factor: lower during a mega throw, growing late in a flight.</summary>
    public float SpeedReturnFactor = 1f;

    /// <summary>The held-weapon layer given at equip.</summary>
    public int InitialLayer;

    public int megaAb;
    public int megaAbTot = MegaBound;
    public bool megaAbilityReady;

    /// <summary>The held anchor on the right side and the two held angles (template values).</summary>
    public Vector2 HeldAnchor;
    public float RightAngle, LeftAngle;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        if (hj != null && hj.Owner != Owner) hj.Owner.SetParent(Owner.Parent);
        HangOn(attachTo, hj, colWeap.Length > 0 ? colWeap[0] : null, TypeWeapon, player, team);
        InitialLayer = Owner.Layer;
        Transform.Position -= new Vector3(0f, WeaponCycle.EquipDrop, 0f);
        if (Rb != null) Rb.Constraints = BodyConstraints.None;
        megaAbTot = MegaBound;
        PrepareAbilities(LaunchGrappin);
    }

    protected override void OnStart()
    {
        StartCycle();
        megaAbTot = MegaBound;
        SpeedReturnFactor = 1f;
    }

    protected override void OnStep()
    {
        var cooldownEnded = TimeAbilityActive == 0;
        CountDown();
        if (cooldownEnded) DrawMega();
        TakeDirection();
        if (rbAttached == null || Rb == null) return;
        Distance = (rbAttached.Position - Rb.Position).LengthSquared();
        if (!Thrown) FollowStickSide();
        Rb.AddForce(SpeedReturnFactor * (rbAttached.Position - Rb.Position) * retrunspeed * Distance / ReturnDivisor);
        Flick(0);
    }

    /// <summary>Whether the boomerang is out of the hand: the throw is running.</summary>
    public bool Thrown => LaunchGrappin is { Enabled: true };

    private void DrawMega()
    {
        megaAb = Random.Range(0, megaAbTot);
        megaAbilityReady = megaAb == 0;
        World.Log.Debug($"{Owner.Name} draws {megaAb} of {megaAbTot} for a mega throw.");
        float scale;
        if (megaAbilityReady)
        {
            megaAbTot = MegaBound;
            scale = MegaScale;
        }
        else
        {
            megaAbTot = Math.Clamp(megaAbTot - 1, 0, MaxMegaBound);
            scale = 1f;
        }
        Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    private void FollowStickSide()
    {
        if (hj == null) return;
        var side = MirrorSide(SideBand);
        if (side == 0) return;
        hj.Anchor = new Vector2(side * HeldAnchor.X, HeldAnchor.Y);
        var angle = side > 0 ? RightAngle : LeftAngle;
        hj.Limits = new JointLimits(angle, angle);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        Owner.Layer = InitialLayer;
        ActivateAbility(LaunchGrappin, ability);
    }
}
