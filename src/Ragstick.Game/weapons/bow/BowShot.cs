using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bow;

/// <summary>
/// The bow's shooting routine, for ordinary shots and fast shots alike: each step it draws the arms while the
/// time since the last arrow is in the draw window, counts that time while the fighter aims (or fast shots
/// run), and looses the first resting arrow of its pool once the interval is reached. A pool with every arrow
/// in flight still restarts the interval, but nothing leaves and nothing sounds.
/// </summary>
public sealed class BowShot : WeaponAbility
{
    /// <summary>The draw window on the interval ratio: above the first, up to and including the second.</summary>
    public const float DrawFrom = 30f, DrawTo = 55f;

    /// <summary>Once the ratio is above this the string is pulled to the drawing hand.</summary>
    public const float StringPulledFrom = 35f;

    /// <summary>The squared aim length above which the arms are drawn outside fast shots.</summary>
    public const float DrawAim = 0.2f;

    /// <summary>The step of an activation, counted down, in which a downward aim hops the fighter.</summary>
    public const int HopStep = 10;

    /// <summary>How far along its own y axis an arrow leaves from the bow.</summary>
    public const float ArrowOffset = 0.5f;

    public BowCont? bow;
    public AudioClip? shot;

    /// <summary>The arrows, created on the first activation and reused for the match.</summary>
    public Body?[] bullets = Array.Empty<Body?>();

    /// <summary>Arrows loosed so far.</summary>
    public int Launched { get; private set; }

    private EffectPool? pool;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        var resting = !Enabled;
        BeginActivation(duration, player, TypeWeapon, team);
        if (FirstActivation())
        {
            pool = BuildPool(numAb, bullets.Length, PoolPolicy.FirstInactive, asChildrenOfWeapon: false);
            for (var i = 0; pool != null && i < pool.Count; i++) bullets[i] = pool.BodyAt(i);
        }
        // The world steps a component switched on during a step only from the next one; the routine's first
        // step belongs to the step in which the bow called for it, so the arrow leaves with the stick.
        if (resting) OnStep();
    }

    protected override void OnStep()
    {
        if (bow == null || playDir == null) return;
        var aim = playDir.dirPower;
        var aiming = aim != Vector2.Zero;
        var r = bow.Ratio;

        if (r > DrawFrom && r <= DrawTo && (WeaponCycle.SquaredLength(aim) > DrawAim || bow.multishot)) Draw(aim);
        if (time == HopStep && aim.Y < 0f) Shift(-aim * bow.dash * WeaponCycle.Step);
        if (bow.multishot && !aiming) bow.SetBalance(false);
        if (aiming || bow.multishot) bow.CoolDownShoot++;

        if (CountDownLife())
        {
            bow.SetBalance(true);
            bow.multishot = false;
            bow.reduce = 1f;
            bow.knockback = BowCont.RestKnockback;
            World.Log.Debug($"{bow.Owner.Name}: the shooting routine rests.");
            bow.setAttack(true);
        }

        if ((playDir.direction != Vector2.Zero || bow.multishot) && bow.Ratio >= BowCont.ShotInterval) Loose(aim);
    }

    private void Draw(Vector2 aim)
    {
        playDir!.direction = new Vector2(playDir.direction.X / 5f, playDir.direction.Y);
        var k = bow!.knockback;
        bow.AvantBras?.AddForce((new Vector2(0f, 0.2f) - aim) * 300f / 3f * k);
        bow.Bras?.AddForce((aim + new Vector2(0f, 0.4f)) * 100f / 3f * k);
        bow.AvantBras2?.AddForce((aim + new Vector2(0f, 0.4f)) * 100f * 0.25f * k);
    }

    private void Loose(Vector2 aim)
    {
        bow!.CoolDownShoot = 0;
        if (pool == null) return;
        var pick = pool.Take();
        if (pick.Count == 0) return;
        PlayOnce(shot);
        var arrow = pool[pick.First];
        arrow.SetActive(false);
        arrow.Transform.SetPose(Transform.Position, Transform.Rotation);
        arrow.Transform.Translate(new Vector3(0f, ArrowOffset, 0f));
        arrow.SetActive(true);
        if (pool.BodyAt(pick.First) is { } body)
        {
            // A resting arrow keeps the speed it had when it went out; every shot starts from still.
            body.Velocity = Vector2.Zero;
            body.AddForce(-aim * SpeedBullet, ForceMode.Impulse);
        }
        Launched++;
        if (bow.multishot && aim.Y < 0f) Shift(new Vector2(-0.6f * aim.X, -aim.Y) * bow.dash * WeaponCycle.Step);
    }

    /// <summary>Moves the bow and the fighter's head, centre point and torso by <paramref name="delta"/>.</summary>
    private void Shift(Vector2 delta)
    {
        Shift(rb, delta);
        Shift(playDir!.tete, delta);
        Shift(playDir.RelativeCorpsPoint, delta);
        Shift(playDir.corpsR, delta);
    }

    private static void Shift(Body? body, Vector2 delta) => body?.MovePosition(body.Position + delta);

    protected override void OnLateFrame()
    {
        if (bow == null) return;
        var pulled = bow.Ratio > StringPulledFrom && bow.Bras != null;
        bow.StringAt(bow.AttachFil1, pulled ? bow.Bras!.Owner : bow.AttachFil1);
    }
}
