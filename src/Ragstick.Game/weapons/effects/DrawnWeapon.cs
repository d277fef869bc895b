using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// A two-handed weapon welded to one hand while the other works its string (the bow, the crossbow): the equip
/// that takes both hands and stiffens the holding wrist, the time since the last shot and its fast mode, which
/// stops the fighter, switches its balance off and makes the shots come about three times as fast with five
/// times the draw force until the shooting routine next runs out.
/// </summary>
public abstract class DrawnWeapon : WeaponController
{
    /// <summary>The time since the last shot, divided by <see cref="reduce"/>, at which the next one leaves.</summary>
    public const float ShotInterval = 50f;

    /// <summary>In the fast mode the interval is divided by this.</summary>
    public const float FastReduce = 0.3f;

    /// <summary>In the fast mode the draw forces are this many times stronger.</summary>
    public const float FastKnockback = 5f;

    /// <summary>The draw force factor every shooting routine leaves behind when it ends.</summary>
    public const float RestKnockback = 1.5f;

    /// <summary>The wrist holding the weapon turns only this many degrees either way.</summary>
    public const float WristLimit = 1f;

    /// <summary>The string is drawn in front of the weapon and the fighter.</summary>
    public const float StringDepth = -2f;

    public static readonly Color UsedColour = new(0.2f, 0.2f, 0.2f, 1f);

    public FixedJoint? fj;
    public SpriteRenderer? spIndic;
    public CollisionWeapon?[] colWeap = Array.Empty<CollisionWeapon?>();
    public Body? Rb;
    public LineRenderer? ArcFil;
    public float maniement;

    /// <summary>Physics steps since the last shot (the crossbow's charge).</summary>
    public int CoolDownShoot;

    /// <summary>The fast mode is on.</summary>
    public bool multishot;

    /// <summary>Every shot-timing test divides <see cref="CoolDownShoot"/> by this.</summary>
    public float reduce = 1f;

    /// <summary>Factor of the draw forces.</summary>
    public float knockback = 1f;

    /// <summary>Factor of the fighter's shift when shooting downward.</summary>
    public float dash;

    /// <summary>The drawing hand, the holding hand, and the arms on the drawing and on the holding side.</summary>
    public Body? Bras, BrasCorrection, AvantBras, AvantBras2;

    /// <summary>The interval test, in single precision: with <see cref="FastReduce"/> 15 steps fall just short of 50.</summary>
    public float Ratio => CoolDownShoot / reduce;

    /// <summary>
    /// The equip: the holding hand and the drawing side are recorded, both hands claimed (the weapon is refused
    /// when either is taken), the weapon welded to the hand on its team's layer, and the holding wrist stiffened.
    /// Returns whether the equip may go on.
    /// </summary>
    protected bool EquipOnBothHands(Body attachTo, int type, PlayerDirection player, int team, int part)
    {
        Owner.SetActive(false);
        BrasCorrection = attachTo;
        PartEquipped = part;
        var drawing = part != 0 ? 0 : 1;
        Bras = BodySlots.PartAt(player.mainsR, drawing);
        AvantBras = BodySlots.PartAt(player.BrasR, drawing);
        AvantBras2 = BodySlots.PartAt(player.BrasR, 1 - drawing);
        if (!ClaimBothHands(player, setSecondHand: true)) return false;

        if (fj != null) fj.ConnectedBody = attachTo;
        BindOwner(attachTo, type, player, team);
        ArmContactHandler(colWeap.Length > 0 ? colWeap[0] : null, team, player);
        PutOnHeldLayer();
        PlaceOnAndActivate(attachTo);
        if (spIndic != null) spIndic.Color = ColourOf(AbilityActive);
        if (attachTo.Owner.GetComponent<HingeJoint>() is { } wrist)
        {
            wrist.UseLimits = true;
            wrist.Limits = new JointLimits(-WristLimit, WristLimit);
        }
        return true;
    }

    /// <summary>The fast mode: the fighter stops, its chest and hip balance switch off, and the shots speed up.</summary>
    protected void StartFastMode()
    {
        if (playDir != null)
        {
            playDir.ColTime = 0;
            Stop(playDir.RelativeCorpsPoint);
            Stop(playDir.tete);
            Stop(playDir.corpsR);
            SetBalance(false);
        }
        multishot = true;
        reduce = FastReduce;
        knockback = FastKnockback;
    }

    /// <summary>The end of a shooting routine: balance back on, the fast mode over.</summary>
    public void EndFastMode()
    {
        SetBalance(true);
        multishot = false;
        reduce = 1f;
        knockback = RestKnockback;
    }

    /// <summary>Switches the fighter's feet, legs and balance on or off.</summary>
    public void setAttack(bool on)
    {
        if (playDir == null) return;
        foreach (var foot in playDir.pieds)
            if (foot != null) foot.Enabled = on;
        for (var i = 0; i < playDir.corps.Length; i++)
        {
            if (playDir.corps[i] != null) playDir.corps[i].Enabled = on;
            if (i < playDir.jambes.Length && playDir.jambes[i] != null) playDir.jambes[i].Enabled = on;
        }
    }

    /// <summary>The balance of the chest and the hips.</summary>
    public void SetBalance(bool on)
    {
        if (playDir == null) return;
        for (var i = 0; i < Math.Min(2, playDir.corps.Length); i++)
            if (playDir.corps[i] != null) playDir.corps[i].Enabled = on;
    }

    /// <summary>A fighter below zero health shows no string.</summary>
    protected void HideStringWhenDown()
    {
        if (playDir?.CharData is { Hp: < 0f } && ArcFil != null) ArcFil.Owner.SetActive(false);
    }

    /// <summary>Lays the string through three points.</summary>
    public void StringAt(Vector3 first, Vector3 middle, Vector3 last)
    {
        if (ArcFil == null) return;
        ArcFil.SetPosition(0, Flat(first));
        ArcFil.SetPosition(1, Flat(middle));
        ArcFil.SetPosition(2, Flat(last));
    }

    private static Vector3 Flat(Vector3 p) => new(p.X, p.Y, StringDepth);

    private static void Stop(Body? body)
    {
        if (body != null) body.Velocity = Vector2.Zero;
    }
}
