using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Weapons.Paintbrush;

/// <summary>
/// An ink drop: while it flies a line is drawn from the brush to it. It takes hold of the first fighter, weapon,
/// shot or loose prop it touches (a distance joint on the brush, the firing fighter's stick pulling what it
/// holds), leaves a black steel bar from the brush to where it touches the map, or, touching nothing for a
/// while, leaves a cyan bar that falls and folds into a crate.
/// </summary>
public sealed class Encre : Component
{
    public const int Flying = 0, Holding = 1, Steel = 2, Crate = 3;

    /// <summary>The drop's first steps after leaving the brush, in which contacts are ignored.</summary>
    public const int IgnoredSteps = 3;

    /// <summary>A drop that touched nothing for this long becomes a crate.</summary>
    public const int CrateStep = 30;

    public const float MinPull = 10f, MaxPull = 200f;
    public const float PullScale = 1.5f, PullLength = 5f;

    /// <summary>Steps the hold gains per unit of line length.</summary>
    public const int HoldStepsPerUnit = 2;

    public const int CrateExtraLife = 30, SteelExtraLife = 80;
    public const int SteelCollisionPause = 20;

    public static readonly Color CrateColour = new(0f, 1f, 1f, 1f);
    public static readonly Color SteelColour = new(0f, 0f, 0f, 1f);

    /// <summary>The layers ink takes hold of: every team's bodies, held and launched weapons, and loose props.</summary>
    public static readonly int[] HoldLayers = [8, 9, 11, 12, 16, 18, 19, 22, 23, 24, 25, 26, 27];

    public PaintbrushInk? inkAb;
    public LineRenderer? TraitEncre;
    public Transform? encreOrigin;
    public Transform? traitFin;
    public int state;

    /// <summary>Physics steps since the drop was last enabled.</summary>
    public int count;

    public SceneObject? Pinceau;

    /// <summary>The drop's bars and their parts.</summary>
    public SceneObject?[] Solid = Array.Empty<SceneObject?>();
    public Body?[] rbs = Array.Empty<Body?>();
    public CollisionWeapon?[] colWeaps = Array.Empty<CollisionWeapon?>();
    public solidEncre?[] soldEncre = Array.Empty<solidEncre?>();
    public SpriteRenderer?[] sps = Array.Empty<SpriteRenderer?>();
    public DestroyInTime?[] dits = Array.Empty<DestroyInTime?>();

    /// <summary>Degrees subtracted from a bar's angle.</summary>
    public float angleRot;

    /// <summary>The width of a bar at scale 1: a bar's scale along it is its length in these units.</summary>
    public float barUnit = 1f;

    public Body? CorpsGrab;

    /// <summary>The line's length when the ink took hold.</summary>
    public float Dist;

    /// <summary>The drop has ended its flight.</summary>
    public bool Col;

    public AudioSource? source;
    public AudioClip? PowerAbilityLink, PowerAbilitySolid, PowerAbilityCaisse;
    public bool FirstTime;
    public Effect? effec;
    public DistanceJoint? dj;
    public CircleCollider? cc;
    public SpriteRenderer? sp;
    public DestroyInTime? dit;

    protected override void OnEnable()
    {
        if (!FirstTime)
        {
            FirstTime = true;
            encreOrigin = inkAb?.rb?.Owner.Transform;
            Pinceau = encreOrigin?.Owner;
            dj = Pinceau?.GetComponent<DistanceJoint>();
        }
        if (cc != null) cc.Enabled = true;
        if (sp != null) sp.Enabled = true;
        LetGo();
        traitFin = Transform;
        state = Flying;
        count = 0;
        Col = false;
    }

    protected override void OnStart()
    {
        foreach (var bar in Solid) bar?.SetParent(null, keepWorldPose: true);
        source = soundEffectManag.soundSfx;
        TraitEncre ??= GetComponent<LineRenderer>();
        traitFin = Transform;
        state = Flying;
        count = 0;
        Col = false;
    }

    protected override void OnDisable()
    {
        if (state == Holding)
        {
            LetGo();
            CorpsGrab = null;
        }
        count = 0;
        Col = false;
    }

    protected override void OnLateFrame()
    {
        if (TraitEncre == null || encreOrigin == null || traitFin == null) return;
        var o = encreOrigin.Position;
        var e = traitFin.Position;
        TraitEncre.SetPosition(0, new Vector3(o.X, o.Y, 0f));
        TraitEncre.SetPosition(1, new Vector3(e.X, e.Y, 0f));
    }

