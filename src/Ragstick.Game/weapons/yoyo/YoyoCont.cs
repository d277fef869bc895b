using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Yoyo;

/// <summary>
/// The yoyo's controller: a ball on a string hinged below one hand and a small second body on the other hand (the
/// kick's hit box). A flick with the cooldown over plays the ready special, the wind zone (0) or the grab-and-kick
/// (1); a flick while it cools down, with the ball in hand and no special running, throws the ball and reels it
/// back. After any special but the kick comes the kick; after the kick, a draw among both.
/// </summary>
public sealed class YoyoCont : WeaponController
{
    public const int Wind = 0;
    public const int Kick = 1;

    /// <summary>The base attack's throw always lasts this many steps.</summary>
    public const int BaseDuration = 30;

    public const float SizeDelay = 0.1f;

    /// <summary>The ball's hits throw bodies with this force, over this radius.</summary>
    public const float ImpactForce = 1300f, ImpactRadius = 1.8f;

    /// <summary>The ball's gravity and mass on its string.</summary>
    public const float HeldGravity = 1.5f, HeldMass = 0.1f;

    /// <summary>The ball's hinge (0) and the hit box's (1).</summary>
    public HingeJoint?[] hj = new HingeJoint?[2];

    public ABILITY_CLASS?[] Ability = new ABILITY_CLASS?[2];
    public ABILITY_CLASS? baseAbility;

    /// <summary>A base-attack flick is armed.</summary>
    public bool baseAbilityActive;

    /// <summary>The ball's two halves: both show the ready special, the first goes white when it is used.</summary>
    public SpriteRenderer?[] sp = new SpriteRenderer?[2];

    public CollisionWeapon?[] colWeap = new CollisionWeapon?[2];

    /// <summary>The ball and the kick's hit box.</summary>
    public Body?[] rbgloves = new Body?[2];

    public SceneObject? windTrail;
    public LineRenderer? line;
    public CircleCollider? cc;

    /// <summary>Shown on the fighter while the wind zone is the special ready.</summary>
    public SceneObject? indicShield;

    /// <summary>The indicator's scale on the fighter's body.</summary>
    public Vector3 indicatorScale = Vector3.One;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        AbilityActive = Random.Range(0, Ability.Length);
        Paint(ColourOf(AbilityActive));
        if (!ClaimSlot(player, PartEquipped)) return;
        numTeam = team;
        var hands = player.mainsR;
        if (hands.Length > 1 && attachTo == hands[0]) Join(hands[0], hands[1]);
        else if (hands.Length > 1 && attachTo == hands[1]) Join(hands[1], hands[0]);
        BindOwner(attachTo, TypeWeapon, player, team);
        PrepareAbilities(Ability);
        foreach (var handler in colWeap) ArmContactHandler(handler, team, player);
        if (colWeap.Length > 0 && colWeap[0]?.impact is { } impact)
        {
            impact.ForceMagnitude = ImpactForce;
            if (impact.Owner.GetComponent<CircleCollider>() is { } reach) reach.Radius = ImpactRadius;
        }
        PutOnHeldLayer();
        var box = rbgloves.Length > 1 ? rbgloves[1]?.Owner : null;
        if (box != null) box.Layer = Owner.Layer;
        PlaceOnAndActivate(attachTo);
        if (box != null && rbgloves[0] is { } ball) box.SetParent(ball.Owner.Parent, keepWorldPose: true);
        Schedule(size, SizeDelay);
        if (indicShield != null && player.AvanceCorps != null)
        {
            indicShield.SetParent(player.AvanceCorps.Owner, keepWorldPose: false);
            indicShield.Transform.LocalPosition = Vector3.Zero;
            indicShield.Transform.LocalRotation = 0f;
            indicShield.Transform.LocalScale = indicatorScale;
        }
        indicShield?.SetActive(AbilityActive == Wind);
    }

    private void Join(Body ballHand, Body boxHand)
    {
        if (hj[0] != null) hj[0]!.ConnectedBody = ballHand;
        if (hj[1] != null) hj[1]!.ConnectedBody = boxHand;
    }

    /// <summary>The hit box takes the ball's size, once the equip has settled the weapon's scale.</summary>
    public void size()
    {
        if (rbgloves[0] is { } ball && rbgloves[1] is { } box) box.Owner.Transform.LocalScale = ball.Owner.Transform.LocalScale;
    }

    protected override void OnStart() => StartCycle();

    /// <summary>The ball is on its string in the hand.</summary>
    public bool BallInHand => hj[0]?.Enabled ?? false;

    protected override void OnLateFrame()
    {
        if (line == null || rbAttached == null) return;
        line.SetPosition(0, Transform.Position);
        line.SetPosition(1, rbAttached.Owner.Transform.Position);
    }

    protected override void OnDisable()
    {
        if (playDir?.CharData is { Hp: < 0f }) line?.Owner.SetActive(false);
    }

    protected override void OnStep()
    {
        if (CountDown())
        {
            AbilityActive = AbilityActive == Kick ? Random.Range(0, Ability.Length) : Kick;
            Paint(ColourOf(AbilityActive));
            indicShield?.SetActive(AbilityActive == Wind);
            baseAbilityActive = false;
        }
        TakeDirection();
        var m = WeaponCycle.SquaredLength(direction);
        var out_ = m >= WeaponCycle.ArmThreshold;
        if (out_ && StartGame > 0) return;
        var ready = TimeAbilityActive <= 0;
        if (out_ && ready) AbilityEnabled = true;
        if (out_ && !ready && BallInHand) baseAbilityActive = true;
        var released = m == 0f && !(playDir?.JoystickTouch ?? true);
        if (ready && StartGame <= 0 && AbilityEnabled && released)
        {
            activePower(AbilityActive, numTeam);
            AbilityEnabled = false;
            baseAbilityActive = false;
        }
        if (!ready && StartGame <= 0 && baseAbilityActive && released && BallInHand && !SpecialRunning && playDir != null)
        {
            baseAbility?.activated(BaseDuration, playDir, TypeWeapon, numTeam);
            baseAbilityActive = false;
        }
    }

    private bool SpecialRunning
    {
        get
        {
            for (var i = 0; i < Ability.Length && i < 2; i++)
                if (Ability[i] is { Enabled: true }) return true;
            return false;
        }
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        ActivateAbility(Ability, ability);
        if (sp.Length > 0 && sp[0] != null) sp[0]!.Color = Color.White;
        indicShield?.SetActive(false);
    }

    private void Paint(Color colour)
    {
        foreach (var s in sp)
            if (s != null) s.Color = colour;
    }

    /// <summary>Puts the ball back on its string: its hinge on, and the ball where the hinge holds it.</summary>
    public void BallHome()
    {
        if (cc != null) cc.Enabled = true;
        if (hj[0] is not { } hinge || rbgloves[0] is not { } ball) return;
        hinge.Enabled = true;
        if (hinge.ConnectedBody is { } hand) ball.Teleport(hand.Position, hand.Rotation);
    }

    /// <summary>Takes the ball off its string.</summary>
    public void BallOut()
    {
        if (hj[0] != null) hj[0]!.Enabled = false;
    }
}
