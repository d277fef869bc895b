using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Input;

namespace Ragstick.Game.Weapons.TwoStick;

/// <summary>
/// Hands a fighter the whip or the saw, which no weapon slot gives: a copy of the template goes under the fighter on
/// its team's side, hangs from its second arm and hand, and, for the second player, takes its steering from
/// <paramref name="joystick"/> (a human's right-hand stick) or from the fighter's own stick when a computer plays it.
/// </summary>
public static class TwoStickWeapons
{
    /// <summary>The whip in the fighter's hand; null (logged) while the whip's data file is damaged.</summary>
    public static fouet? GiveWhip(GameWorld world, PlayerDirection fighter, bool secondPlayer, RightJoystick? joystick = null)
    {
        if (OutOfPlay(world, "whip")) return null;
        var whip = Place(world, WhipTemplate.Build(world.Graphics.Sprites), fighter, Hand(fighter), Vector2.Zero);
        var behaviour = whip.GetComponent<fouet>()!;
        behaviour.Bras = Arm(fighter)?.Owner;
        // The target point is only placed, never carried by the end; it goes with the fighter.
        behaviour.PositionCible?.SetParent(fighter.Owner, keepWorldPose: true);
        behaviour.PlayerOneOrTwo = secondPlayer;
        behaviour.rightJoystick = joystick;
        behaviour.IsBlue = fighter.Team == 0;
        return behaviour;
    }

    /// <summary>The saw in the fighter's hand; null (logged) while the saw's data file is damaged.</summary>
    public static SCi? GiveSaw(GameWorld world, PlayerDirection fighter, bool secondPlayer, RightJoystick? joystick = null)
    {
        if (OutOfPlay(world, "saw")) return null;
        var hand = Hand(fighter);
        // The blade goes a handle's length above the hand, so the grip meets the hand.
        var saw = Place(world, SawTemplate.Build(world.Graphics.Sprites), fighter, hand, new Vector2(0f, TwoStickTuning.Shipped.Saw.HandleLength));
        var behaviour = saw.GetComponent<SCi>()!;
        if (behaviour.Manche?.Owner.GetComponent<HingeJoint>() is { } grip) grip.ConnectedBody = hand;
        behaviour.DirPlayer2 = behaviour.DirPlayer = fighter;
        behaviour.Bras = Arm(fighter);
        behaviour.Corps = fighter.corpsR;
        behaviour.Corps2 = fighter.rb2;
        behaviour.PlayerOneOrTwo = secondPlayer;
        behaviour.rightJoystick = joystick;
        behaviour.isBlue = fighter.Team == 0;
        return behaviour;
    }

    private static bool OutOfPlay(GameWorld world, string weapon)
    {
        if (TwoStickTuning.Source.Record != null) return false;
        world.Log.Error($"The {weapon} is out of play: its data file '{TwoStickTuning.File}' is damaged ({TwoStickTuning.Source.Error}).");
        return true;
    }

    private static SceneObject Place(GameWorld world, SceneObject template, PlayerDirection fighter, Body? hand, Vector2 offset)
    {
        var copy = world.Instantiate(template, fighter.Owner);
        if (hand != null) copy.Transform.Position = new Vector3(hand.Owner.Transform.Position2D + offset, 0f);
        var body = copy.GetComponent<Body>()!;
        copy.GetComponent<Effect>()?.Init(body, fighter, fighter.Team);
        foreach (var handler in copy.GetComponentsInChildren<CollisionWeapon>(includeInactive: true)) handler.PlayerBout2 = fighter;
        return copy;
    }

    private static Body? Hand(PlayerDirection fighter) => fighter.mainsR.Length > 1 ? fighter.mainsR[1] : null;

    private static Body? Arm(PlayerDirection fighter) => fighter.BrasR.Length > 1 ? fighter.BrasR[1] : null;
}
