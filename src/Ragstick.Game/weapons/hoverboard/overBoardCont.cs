using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Hoverboard;

/// <summary>
/// The hoverboard's controller. Carried in both hands, the stick pushes the board and its energy refills;
/// ridden (joined to the feet), a jet drives the whole fighter along the aim while the energy drains, and
/// the board carries along any fighter it touches. A flick switches between the two through the stance
/// switch; while a switch is under way the controller's own forces wait.
/// </summary>
public sealed class overBoardCont : WeaponController
{
    /// <summary>The collider's return, made with the controller (a copy gets its own), so no contact makes it.</summary>
    private readonly Action reactiveCall;

    public overBoardCont() => reactiveCall = reactiveCC;

    public const float EnergyRefill = 0.0035f;
    public const float EnergyDrain = 0.003f;

    /// <summary>Above this the reserve counts as full and the gauge keeps its colour.</summary>
    public const float FullEnergy = 0.99f;

    /// <summary>Below this the jet pulses stop and a carried fighter is let go.</summary>
    public const float EmptyEnergy = 0.01f;

    /// <summary>The jet pushes only above this reserve.</summary>
    public const float JetEnergy = 0.05f;

    public const int PulsePeriod = 20;
    public const float BoostCost = 0.05f;
    public const float WeaponHitCost = 0.035f;

    /// <summary>The jet lifts harder than it pushes sideways.</summary>
    public const float JetLift = 1.4f;

    public const float RideGravity = 10f;
    public const float HeadPosture = 300f;
    public const float FootPosture = -150f;
    public const float HandSpread = 30f;
    public const float CarryReach = 5f;
    public const float CarryShare = 0.25f;
    public const float PassThroughSeconds = 0.05f;
    public const int BoostDuration = 10;

    public const int EmptySound = 0, PlacedSound = 1, MountSound = 2, PulseSound = 3;

    /// <summary>The board's two joints: to the two hands, or to the two feet while ridden.</summary>
    public HingeJoint?[] hj = new HingeJoint?[2];

    /// <summary>False: carried in the hands; true: ridden (toggled by the stance switch).</summary>
    public bool stance;

    /// <summary>Jet force per unit of aim.</summary>
    public float speedHoverboard = 20f;

    public overBoardStance? StanceSwitch;

    /// <summary>[0] the turbo that makes the jet; [1] the ability the boosted jet fires.</summary>
    public ABILITY_CLASS?[] Abilities = new ABILITY_CLASS?[2];

    /// <summary>[0] energy empty, [1] board placed, [2] switch to riding begins, [3] jet pulse.</summary>
    public AudioClip?[] application = new AudioClip?[4];

    /// <summary>The energy gauge.</summary>
    public SpriteRenderer? sp;

    public SpriteRenderer? spOverboard;
    public CollisionWeapon? colWeap;

    /// <summary>Push per unit of stick while carried.</summary>
    public float speedMain;

    public Body? rbBoard;

    /// <summary>The energy reserve, kept in [0, 1].</summary>
    public float energy;

    /// <summary>The rider faces right; true at the start and after every dismount.</summary>
    public bool droite;

    public Transform? jet;
    public ParticleSystem? ps;

    /// <summary>The contact handler's values saved at equip: damage, weapon push, head push, member push, small-member push.</summary>
    public float[] data = new float[5];

    /// <summary>A fighter's body carried along while ridden.</summary>
    public Body? rbGrab;

    public bool tG;

    /// <summary>Boosted jet: set only in the template, cleared at every dismount.</summary>
    public bool mega;

    /// <summary>Physics steps since the last jet pulse.</summary>
    public int time;

    /// <summary>The energy-empty sound may play.</summary>
    public bool tr;

    public AudioSource? source;

    /// <summary>The collider a pass-through contact switches off for a moment.</summary>
    public Collider? cc;

    /// <summary>Gauge geometry: its width, its length when full and how far it slides as it empties.</summary>
    public float gaugeWidth = 0.19f, gaugeLength = 1f, gaugeTravel = 0.5f;

