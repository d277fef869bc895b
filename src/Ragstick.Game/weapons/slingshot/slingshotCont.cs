using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Slingshot;

/// <summary>
/// The slingshot's controller: a frame gripped in one hand, turned to the side of the last flick, whose band the
/// other hand draws. The ready ability shows on a small indicator floating above the fighter's head; while the
/// single shot is the ready one and the stick is out, the arc the stone would fly is drawn.
/// </summary>
public sealed class slingshotCont : WeaponController
{
    /// <summary>The frame stands this many degrees from the gripping hand, on the side of the flick.</summary>
    public const float FrameTurn = 90f;

    /// <summary>The gripping wrist turns only this many degrees either way.</summary>
    public const float WristLimit = 1f;

    /// <summary>The band and the previews are drawn in front of the fighter.</summary>
    public const float BandDepth = -2f;

    /// <summary>The band's middle sits this far below the drawing hand's centre, along the hand.</summary>
    public const float HandReach = 0.5f;

    /// <summary>The preview line the controller draws on; the single shot shows line 0.</summary>
    public const int OwnPreview = 2;

    public HingeJoint? hj;

    /// <summary>The abilities by number: 0 the single shot, 1 the double shot.</summary>
    public ABILITY_CLASS?[] MegaShots = [];

    /// <summary>One indicator per ability; the ready one shows.</summary>
    public SceneObject?[] indicatorAb = [];

    public CollisionWeapon?[] colWeap = [];
    public LineRenderer? ArcFil;
    public LineRenderer?[] trajectoryLine = [];
    public SceneObject? AttachFil1, AttachFil2;

    /// <summary>The drawing hand and the gripping hand.</summary>
    public Body? Bras, BrasCorrection;

    public Body? Rb;
    public float gravity = -9.8f;
    public int maxTrajectoryPoints = 20;
    public float timeStep = 0.1f;

    /// <summary>Launch speed per unit of the fighter's flick.</summary>
    public float powerShot;

    public float maniement;

    /// <summary>The follower that carries the indicators above the head.</summary>
    public suiveur? suiv;

