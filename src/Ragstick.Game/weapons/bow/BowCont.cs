using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bow;

/// <summary>
/// The bow's controller: held rigidly in one hand while the other draws the string. While the stick is off
/// the centre an arrow leaves about once a second, against the aim; the flick starts fast shots, which stop
/// the fighter, switch its balance off and shoot about three times as fast with five times the draw force.
/// One ability, <see cref="BowShot"/>, looses every arrow; this controller counts the time since the last one
/// while that ability rests.
/// </summary>
public sealed class BowCont : WeaponController
{
    /// <summary>The time since the last arrow, divided by <see cref="reduce"/>, at which the next one leaves.</summary>
    public const float ShotInterval = 50f;

    /// <summary>During fast shots the interval is divided by this.</summary>
    public const float FastReduce = 0.3f;

    /// <summary>During fast shots the draw forces are this many times stronger.</summary>
    public const float FastKnockback = 5f;

    /// <summary>The draw force factor every shot leaves behind when it ends.</summary>
    public const float RestKnockback = 1.5f;

    /// <summary>The wrist holding the bow turns only this many degrees either way.</summary>
    public const float WristLimit = 1f;

    /// <summary>The string is drawn in front of the bow and the fighter.</summary>
    public const float StringDepth = -2f;

    public static readonly Color UsedColour = new(0.2f, 0.2f, 0.2f, 1f);

    public FixedJoint? fj;
    public BowShot? FastShots;
    public SpriteRenderer? spIndic;
    public CollisionWeapon?[] colWeap = Array.Empty<CollisionWeapon?>();
    public Body? Rb;
    public LineRenderer? ArcFil;
    public float posspIndic;
    public float maniement;
    public SceneObject? AttachFil1;
    public SceneObject? AttachFil2;

    /// <summary>Physics steps since the last arrow.</summary>
    public int CoolDownShoot;

    /// <summary>Fast shots are running.</summary>
    public bool multishot;

    /// <summary>Every shot-timing test divides <see cref="CoolDownShoot"/> by this.</summary>
    public float reduce = 1f;

    /// <summary>Factor of the draw forces.</summary>
    public float knockback = 1f;

    /// <summary>Factor of the fighter's shift when shooting downward.</summary>
    public float dash;

    /// <summary>The drawing hand, the bow hand, and the arms on the drawing and on the bow side.</summary>
    public Body? Bras, BrasCorrection, AvantBras, AvantBras2;

    /// <summary>The interval test, in single precision: with <see cref="FastReduce"/> 15 steps fall just short of 50.</summary>
    public float Ratio => CoolDownShoot / reduce;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        Owner.SetActive(false);
        BrasCorrection = attachTo;
        this.PartEquipped = PartEquipped;
        var drawing = PartEquipped != 0 ? 0 : 1;
        Bras = At(player.mainsR, drawing);
        AvantBras = At(player.BrasR, drawing);
        AvantBras2 = At(player.BrasR, 1 - drawing);
        if (!ClaimBothHands(player, setSecondHand: true)) return;

        if (fj != null) fj.ConnectedBody = attachTo;
        BindOwner(attachTo, TypeWeapon, player, team);
        ArmContactHandler(colWeap.Length > 0 ? colWeap[0] : null, team, player);
        PutOnHeldLayer();
        PlaceOnAndActivate(attachTo);

        posspIndic = spIndic?.Owner.Transform.LocalPosition.X ?? 0f;
        if (spIndic != null) spIndic.Color = ColourOf(AbilityActive);
        if (attachTo.Owner.GetComponent<HingeJoint>() is { } wrist)
        {
            wrist.UseLimits = true;
            wrist.Limits = new JointLimits(-WristLimit, WristLimit);
        }
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        var ready = CountDown();
        if (FastShots is not { Enabled: true }) CoolDownShoot++;
        if (ready && spIndic != null) spIndic.Color = ReadyColourByAbility;
        ApplyHandlingForce(Rb, maniement);
        Flick(0);
        if (Ratio >= ShotInterval && direction != Vector2.Zero && StartGame <= 0 && FastShots != null && playDir != null)
            FastShots.activated(DurationOf(0), playDir, TypeWeapon, numTeam);
        if (playDir?.CharData is { Hp: < 0f } && ArcFil != null) ArcFil.Owner.SetActive(false);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (spIndic != null) spIndic.Color = UsedColour;
        if (playDir != null)
        {
            playDir.ColTime = 0;
            Stop(playDir.RelativeCorpsPoint);
            Stop(playDir.tete);
            Stop(playDir.corpsR);
            SetBalance(false);
        }
        ActivateAbility(FastShots, ability);
        multishot = true;
        reduce = FastReduce;
        knockback = FastKnockback;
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

    /// <summary>The balance of the chest and the hips, which fast shots switch off while they run.</summary>
    public void SetBalance(bool on)
    {
        if (playDir == null) return;
        for (var i = 0; i < Math.Min(2, playDir.corps.Length); i++)
            if (playDir.corps[i] != null) playDir.corps[i].Enabled = on;
    }

    protected override void OnLateFrame()
    {
        if (FastShots is { Enabled: true }) return;
        StringAt(AttachFil1, AttachFil1);
    }

    /// <summary>Lays the string from the first end through <paramref name="middle"/> to the second end.</summary>
    public void StringAt(SceneObject? first, SceneObject? middle)
    {
        if (ArcFil == null || first == null || middle == null || AttachFil2 == null) return;
        ArcFil.SetPosition(0, Flat(first.Transform.Position));
        ArcFil.SetPosition(1, Flat(middle.Transform.Position));
        ArcFil.SetPosition(2, Flat(AttachFil2.Transform.Position));
    }

    private static void Stop(Body? body)
    {
        if (body != null) body.Velocity = Vector2.Zero;
    }

    private static Vector3 Flat(Vector3 p) => new(p.X, p.Y, StringDepth);

    private static Body? At(Body[] bodies, int index) => index < bodies.Length ? bodies[index] : null;
}
