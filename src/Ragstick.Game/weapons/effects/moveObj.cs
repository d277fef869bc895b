using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// Scripted motion of an effect object along its own axes, moved by its transform each step (not by forces):
/// a wave back and forth along its y (<see cref="Wave"/>), a spin that travels with the firing fighter
/// (<see cref="Spin"/>), or an accelerating dive along its −y that stuns and hurts the first fighter it meets
/// and leaves a blast there (<see cref="Dive"/>). Each enabling restarts the motion.
/// </summary>
public sealed class moveObj : Component
{
    public const int Wave = 0, Spin = 1, Dive = 2;

    public const float SpinSpeedLimit = 40f;
    public const float DiveStunDivisor = 11f;
    public const float DiveStunShortest = 2f, DiveStunLongest = 5f;
    public const float DiveDamage = 0.06f;
    private const float HalfTurn = 180f;

    public float num;
    public float acc;
    public float MAXNUM;
    public bool mode;
    public int Type;
    public SceneObject? expl;
    public bool player2;
    public Body? rbCentre;
    public Body? rb;
    public Effect? eff;

    protected override void OnStart()
    {
        if (Type == Dive) expl?.Detach();
    }

    protected override void OnEnable()
    {
        var z = ((Transform.Rotation % 360f) + 360f) % 360f;
        switch (Type)
        {
            case Dive:
                num = 0f;
                break;
            case Spin:
                num = MAXNUM;
                if (z > HalfTurn)
                {
                    acc = -Math.Abs(acc);
                    num = -Math.Abs(num);
                }
                else
                {
                    acc = Math.Abs(acc);
                    num = Math.Abs(num);
                }
                break;
            case Wave:
                mode = z > HalfTurn;
                num = MAXNUM * 0.5f;
                if (player2) mode = !mode;
                break;
        }
    }

    protected override void OnStep()
    {
        var dt = Time.FixedDeltaTime;
        switch (Type)
        {
            case Wave:
                if (mode)
                {
                    num += acc;
                    if (num > MAXNUM) mode = false;
                }
                else
                {
                    num -= acc;
                    if (num < -MAXNUM) mode = true;
                }
                MoveLocal(new Vector2(0f, num * dt));
                break;
            case Spin:
                rbCentre ??= eff?.playDir?.AvanceCorps;
                if (rb != null && rbCentre != null) rb.Velocity = rbCentre.Velocity;
                Transform.Rotation += MAXNUM;
                MoveLocal(new Vector2(num * dt, 0f));
                num = Math.Clamp(num + acc, -SpinSpeedLimit, SpinSpeedLimit);
                break;
            case Dive:
                MoveLocal(new Vector2(0f, num * dt));
                num -= acc;
                break;
        }
    }

    /// <summary>How long a dive at <paramref name="speed"/> stuns the fighter it meets, in seconds.</summary>
    public static float DiveStun(float speed) => Math.Clamp(Math.Abs(speed) / DiveStunDivisor, DiveStunShortest, DiveStunLongest);

    protected override void OnTriggerEnter(Collider other)
    {
        if (Type != Dive || TeamLayers.TeamOfBody(other.Owner.Layer) < 0) return;
        var fighter = other.Owner.GetComponentInParent<CharHP>();
        // A dive passes its own team by: it meets only the others.
        if (fighter != null && eff?.OwnerTeam == fighter.TeamP) return;
        if (fighter != null)
        {
            fighter.stunAct(DiveStun(num));
            fighter.ApplyDamage(DiveDamage * (GameManager.instance?.damageMult ?? 1f));
        }
        EffectBlast.Show(expl, Transform.Position);
        Owner.SetActive(false);
    }

    private void MoveLocal(Vector2 local)
    {
        var world = Transform.TransformDirection(local);
        Transform.Position += new Vector3(world, 0f);
    }
}
