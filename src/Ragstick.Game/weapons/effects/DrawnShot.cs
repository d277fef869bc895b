using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// The shooting routine of a <see cref="DrawnWeapon"/>: each step it draws the arms while the time since the
/// last shot is in the draw window, counts that time while the fighter aims (or the fast mode runs), and
/// looses the first resting shot of its pool once the interval is reached. A pool with every shot in flight
/// still restarts the interval, but nothing leaves.
/// </summary>
public abstract class DrawnShot : WeaponAbility
{
    /// <summary>The draw window on the interval ratio: above the first, up to and including the second.</summary>
    public const float DrawFrom = 30f, DrawTo = 55f;

    /// <summary>The squared aim length above which the arms are drawn outside the fast mode.</summary>
    public const float DrawAim = 0.2f;

    /// <summary>The step of an activation, counted down, in which a downward aim hops the fighter.</summary>
    public const int HopStep = 10;

    /// <summary>How far along its own y axis a shot leaves from the routine's point.</summary>
    public const float ShotOffset = 0.5f;

    public AudioClip? shot;

    /// <summary>The shots, created on the first activation and reused for the match.</summary>
    public Body?[] bullets = Array.Empty<Body?>();

    /// <summary>Shots loosed so far.</summary>
    public int Launched { get; private set; }

    private EffectPool? pool;

    /// <summary>The weapon the routine shoots for.</summary>
    protected abstract DrawnWeapon? Weapon { get; }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        var resting = !Enabled;
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        // The world steps a component switched on during a step only from the next one; the routine's first
        // step belongs to the step in which the weapon called for it, so the shot leaves with the stick.
        if (resting) OnStep();
    }

    protected override void MakeCopies(int type) => pool = BuildPoolInto(bullets, type, PoolPolicy.FirstInactive, asChildrenOfWeapon: false);

    protected override void OnStep()
    {
        if (Weapon is not { } weapon || playDir == null) return;
        var aim = playDir.dirPower;
        var r = weapon.Ratio;

        if (r > DrawFrom && r <= DrawTo && (WeaponCycle.SquaredLength(aim) > DrawAim || weapon.multishot)) Draw(weapon, aim);
        if (time == HopStep && aim.Y < 0f) Shift(-aim * weapon.dash * WeaponCycle.Step);
        HoldBalance(weapon, aim);
        if (aim != Vector2.Zero || weapon.multishot) weapon.CoolDownShoot++;

        if (CountDownLife())
        {
            weapon.EndFastMode();
            OnRest(weapon);
        }

        if ((playDir.direction != Vector2.Zero || weapon.multishot) && weapon.Ratio >= DrawnWeapon.ShotInterval) Loose(weapon, aim);
    }

    /// <summary>Keeps the balance off while it must be (each step, before the count).</summary>
    protected abstract void HoldBalance(DrawnWeapon weapon, Vector2 aim);

    /// <summary>What else the end of a routine does.</summary>
    protected virtual void OnRest(DrawnWeapon weapon) { }

    /// <summary>Whether a shot sounds even when every shot of the pool is in flight.</summary>
    protected abstract bool SoundsWhenExhausted { get; }

    /// <summary>The launch impulse of a placed shot.</summary>
    protected abstract Vector2 LaunchOf(SceneObject placed, Vector2 aim);

    private void Draw(DrawnWeapon weapon, Vector2 aim)
    {
        playDir!.direction = new Vector2(playDir.direction.X / 5f, playDir.direction.Y);
        var k = weapon.knockback;
        weapon.AvantBras?.AddForce((new Vector2(0f, 0.2f) - aim) * 300f / 3f * k);
        weapon.Bras?.AddForce((aim + new Vector2(0f, 0.4f)) * 100f / 3f * k);
        weapon.AvantBras2?.AddForce((aim + new Vector2(0f, 0.4f)) * 100f * 0.25f * k);
    }

    private void Loose(DrawnWeapon weapon, Vector2 aim)
    {
        weapon.CoolDownShoot = 0;
        if (SoundsWhenExhausted) PlayOnce(shot);
        var pick = pool?.Take() ?? PoolPick.Exhausted;
        if (pick.IsExhausted) return;
        if (!SoundsWhenExhausted) PlayOnce(shot);
        var placed = pool![pick.First];
        placed.SetActive(false);
        placed.Transform.SetPose(Transform.Position, Transform.Rotation);
        placed.Transform.Translate(new Vector3(0f, ShotOffset, 0f));
        placed.SetActive(true);
        if (pool.BodyAt(pick.First) is { } body)
        {
            // A resting shot keeps the speed it had when it went out; every shot starts from still.
            body.Velocity = Vector2.Zero;
            body.AddForce(LaunchOf(placed, aim), ForceMode.Impulse);
        }
        Launched++;
        if (weapon.multishot && aim.Y < 0f) Shift(new Vector2(-0.6f * aim.X, -aim.Y) * weapon.dash * WeaponCycle.Step);
    }

    /// <summary>Moves the weapon and the fighter's head, centre point and torso by <paramref name="delta"/>.</summary>
    private void Shift(Vector2 delta)
    {
        Shift(rb, delta);
        Shift(playDir!.tete, delta);
        Shift(playDir.RelativeCorpsPoint, delta);
        Shift(playDir.corpsR, delta);
    }

    private static void Shift(Body? body, Vector2 delta) => body?.MovePosition(body.Position + delta);
}