    /// <summary>How far from the board's centre the jet sits, along the board.</summary>
    public float jetOffset = 1.18f;

    /// <summary>Jet particles emitted per ridden step while the jet is running.</summary>
    public int jetParticles = 2;

    /// <summary>The jet is running (started at placement, stopped at the catch).</summary>
    public bool JetRunning { get; set; }

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        if (!ClaimBothHands(player, setSecondHand: false)) return;
        if (hj[0] != null && player.mainsR.Length > 0) hj[0]!.ConnectedBody = player.mainsR[0];
        if (hj[1] != null && player.mainsR.Length > 1) hj[1]!.ConnectedBody = player.mainsR[1];
        var hand = player.mainsR.Length > 0 ? player.mainsR[0] : attachTo;
        BindOwner(hand, TypeWeapon, player, team);
        ArmContactHandler(colWeap, team, player);
        PutOnHeldLayer();
        PlaceOnAndActivate(hand);
        StoreHitValues();
        PrepareAbilities(Abilities);
    }

    protected override void OnStart()
    {
        StartCycle();
        droite = true;
        source = soundEffectManag.soundSfx;
    }

    protected override void OnStep()
    {
        CountDown();
        TakeDirection();
        Flick(0);
        ShowGauge();
        energy = Math.Clamp(energy, 0f, 1f);
        if (!(energy > FullEnergy || mega))
        {
            if (sp != null) sp.Color = ColourOf(0);
            if (energy < EmptyEnergy && tr)
            {
                tr = false;
                if (stance) EffectSounds.Play(source, application[EmptySound], 0.05f);
            }
        }
        if (StanceSwitch is { Enabled: true }) return;
        if (stance) Ride();
        else Carry();
    }

    public override void activePower(int ability, int team)
    {
        AbilityActive = ability;
        TimeAbilityActive = TimeAbilityActiveMax = CooldownOf(0);
        tr = true;
        if (playDir == null) return;
        if (StanceSwitch is { Enabled: false }) StanceSwitch.activated(DurationOf(0), playDir, TypeWeapon, numTeam);
        if (stance && Abilities[0] is { } turbo) turbo.activated(DurationOf(1), playDir, TypeWeapon, numTeam);
    }

    /// <summary>Saves the contact handler's carried values; called at the end of the equip.</summary>
    public void StoreHitValues()
    {
        if (colWeap == null) return;
        data = [colWeap.DAMAGE, colWeap.chocpowerWeapon, colWeap.chocpowerTete, colWeap.chocpowerMember, colWeap.chocpowerSmallMember];
    }

    /// <summary>Puts the saved carried values back on the contact handler (the board is caught in the hand).</summary>
    public void RestoreHitValues()
    {
        if (colWeap == null || data.Length < 5) return;
        colWeap.DAMAGE = data[0];
        colWeap.chocpowerWeapon = data[1];
        colWeap.chocpowerTete = data[2];
        colWeap.chocpowerMember = data[3];
        colWeap.chocpowerSmallMember = data[4];
    }

    public void reactiveCC()
    {
        if (cc != null) cc.Enabled = true;
    }

    private void ShowGauge()
    {
        if (sp == null) return;
        var t = sp.Owner.Transform;
        var y = (1f - energy) * gaugeTravel;
        t.LocalScale = new Vector3(gaugeWidth, energy * gaugeLength, 1f);
        t.LocalPosition = new Vector3(0f, droite ? y : -y, 0f);
    }

    private void Carry()
    {
        rbBoard?.AddForce(direction * speedMain);
        tG = false;
        energy += EnergyRefill;
        if (spOverboard == null) return;
        spOverboard.FlipY = false;
        spOverboard.FlipX = direction.X < 0f;
    }

    private void Ride()
    {
        var p = playDir;
        if (p == null) return;
        var aim = p.dirPower;
        if (energy > EmptyEnergy)
        {
            time++;
            if (time % PulsePeriod == 0)
            {
                if (mega && Abilities[1] is { } boost)
                {
                    boost.activated(BoostDuration, p, TypeWeapon, numTeam);
                    energy -= BoostCost;
                }
                EffectSounds.Play(source, application[PulseSound], 0.4f);
                time = 0;
            }
        }
        p.GravityForce = RideGravity;
        Pose(p, aim);
        BodySlots.PartAt(p.mainsR, 0)?.AddForce(aim * HandSpread);
        BodySlots.PartAt(p.mainsR, 1)?.AddForce(aim * -HandSpread);
        if (rbBoard != null && p.AvanceCorps != null) rbBoard.MoveRotation(p.AvanceCorps.Rotation + 90f);
        energy -= EnergyDrain;
        Jet(p, aim);
        if (tG && rbGrab != null && rbBoard != null && Vector2.DistanceSquared(rbBoard.Position, rbGrab.Position) < CarryReach)
            rbGrab.Velocity += rbBoard.Velocity * CarryShare;
        if (energy < EmptyEnergy) tG = false;
    }

    /// <summary>The rider's posture: head forward of the aim, feet back, body along it and the arms spread.</summary>
    private void Pose(PlayerDirection p, Vector2 aim)
    {
        var theta = MathF.Atan2(aim.Y, aim.X) * WeaponCycle.DegreesPerRadian;
        var turn = droite ? 90f : -90f;
        var phi = droite ? theta : theta + 180f;
        var lean = MathX.Rotate(aim, turn);
        p.tete?.AddForce(lean * HeadPosture);
        foreach (var foot in p.PiedsR) foot.AddForce(lean * FootPosture);
        p.rb?.MoveRotation(phi);
        p.AvanceCorps?.MoveRotation(phi);
        foreach (var foot in p.PiedsR) foot.MoveRotation(phi);
        foreach (var leg in p.JambesR) leg.MoveRotation(phi);
        var first = droite ? phi + 90f : phi - 90f;
        var second = droite ? phi - 90f : phi + 90f;
        BodySlots.PartAt(p.BrasR, 0)?.MoveRotation(first);
        BodySlots.PartAt(p.mainsR, 0)?.MoveRotation(first);
        BodySlots.PartAt(p.BrasR, 1)?.MoveRotation(second);
        BodySlots.PartAt(p.mainsR, 1)?.MoveRotation(second);
    }

    private void Jet(PlayerDirection p, Vector2 aim)
    {
        var running = energy > JetEnergy;
        if (running)
        {
            var force = new Vector2(aim.X * speedHoverboard, aim.Y * speedHoverboard * JetLift);
            rbBoard?.AddForce(force);
            p.AvanceCorps?.AddForce(force);
            foreach (var foot in p.PiedsR) foot.AddForce(force);
            p.AvanceCorps?.AddForce(force);
            p.rb?.AddForce(force);
            p.tete?.AddForce(force);
        }
        if (ps == null) return;
        ps.StartLifetime = running ? 1.3f : 0.2f;
        ps.StartColor = running ? new Color(0f, 1f, 1f, 1f) : new Color(0.5f, 0.5f, 0.5f, 1f);
        if (JetRunning && ps.Owner.ActiveInHierarchy) ps.Emit(jetParticles);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Object;
        var switching = StanceSwitch is { Enabled: true };
        var bodyPart = IsBodyPart(other);
        if (stance && !switching && (bodyPart || other.Layer == PhysicsLayers.Movable))
        {
            tG = true;
            rbGrab = collision.Body;
            return;
        }
        var passHazard = (other.CompareTag(Tags.Ground) || other.CompareTag(Tags.Platform)) && other.Layer == PhysicsLayers.Hazard;
        var passBody = switching && (bodyPart || other.Layer == PhysicsLayers.Movable);
        if (passHazard || passBody)
        {
            if (cc != null) cc.Enabled = false;
            Schedule(nameof(reactiveCC), reactiveCall, PassThroughSeconds);
            return;
        }
        if (other.CompareTag(Tags.Weapon) && stance) energy -= WeaponHitCost;
    }

    private static bool IsBodyPart(SceneObject o) => o.CompareTag(Tags.Head) || o.CompareTag(Tags.Limb) || o.CompareTag(Tags.SmallLimb);
}
