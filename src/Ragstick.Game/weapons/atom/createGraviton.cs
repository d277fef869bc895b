using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;
using static Ragstick.Game.Weapons.Framework.Gathering;

namespace Ragstick.Game.Weapons.Atom;

/// <summary>
/// The graviton: the wielder is held in a weightless flying pose that the stick steers while the atom circles
/// it, and a field is left where it took off. Everything it changes on the fighter and the atom (gravity, joint
/// limits, leg control, the atom's weight) is remembered at take-off and given back as it was when it lands,
/// also when it is cut short.
/// </summary>
public sealed class createGraviton : WeaponAbility
{
    /// <summary>The atom's mass while it circles.</summary>
    public const float OrbitMass = 5f;

    public const float ParalyseSeconds = 1.5f;

    /// <summary>The wielder's own steering is kept off by this arm stun every step.</summary>
    public const float NoSteering = 90f;

    /// <summary>Above this squared speed the hips, head and feet are slowed by <see cref="OverSpeedBrake"/>.</summary>
    public const float MaxSquaredSpeed = 200f;

    public const float OverSpeedBrake = 0.9f;

    /// <summary>Share of the way to its orbit point the atom moves each step.</summary>
    public const float OrbitCatchUp = WeaponCycle.Step * 10f;

    public atomCont? atom;

    /// <summary>The field left at take-off, made on the first graviton.</summary>
    public SceneObject? champ;

    /// <summary>Pose angles in degrees: arms, hands, legs, feet.</summary>
    public float brasRot, mainRot, jambeRot, piedRot;

    public HingeJoint? hjPied1, hjPied2;

    /// <summary>Flying speed added per step along the stick.</summary>
    public float speed;

    /// <summary>The orbit vector.</summary>
    public Vector2 rotating;

    /// <summary>Orbit radius.</summary>
    public float dist;

    /// <summary>Orbit speed in degrees per step.</summary>
    public float SPEED_ROT;

    private float orbitSpeed;

    // Kept for every flight of the match: a flight allocates nothing.
    private readonly Flight flight = new();
    private readonly List<Body> flyers = new();
    private readonly List<Body> limbs = new();
    private readonly List<HingeJoint> hinges = new();

    /// <summary>Whether a graviton is in flight.</summary>
    public bool Flying { get; private set; }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        if (FirstActivation()) TakeFeet(player);
        if (champ != null && player.AvanceCorps != null)
        {
            champ.Transform.Position = player.AvanceCorps.Owner.Transform.Position;
            champ.SetActive(false);
            champ.SetActive(true);
        }

        // A second graviton before the first has landed keeps what the first remembered.
        if (!Flying)
        {
            flight.TakeOff(this, player);
            Flying = true;
        }
        if (atom?.hj != null) atom.hj.Enabled = false;
        foreach (var leg in player.jambes)
            if (leg != null) leg.Enabled = false;
        foreach (var hinge in Hinges(player))
            hinge.UseLimits = false;
        if (rb != null)
        {
            rb.Mass = OrbitMass;
            rb.GravityScale = 0f;
        }
        foreach (var limb in Limbs(player)) limb.GravityScale = 0f;

