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
        if (!FirstTime) MakeExplosions();
        Restart(explose1);
        Restart(explose2);
        PlayOnce(explose);
        if (flail?.rb is { } ball) ball.Constraints = BodyConstraints.FreezeAll;
    }

    protected override void ParkAtEquip(int type)
    {
        if (flail?.rb == null) return;
        ParkCopies(2 * type, 1);
        ParkCopies(2 * type + 1, 1);
    }

    private void MakeExplosions()
    {
        FirstTime = true;
        explose1 = Make(2 * numAb);
        explose2 = Make(2 * numAb + 1);
    }

    private SceneObject? Make(int slot)
    {
        var templates = ListPrefabEffect?.PartEclat;
        var ball = flail?.rb;
        if (templates == null || slot < 0 || slot >= templates.Length || templates[slot] == null || ball == null || playDir == null)
        {
            World.Log.Error($"{Owner.Name} has no explosion {slot}; the ball bursts without it.");
            return null;
        }
        var blast = CopyOf(slot, templates[slot], ball.Owner);
        blast.GetComponent<EFFECT_CLASS>()?.Init(rb ?? ball, playDir, TeamAbi);
        return blast;
    }
}
