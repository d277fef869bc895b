using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bazooka;

/// <summary>
/// The homing banana: it turns towards the nearest living fighter of another team and thrusts along its own up
/// axis, stuns a fighter it touches, bounces off the map and glances off weapons. It blows up 20 steps after its
/// last contact, or 20 steps after it gives up on hitting anything (150 steps of flight). With no enemy to aim at
/// it switches itself off and flies as a plain body until the repeated search finds one.
/// </summary>
public sealed class banana : Component
{
    // Made when the component is copied (at the equip), so no scheduling in a match allocates.
    private Action? searchCall;

    protected override void OnCloned(CloneMap map) => searchCall = searchNearest;

    /// <summary>Steps after the first contact (or the time-out) at which the banana blows up.</summary>
    public const int FuseSteps = 20;

    /// <summary>The step of flight at which a banana that touched nothing counts as spent.</summary>
    public const int FlightSteps = 151;

    /// <summary>Share of the angle to the target turned each step.</summary>
    public const float TurnShare = 0.5f;

    public static readonly Vector2 Thrust = new(0f, 20f);
    public const float BounceImpulse = 10f;
    public const float WeaponGlanceForce = 300f;

    /// <summary>First search 0.1 s after creation, then one a second.</summary>
    public const float FirstSearch = 0.1f, SearchInterval = 1f;

    public StickmanManag? stickManag;
    public int target = -1;
    public Vector2 dir;
    public float angle;
    public AudioSource? source;
    public AudioClip? PowerAbility;
    public Body? rb;
    public float timeStun;
    public float timeDisapear;
    public Effect? eff;
    public bool touch;
    public int timeExplose;
    public SceneObject? explosion;

    protected override void OnCreate()
    {
        source = soundEffectManag.soundSfx;
        target = -1;
        stickManag = World.Singletons.Get<StickmanManag>() ?? World.FindFirst<StickmanManag>();
        searchNearest();
        ScheduleRepeating(nameof(searchNearest), searchCall ??= searchNearest, FirstSearch, SearchInterval);
        explosion?.Detach();
    }

    protected override void OnEnable()
    {
        timeDisapear = 0f;
        searchNearest();
    }

    protected override void OnDisable()
    {
        timeExplose = 0;
        timeDisapear = 0f;
        touch = false;
    }

    /// <summary>Aims at the nearest active fighter of another team (the earlier one in the round's list on a tie); none switches the banana off.</summary>
    public void searchNearest()
    {
        target = -1;
        var best = float.PositiveInfinity;
        var fighters = stickManag?.targets;
        var here = Transform.Position2D;
        for (var i = 0; fighters != null && i < fighters.Count; i++)
        {
            var fighter = fighters[i];
            if (fighter == null || fighter.Team == eff?.teamEffect || !fighter.Owner.ActiveInHierarchy) continue;
            var at = fighter.rb2?.Position ?? fighter.Transform.Position2D;
            var d = Vector2.DistanceSquared(here, at);
            if (d < best)
            {
                target = i;
                best = d;
            }
        }
        if (target < 0)
        {
            Enabled = false;
            return;
        }
        Enabled = true;
        dir = TargetPosition(fighters![target]) - here;
    }

    protected override void OnStep()
    {
        timeExplose++;
        if (timeExplose == FlightSteps)
        {
            touch = true;
            timeExplose = 0;
        }
        if (touch)
        {
            timeDisapear++;
            if (timeDisapear == FuseSteps)
            {
                Enabled = false;
                Owner.SetActive(false);
                explode();
                return;
            }
        }

        var fighters = stickManag?.targets;
        if (fighters == null || target >= fighters.Count)
        {
            Enabled = false;
            return;
        }
        if (target == -1) return;
        dir = TargetPosition(fighters[target]) - Transform.Position2D;
        angle = MathX.SignedAngle(Transform.Up, dir);
        if (rb == null) return;
        rb.MoveRotation(rb.Rotation + angle * TurnShare);
        rb.AddRelativeForce(Thrust);
    }

    /// <summary>Plays the blast sound and shows the explosion where the banana is.</summary>
    public void explode()
    {
        EffectSounds.Play(soundEffectManag.Live(source), PowerAbility);
        EffectBlast.Show(explosion, Transform.Position);
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        var other = contact.Object;
        if (TeamLayers.TeamOfBody(other.Layer) >= 0)
        {
            // A fighter layer without a fighter above it is no hit.
            if (other.GetComponentInParent<CharHP>() is not { } health) return;
            health.StunTurnante(timeStun);
            Hit();
        }
        else if (other.Tag != Tags.Weapon)
        {
            rb?.AddForce(contact.Normal * BounceImpulse, ForceMode.Impulse);
        }
        else
        {
            Hit();
            var away = contact.Point - Transform.Position2D;
            var length = away.Length();
            if (length > 1e-5f) rb?.AddForce(-WeaponGlanceForce * (away / length));
        }
    }

    private void Hit()
    {
        touch = true;
        timeDisapear = 0f;
    }

    private static Vector2 TargetPosition(PlayerDirection fighter) => fighter.rb2?.Position ?? fighter.Transform.Position2D;
}
