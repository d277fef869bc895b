using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Flail;

/// <summary>
/// The flail's ability: the ball is pushed along the aim for <see cref="ChargeSteps"/> steps, then explodes (two
/// effects on the ball) and hangs frozen in the air for <see cref="FrozenSteps"/> steps before it is let go.
/// </summary>
public sealed class FlailExplosion : WeaponAbility
{
    /// <summary>Steps of charge; the explosion comes in the last of them.</summary>
    public const int ChargeSteps = 5;

    /// <summary>Steps the ball stays frozen after the explosion.</summary>
    public const int FrozenSteps = 45;

    public FlailCont? flail;
    public AudioClip? explose;

    /// <summary>The two explosion objects, children of the ball, put out at the first explosion (copied at the equip) and restarted by every later one.</summary>
    public SceneObject? explose1, explose2;

    /// <summary>The charge force per unit of aim.</summary>
    public float SpeedBeforeExplose;

    public int timeToStop, timeToActive;

    /// <summary>Whether the explosion objects have been made.</summary>
    public bool Made => explose1 != null || explose2 != null;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        timeToStop = duration - FrozenSteps - ChargeSteps;
        timeToActive = duration - ChargeSteps;
    }

    protected override void OnStart() => source = Core.State.soundEffectManag.soundSfx;

    protected override void OnStep()
    {
        time--;
        if (time >= timeToActive)
        {
            rb?.AddForce(PowerHit * SpeedBeforeExplose);
            if (time == timeToActive) Explode();
        }
        if (time == timeToStop && flail?.rb is { } released) released.Constraints = BodyConstraints.None;
        if (time < 1) Enabled = false;
    }

    private static void Restart(SceneObject? blast)
    {
        if (blast == null) return;
        blast.SetActive(false);
        blast.Transform.LocalPosition = Vector3.Zero;
        blast.SetActive(true);
    }

    private void Explode()
    {
        FirstUse();
        Restart(explose1);
        Restart(explose2);
        PlayOnce(explose);
        if (flail?.rb is { } ball) ball.Constraints = BodyConstraints.FreezeAll;
    }

    /// <summary>The two explosions on the ball: templates 2 × type and the next.</summary>
    protected override void MakeCopies(int type)
    {
        if (flail?.rb is not { } ball) return;
        explose1 = CopyTied(2 * type, ball.Owner, rb ?? ball, NoBlast);
        explose2 = CopyTied(2 * type + 1, ball.Owner, rb ?? ball, NoBlast);
    }

    private const string NoBlast = "the ball bursts without it";
}