    public bool abActive;
    public bool showTrajectory;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        Owner.SetActive(false);
        BrasCorrection = attachTo;
        this.PartEquipped = PartEquipped;
        Bras = PartEquipped == BodySlots.FirstHand ? BodySlots.PartAt(player.mainsR, 1) : BodySlots.PartAt(player.mainsR, 0);
        if (!ClaimBothHands(player, setSecondHand: true)) return;
        HangOn(attachTo, hj, colWeap.Length > 0 ? colWeap[0] : null, TypeWeapon, player, team);
        DrawAbility();
        PrepareAbilities(MegaShots);
        if (attachTo.Owner.GetComponent<HingeJoint>() is { } wrist)
        {
            wrist.UseLimits = true;
            wrist.Limits = new JointLimits(-WristLimit, WristLimit);
        }
        Face(1);
        if (suiv != null)
        {
            suiv.Joueur = player.tete?.Owner.Transform;
            suiv.Owner.Detach();
        }
    }

    protected override void OnStart() => StartCycle();

    protected override void OnDisable()
    {
        if (playDir?.CharData is not { Hp: <= 0f }) return;
        ArcFil?.Owner.SetActive(false);
        foreach (var line in trajectoryLine) line?.Owner.SetActive(false);
    }

    protected override void OnStep()
    {
        var ready = CountDown();
        abActive = false;
        foreach (var ability in MegaShots) abActive |= ability is { Enabled: true };
        if (ready)
        {
            if (suiv != null && playDir?.tete != null)
            {
                var head = playDir.tete.Position;
                suiv.Transform.Position = new Vector3(head, 0f);
            }
            DrawAbility();
        }
        TakeDirection();
        Rb?.AddForce(maniement * direction);
        var flick = playDir?.dirPower.X ?? 0f;
        if (flick > 0f) Face(1);
        else if (flick < 0f) Face(-1);
        FlickOnRelease();
    }

    protected override void OnLateFrame()
    {
        if (!abActive) DrawBand(drawn: true);
        var preview = OwnPreview < trajectoryLine.Length ? trajectoryLine[OwnPreview] : null;
        if (preview == null) return;
        var show = showTrajectory && playDir != null && playDir.direction != Vector2.Zero;
        preview.Owner.SetActive(show);
        if (show && Rb != null) DrawArc(preview, Rb.Position, playDir!.dirPower * powerShot);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        suiv?.Owner.SetActive(false);
        ActivateAbility(ability < MegaShots.Length ? MegaShots[ability] : null, ability);
        if (playDir != null)
        {
            playDir.ColTime = 0;
            Stop(playDir.RelativeCorpsPoint);
            Stop(playDir.tete);
            Stop(playDir.corpsR);
        }
        showTrajectory = false;
    }

    /// <summary>The band through its two ends on the frame: drawn, its middle at the drawing hand; else hanging straight.</summary>
    public void DrawBand(bool drawn)
    {
        if (ArcFil == null || AttachFil1 == null || AttachFil2 == null) return;
        var first = AttachFil1.Transform.Position;
        var middle = drawn && Bras != null ? new Vector3(Bras.Position + HandReach * -Bras.Owner.Transform.Up, 0f) : first;
        ArcFil.SetPosition(0, AtBandDepth(first));
        ArcFil.SetPosition(1, AtBandDepth(middle));
        ArcFil.SetPosition(2, AtBandDepth(AttachFil2.Transform.Position));
    }

    /// <summary>The middle of the band's two ends, where a drawn stone sits.</summary>
    public Vector2 BandMiddle => AttachFil1 != null && AttachFil2 != null
        ? (AttachFil1.Transform.Position2D + AttachFil2.Transform.Position2D) / 2f
        : Transform.Position2D;

    /// <summary>Lays a preview along the flight of a stone from <paramref name="origin"/> at <paramref name="velocity"/>.</summary>
    public void DrawArc(LineRenderer line, Vector2 origin, Vector2 velocity)
    {
        if (line.PositionCount != maxTrajectoryPoints) line.PositionCount = maxTrajectoryPoints;
        for (var k = 0; k < maxTrajectoryPoints; k++)
        {
            var t = timeStep * k;
            var p = origin + velocity * t + new Vector2(0f, 0.5f * gravity * t * t);
            line.SetPosition(k, new Vector3(p, 0f));
        }
    }

    /// <summary>
    /// The flick, differing from the usual one: it fires as soon as it is armed and the stick is not touched,
    /// whatever the direction left, so an untouched stick that reaches the threshold fires in the same step.
    /// </summary>
    private void FlickOnRelease()
    {
        if (!GateOpen) return;
        if (WeaponCycle.SquaredLength(direction) >= WeaponCycle.ArmThreshold) AbilityEnabled = true;
        if (!AbilityEnabled || (playDir?.JoystickTouch ?? true)) return;
        activePower(AbilityActive, numTeam);
        AbilityEnabled = false;
    }

    private void DrawAbility()
    {
        ChooseRandomAbility(Math.Max(MegaShots.Length, 1));
        suiv?.Owner.SetActive(true);
        showTrajectory = AbilityActive == 0;
        for (var i = 0; i < indicatorAb.Length; i++) indicatorAb[i]?.SetActive(i == AbilityActive);
    }

    /// <summary>
    /// The frame stands off the gripping hand on the side of the flick (1 right, -1 left), and the hinge holds it
    /// there. The hinge measures from the turn the two bodies had when it joined them, so its limit is the wanted
    /// turn less that one (a hinge not joined yet will join them at the wanted turn).
    /// </summary>
    private void Face(int side)
    {
        if (hj == null || Rb == null || rbAttached == null) return;
        var turn = -side * FrameTurn;
        Rb.Rotation = rbAttached.Rotation + turn;
        var joinedAt = hj.IsInSimulation ? turn - hj.Angle : turn;
        hj.UseLimits = true;
        hj.Limits = new JointLimits(turn - joinedAt, turn - joinedAt);
    }

    private static Vector3 AtBandDepth(Vector3 p) => new(p.X, p.Y, BandDepth);

    private static void Stop(Body? body)
    {
        if (body != null) body.Velocity = Vector2.Zero;
    }
}
