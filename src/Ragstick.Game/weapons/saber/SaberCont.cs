using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Saber;

/// <summary>
/// The saber's controller: a blade joined to each hand. Every flick switches the stance (<see cref="saberStance"/>):
/// dual (a blade in each hand) or single (both blades joined end to end in the first hand). A power is armed
/// <see cref="FirstPowerDelay"/> s after the start and <see cref="PowerDelay"/> s after each use, one of two drawn at
/// random and shown by an indicator and the blades' colour; the next flick fires it with the stance switch: the
/// double laser (<see cref="saberDoubleShot"/>) or the spin (<see cref="saberRotate"/>).
/// </summary>
public sealed class SaberCont : WeaponController
{
    public const float FirstPowerDelay = 0.2f, PowerDelay = 5f, SizeDelay = 0.1f;

    /// <summary>In the single stance blade 0 is pulled against the stick by this share of the force; in the dual stance blade 1 gets the force divided by <see cref="DualDivisor"/>.</summary>
    public const float SingleBackShare = -0.5f, DualDivisor = 1.7f;

    public const int DoubleLaser = 0, Spin = 1;

    /// <summary>The blades' colour from a flick until the next power is armed.</summary>
    public static readonly Color UsedColour = Color.White;

    /// <summary>The power indicators, by power number.</summary>
    public SceneObject?[] Indic = new SceneObject?[2];

    public HingeJoint?[] hj = new HingeJoint?[2];

    /// <summary>True in the single stance.</summary>
    public bool stance;

    /// <summary>A power is armed.</summary>
    public bool Ability;

    public ABILITY_CLASS? StanceSwitch;
    public ABILITY_CLASS?[] Abilities = new ABILITY_CLASS?[2];

    /// <summary>The blades' pictures.</summary>
    public SpriteRenderer?[] sp = new SpriteRenderer?[2];

    public CollisionWeapon?[] colWeap = new CollisionWeapon?[2];
    public float speedMain;

    /// <summary>Blade 0 and blade 1.</summary>
    public Body?[] rbgloves = new Body?[2];

    /// <summary>The power armed.</summary>
    public int numPower;

    /// <summary>Every body of the fighter, collected at equip: what the spin throws.</summary>
    public Body[] rigid = [];

    public ColorSheme? colTeam;

    /// <summary>The hilts, coloured by team.</summary>
    public SpriteRenderer?[] spTeam = new SpriteRenderer?[2];

    /// <summary>The arming of the next power, made once rather than at every power.</summary>
    private Action? armPower;

    protected override void OnCreate() => armPower = powerAct;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        // A blade in each hand: both hands are taken.
        if (!ClaimBothHands(player, setSecondHand: false)) return;
        var blade1 = rbgloves[1]?.Owner;
        for (var i = 0; i < 2; i++)
        {
            if (i >= player.mainsR.Length || rbgloves[i] is not { } blade) continue;
            var hand = player.mainsR[i];
            blade.Owner.Transform.SetPose(hand.Owner.Transform.Position, hand.Owner.Transform.Rotation);
            if (hj[i] != null) hj[i]!.ConnectedBody = hand;
        }
        BindOwner(attachTo, TypeWeapon, player, team);
        PrepareAbilities(Abilities);
        foreach (var handler in colWeap) ArmContactHandler(handler, team, player);
        PutOnHeldLayer();
        if (blade1 != null) PutOnHeldLayer(blade1);
        Owner.SetActive(true);
        blade1?.SetParent(Owner.Parent, keepWorldPose: true);
        foreach (var blade in sp)
            if (blade != null) blade.Enabled = true;
        rigid = player.Owner.GetComponentsInChildren<Body>().ToArray();
        foreach (var hilt in spTeam)
            if (hilt != null && colTeam != null) hilt.Color = colTeam.At(team);
        Schedule(size, SizeDelay);
    }

    /// <summary>Blade 1 takes blade 0's size, once the equip has settled the weapon's scale.</summary>
    public void size()
    {
        if (rbgloves[0] is { } first && rbgloves[1] is { } second) second.Owner.Transform.LocalScale = first.Owner.Transform.LocalScale;
    }

    protected override void OnStart()
    {
        StartCycle();
        numPower = Random.Range(0, 2);
        Schedule(nameof(powerAct), armPower!, FirstPowerDelay);
        foreach (var indicator in Indic) indicator?.SetActive(false);
    }

    /// <summary>Arms the next power, drawn at random, and shows it.</summary>
    public void powerAct()
    {
        World.Log.Debug($"{Owner.Name} arms a power.");
        Ability = true;
        numPower = Random.Range(0, 2);
        Paint(ColourOf(numPower));
        Indic[numPower]?.SetActive(true);
    }

    protected override void OnStep()
    {
        CountDown();
        TakeDirection();
        Flick(0);
        if (direction == Vector2.Zero) return;
        if (stance)
        {
            rbgloves[0]?.AddForce(direction * speedMain * SingleBackShare);
            rbgloves[1]?.AddForce(direction * speedMain);
        }
        else rbgloves[1]?.AddForce(direction * speedMain / DualDivisor);
    }

    public override void activePower(int ability, int team)
    {
        AbilityActive = ability;
        // Every flick, power or not, takes the stance switch's cooldown.
        TimeAbilityActive = TimeAbilityActiveMax = CooldownOf(0);
        Paint(UsedColour);
        ActivateAbility(StanceSwitch, 0);
        if (Ability)
        {
            // The powers' durations follow the stance switch's in the weapon data.
            if (playDir != null) Abilities[numPower]?.activated(DurationOf(numPower + 1), playDir, numPower, numTeam);
            Ability = false;
            Schedule(nameof(powerAct), armPower!, PowerDelay);
        }
        foreach (var indicator in Indic) indicator?.SetActive(false);
    }

    private void Paint(Color colour)
    {
        foreach (var blade in sp)
            if (blade != null) blade.Color = colour;
    }
}