        Pose(player);
        player.CharData?.ParalyseReverseTimer(ParalyseSeconds, true);
        atom?.Paint(atom.AbilityColour(atomCont.GravitonAbility), sparkle: true);
        rotating = -PowerHit;
        orbitSpeed = player.dirPower.X > 0f ? -SPEED_ROT : SPEED_ROT;
    }

    /// <summary>The field around the graviton; at the equip the lists a flight fills get their room.</summary>
    protected override void MakeCopies(int type)
    {
        if (rb != null && CopyEffect(type, null) is { } field) champ = field;
        if (Parking && atom?.playDir is { } wielder) MakeRoomFor(wielder);
    }

    /// <summary>The lists a flight fills get room for the wielder's parts at the equip, so no flight grows them.</summary>
    private void MakeRoomFor(PlayerDirection wielder)
    {
        flyers.EnsureCapacity(Flyers(wielder).Count);
        flight.MakeRoom(Limbs(wielder).Count, Hinges(wielder).Count, wielder.jambes.Length);
        flyers.Clear();
        limbs.Clear();
        hinges.Clear();
    }

    private void TakeFeet(PlayerDirection player)
    {
        hjPied1 = Foot(player, 0);
        hjPied2 = Foot(player, 1);
    }

    private static HingeJoint? Foot(PlayerDirection player, int i) =>
        i < player.PiedsR.Length ? player.PiedsR[i]?.Owner.GetComponent<HingeJoint>() : null;

    private void Pose(PlayerDirection player)
    {
        Upright(player.tete);
        Upright(player.rb2);
        Upright(player.AvanceCorps);
        var torso = (player.corpsR ?? player.rb2)?.Transform.Rotation ?? 0f;
        Turn(player.BrasR, torso + brasRot, torso - brasRot);
        Turn(player.mainsR, torso + mainRot, torso - mainRot);
        Turn(player.JambesR, torso + jambeRot, torso - jambeRot);
        Turn(player.PiedsR, piedRot, -piedRot);
    }

    private static void Upright(Body? body)
    {
        if (body != null) body.Transform.Rotation = 0f;
    }

    private static void Turn(Body[] pair, float first, float second)
    {
        if (pair.Length > 0 && pair[0] != null) pair[0].Transform.Rotation = first;
        if (pair.Length > 1 && pair[1] != null) pair[1].Transform.Rotation = second;
    }

    protected override void OnStep()
    {
        if (playDir == null) return;
        time--;
        playDir.stunBras = NoSteering;
        var push = playDir.direction * speed;
        foreach (var body in Flyers(playDir)) body.Velocity += push;

        if (playDir.AvanceCorps is { } hips && hips.Velocity.LengthSquared() > MaxSquaredSpeed)
        {
            hips.Velocity *= OverSpeedBrake;
            if (playDir.tete != null) playDir.tete.Velocity *= OverSpeedBrake;
            foreach (var foot in playDir.PiedsR)
                if (foot != null) foot.Velocity *= OverSpeedBrake;
        }

        rotating = Vector2.Transform(rotating, Matrix3x2.CreateRotation(orbitSpeed / WeaponCycle.DegreesPerRadian));
        if (rb != null && playDir.AvanceCorps != null)
        {
            var target = playDir.AvanceCorps.Position + rotating * dist;
            rb.MovePosition(rb.Position + OrbitCatchUp * (target - rb.Position));
        }

        if (time <= 0) Land();
    }

    protected override void OnDisable() => Land();

    /// <summary>Ends the flight: the atom goes back on its hinge and everything changed is given back.</summary>
    private void Land()
    {
        if (!Flying) return;
        Flying = false;
        flight.Restore();
        atom?.Paint(Color.Black, sparkle: false);
        atom?.particle?.Owner.SetActive(false);
        if (atom?.hj != null) atom.hj.Enabled = true;
        champ?.SetActive(false);
        Enabled = false;
    }

    /// <summary>The bodies that fly along the stick, each once.</summary>
    private List<Body> Flyers(PlayerDirection p)
    {
        flyers.Clear();
        AddOnce(flyers, p.tete);
        AddOnce(flyers, p.rb2);
        AddOnce(flyers, p.AvanceCorps);
        AddLimbs(flyers, p);
        return flyers;
    }

    /// <summary>The limbs made weightless, each once.</summary>
    private List<Body> Limbs(PlayerDirection p)
    {
        limbs.Clear();
        AddLimbs(limbs, p);
        return limbs;
    }

    private static void AddLimbs(List<Body> list, PlayerDirection p)
    {
        AddEachOnce(list, p.BrasR);
        AddEachOnce(list, p.mainsR);
        AddEachOnce(list, p.JambesR);
        AddEachOnce(list, p.PiedsR);
    }

    private List<HingeJoint> Hinges(PlayerDirection p)
    {
        hinges.Clear();
        AddOnce(hinges, p.jambesJ1);
        AddOnce(hinges, p.jambesJ2);
        AddOnce(hinges, hjPied1);
        AddOnce(hinges, hjPied2);
        return hinges;
    }

    /// <summary>What a graviton changes, as it was at take-off; every copy of the atom keeps its own.</summary>
    private sealed class Flight : IPerCopyValue
    {
        private readonly List<(Body Body, float Gravity)> gravity = new();
        private readonly List<(HingeJoint Hinge, bool Limits)> limits = new();
        private readonly List<(Jambe Leg, bool On)> legs = new();
        private Body? atomBody;
        private float atomMass, atomGravity;

        private CharHP? fighter;

        public void TakeOff(createGraviton graviton, PlayerDirection player)
        {
            gravity.Clear();
            limits.Clear();
            legs.Clear();
            fighter = player.CharData;
            foreach (var limb in graviton.Limbs(player)) gravity.Add((limb, limb.GravityScale));
            foreach (var hinge in graviton.Hinges(player)) limits.Add((hinge, hinge.UseLimits));
            foreach (var leg in player.jambes)
                if (leg != null) legs.Add((leg, leg.Enabled));
            atomBody = graviton.rb;
            if (atomBody != null)
            {
                atomMass = atomBody.Mass;
                atomGravity = atomBody.GravityScale;
            }
        }

        public object CopyForClone() => new Flight();

        public void MakeRoom(int limbCount, int hingeCount, int legCount)
        {
            gravity.EnsureCapacity(limbCount);
            limits.EnsureCapacity(hingeCount);
            legs.EnsureCapacity(legCount);
        }

        public void Restore()
        {
            foreach (var (body, value) in gravity)
                if (!body.IsDestroyed) body.GravityScale = value;
            foreach (var (hinge, value) in limits)
                if (!hinge.IsDestroyed) hinge.UseLimits = value;
            // A wielder that died in flight keeps its legs off: a corpse does not walk again.
            if (fighter is not { death: true })
                foreach (var (leg, on) in legs)
                    if (!leg.IsDestroyed) leg.Enabled = on;
            if (atomBody is { IsDestroyed: false } ball)
            {
                ball.Mass = atomMass;
                ball.GravityScale = atomGravity;
            }
        }
    }
}