    protected override void OnStep()
    {
        count++;
        if (count == CrateStep && state == Flying)
        {
            End(Crate, PowerAbilityCaisse);
            return;
        }
        if (state != Holding) return;
        if (traitFin is not { Owner.ActiveInHierarchy: true })
        {
            Owner.SetActive(false);
            return;
        }
        var fighter = effec?.playDir;
        var v = fighter?.AvanceCorps?.Velocity ?? Vector2.Zero;
        var d = fighter?.direction ?? Vector2.Zero;
        var b = PullAngle(v, d);
        if (d != Vector2.Zero) b = Math.Clamp(b, MinPull, MaxPull);
        CorpsGrab?.AddForce(b * (Dist / PullLength) * PullScale * d);
    }

    /// <summary>The angle in degrees between the fighter's velocity and its stick; 0 when either is zero.</summary>
    public static float PullAngle(Vector2 velocity, Vector2 stick)
    {
        var lengths = velocity.Length() * stick.Length();
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector2.Dot(velocity, stick) / lengths, -1f, 1f)) * 57.29578f;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Col || count <= IgnoredSteps || state == Crate) return;
        var other = collision.Object;
        if (Array.IndexOf(HoldLayers, other.Layer) >= 0)
        {
            if (other.GetComponent<Encre>() != null) return;
            TakeHold(collision.Body, other);
            return;
        }
        if (other.Layer == PhysicsLayers.Map && other.CompareTag(Tags.NonStick)) return;
        End(Steel, PowerAbilitySolid);
    }

    private void TakeHold(Body? body, SceneObject other)
    {
        EffectSounds.Play(source, PowerAbilityLink);
        state = Holding;
        if (cc != null) cc.Enabled = false;
        if (sp != null) sp.Enabled = false;
        if (dj != null)
        {
            dj.Enabled = true;
            dj.ConnectedBody = body;
        }
        CorpsGrab = body;
        traitFin = other.Transform;
        var distance = encreOrigin != null ? Vector3.Distance(encreOrigin.Position, other.Transform.Position) : 0f;
        if (dit != null) dit.time -= HoldStepsPerUnit * (int)distance;
        Dist = distance;
        Col = true;
    }

    /// <summary>The flight ends in a bar: the drop goes, and a bar is laid from the brush to where it was.</summary>
    private void End(int ending, AudioClip? sound)
    {
        state = ending;
        Col = true;
        if (cc != null) cc.Enabled = false;
        if (sp != null) sp.Enabled = false;
        var end = Transform.Position;
        Owner.SetActive(false);
        EffectSounds.Play(source, sound);
        LayBar(ending == Crate, end);
    }

    private void LayBar(bool crate, Vector3 end)
    {
        var i = FirstIdleBar();
        if (i < 0 || encreOrigin == null) return;
        var bar = Solid[i]!;
        var o = encreOrigin.Position;
        bar.Transform.Position = (o + end) / 2f;
        if (At(rbs, i) is { } body) body.Constraints = crate ? BodyConstraints.None : BodyConstraints.FreezeAll;
        if (At(soldEncre, i) is { } solid)
        {
            solid.Enabled = crate;
            solid.Box?.Owner.SetActive(crate);
            solid.barAcier?.Owner.SetActive(!crate);
        }
        if (At(colWeaps, i) is { } hit)
        {
            hit.Enabled = crate;
            hit.TimeCollision = crate ? 0 : SteelCollisionPause;
            hit.TimeReCollision = crate ? 0 : SteelCollisionPause;
        }
        bar.Transform.Rotation = MathF.Atan2(end.Y - o.Y, end.X - o.X) * 57.29578f - angleRot;
        bar.Transform.LocalScale = new Vector3(Vector3.Distance(end, o) / barUnit, 1f, 1f);
        if (At(sps, i) is { } picture) picture.Color = crate ? CrateColour : SteelColour;
        bar.Layer = crate ? PhysicsLayers.Movable : PhysicsLayers.Map;
        bar.Tag = crate ? Tags.Ground : Tags.Platform;
        bar.SetActive(true);
        if (At(dits, i) is { } life) life.time = crate ? -CrateExtraLife : -SteelExtraLife;
    }

    // A plain loop: a predicate, even one the compiler keeps, is made at the first bar of the process, mid-match.
    private int FirstIdleBar()
    {
        for (var i = 0; i < Solid.Length; i++)
            if (Solid[i] is { ActiveSelf: false }) return i;
        return -1;
    }

    private void LetGo()
    {
        if (dj == null) return;
        dj.Enabled = false;
        dj.ConnectedBody = null;
    }

    private static T? At<T>(T?[] items, int i) where T : class => i < items.Length ? items[i] : null;
}
