using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Saber;

/// <summary>
/// The stance switch of every flick: to the single stance (blade 1 joined to blade 0, turned half round, one
/// double-ended saber in the first hand) or back to the dual stance (blade 1 in the second hand). While it runs both
/// hands are held still in rotation and the blades are kept turned as the stance wants.
/// </summary>
public sealed class saberStance : WeaponAbility
{
    /// <summary>The dual stance lets each blade turn this far either way on its hand; the single stance joins the blades at half a turn.</summary>
    public const float DualLimit = 10f, SingleAngle = 180f, FreeTurn = 360f;

    public const float SoundVolume = 0.1f;

    /// <summary>The blades' angular drag in the dual stance.</summary>
    public const float DualAngularDrag = 0.05f;

    /// <summary>Degrees between the two blades of the single stance.</summary>
    public const float HalfTurn = 180f;

    public SaberCont? saberC;
    public AudioClip? soundMono, soundDual;

    /// <summary>Where blade 1 is joined on blade 0 in the single stance, and on the second hand in the dual stance.</summary>
    public Vector2 SingleAnchor, DualAnchor;

    protected override void OnStart() => source ??= Core.State.soundEffectManag.soundSfx;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        if (saberC is not { } saber || saber.hj[0] is not { } grip || saber.hj[1] is not { } joint
            || saber.rbgloves[0] is not { } blade0 || saber.rbgloves[1] is not { } blade1 || player.mainsR.Length < 2) return;
        saber.stance = !saber.stance;
        joint.Enabled = false;
        if (saber.stance)
        {
            blade1.Teleport(blade0.Position, blade0.Rotation);
            joint.ConnectedBody = blade0;
            joint.ConnectedAnchor = SingleAnchor;
            joint.Limits = new JointLimits(SingleAngle, SingleAngle);
            joint.UseLimits = true;
            grip.UseLimits = false;
            grip.Limits = new JointLimits(-FreeTurn, FreeTurn);
        }
        else
        {
            var hand = player.mainsR[1];
            blade1.Teleport(hand.Position, hand.Rotation);
            joint.ConnectedAnchor = DualAnchor;
            joint.ConnectedBody = hand;
            joint.Limits = new JointLimits(-DualLimit, DualLimit);
            joint.UseLimits = true;
            grip.UseLimits = true;
            grip.Limits = new JointLimits(-DualLimit, DualLimit);
        }
        joint.Enabled = true;
        TurnBlades();
        if (saber.stance) PlayOnce(soundMono, SoundVolume);
        else
        {
            blade0.AngularDrag = blade1.AngularDrag = DualAngularDrag;
            PlayOnce(soundDual, SoundVolume);
        }
        FreezeHands(player, true);
    }

    protected override void OnStep()
    {
        time--;
        TurnBlades();
        if (time >= 1) return;
        Enabled = false;
        if (playDir != null)
            FreezeHands(playDir, false);
    }

    private static void FreezeHands(PlayerDirection player, bool frozen)
    {
        for (var i = 0; i < player.mainsR.Length && i < 2; i++) player.mainsR[i].FreezeRotation = frozen;
    }

    /// <summary>Blade 0 as the first hand; blade 1 half a turn from blade 0 (single) or as the second hand (dual).</summary>
    private void TurnBlades()
    {
        if (saberC is not { } saber || playDir is not { mainsR.Length: >= 2 } player
            || saber.rbgloves[0] is not { } blade0 || saber.rbgloves[1] is not { } blade1) return;
        blade0.MoveRotation(player.mainsR[0].Rotation);
        blade1.MoveRotation(saber.stance ? blade0.Rotation + HalfTurn : player.mainsR[1].Rotation);
    }
}
