using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Support;

/// <summary>How the test stick claims its slot.</summary>
public enum StickHold { OneSlot, BothHands, BothFeet }

/// <summary>
/// The test weapon: a plain stick hinged to a hand (or, as a two-handed or foot-worn variant, held the way
/// those weapons are), dragged by the stick, with one ability that launches a pooled shot against the aim.
/// </summary>
public static class TestStick
{
    public const int Cooldown = 30;
    public const int Duration = 12;
    public const int PoolSize = 2;
    public const float ShotSpeed = 4f;
    public static readonly Color ReadyColour = new(0.2f, 0.9f, 0.2f);
    public static readonly Color UsedColour = new(0.2f, 0.2f, 0.2f);

    public static SceneObject Build(string name = "Test stick", StickHold hold = StickHold.OneSlot)
    {
        var stick = new SceneObject(name) { Layer = TeamLayers.HeldWeapon(0) };
        var body = stick.AddComponent<Body>();
        body.Mass = 0.3f;
        stick.AddComponent<BoxCollider>().Size = new Vector2(0.15f, 1.2f);
        var hinge = stick.AddComponent<HingeJoint>();
        hinge.Anchor = new Vector2(0f, -0.5f);

        var spawn = new SceneObject("Muzzle");
        stick.AddChildForTemplate(spawn, new Vector3(0f, 0.6f, 0f));

        var shot = stick.AddComponent(new TestShot
        {
            arme = stick,
            rb = body,
            SpawnPoint = spawn,
            SpeedBullet = ShotSpeed,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { ShotTemplate() } },
        });
        shot.Enabled = false;

        var contact = stick.AddComponent<CollisionWeapon>();

        stick.AddComponent(new TestStickCont
        {
            hj = hinge,
            colWeap = contact,
            Rb = body,
            maniement = 30f,
            Shot = shot,
            Hold = hold,
            weapData = new WeaponData { Cooldown = new[] { Cooldown }, ActiveDuration = new[] { Duration }, col = new[] { ReadyColour } },
        });
        return stick;
    }

    private static SceneObject ShotTemplate()
    {
        var shot = new SceneObject("Test shot") { Layer = TeamLayers.LaunchedWeapon(0) };
        var body = shot.AddComponent<Body>();
        body.GravityScale = 0f;
        body.Mass = 0.05f;
        shot.AddComponent<CircleCollider>().Radius = 0.1f;
        shot.AddComponent<TestShotEffect>();
        return shot;
    }

    /// <summary>Builds a child into a detached template at a local position.</summary>
    private static void AddChildForTemplate(this SceneObject parent, SceneObject child, Vector3 localPosition)
    {
        child.SetParent(parent, keepWorldPose: false);
        child.Transform.LocalPosition = localPosition;
    }
}

/// <summary>The test stick's controller: the plain cycle with a hinge, the ready colour and the handling force.</summary>
public sealed class TestStickCont : WeaponController
{
    public HingeJoint? hj;
    public CollisionWeapon? colWeap;
    public Body? Rb;
    public float maniement;
    public ABILITY_CLASS? Shot;
    public StickHold Hold;
    public Color IndicatorColour;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        Owner.SetActive(false);
        this.PartEquipped = PartEquipped;
        var claimed = Hold switch
        {
            StickHold.BothHands => ClaimBothHands(player, setSecondHand: true),
            StickHold.BothFeet => RequireFirstFootFree(player),
            _ => ClaimSlot(player, PartEquipped),
        };
        if (!claimed) return;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        IndicatorColour = ReadyColourByAbility;
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        if (CountDown()) IndicatorColour = ReadyColourByAbility;
        ApplyHandlingForce(Rb, maniement);
        Flick(0);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        IndicatorColour = TestStick.UsedColour;
        ActivateAbility(Shot, ability);
    }
}

/// <summary>The test stick's ability: one pooled shot per flick, launched against the aim.</summary>
public sealed class TestShot : WeaponAbility
{
    public EffectPool? Pool;
    public int Shots;
    public int Dry;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        if (FirstActivation()) Pool = BuildPool(numAb, TestStick.PoolSize, PoolPolicy.FirstInactive, asChildrenOfWeapon: false);
        var pick = Pool?.Take() ?? PoolPick.Exhausted;
        if (pick.IsExhausted) Dry++;
        for (var slot = pick.First; slot < pick.End; slot++)
        {
            PlaceShot(Pool![slot]);
            Launch(Pool.BodyAt(slot));
            Shots++;
        }
    }

    protected override void OnStep() => CountDownLife();
}

/// <summary>The test shot: moved to its owner's team when tied to it, switched off after a while so the pool refills.</summary>
public sealed class TestShotEffect : EFFECT_CLASS
{
    public const int Life = 100;

    public Body? OwnerBody;
    public PlayerDirection? Player;
    public int Team = -1;
    private int age;

    public override void Init(Body owner, PlayerDirection player, int team)
    {
        (OwnerBody, Player, Team) = (owner, player, team);
        Owner.Layer = TeamLayers.ForTeam(Owner.Layer, team);
    }

    protected override void OnEnable() => age = 0;

    protected override void OnStep()
    {
        if (++age >= Life) Owner.SetActive(false);
    }
}
