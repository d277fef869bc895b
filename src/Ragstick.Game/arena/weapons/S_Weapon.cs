using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>
/// The base of every arena weapon: the object a fighter holds, equipped on one of its bodies for its team, on the
/// team's held-weapon layer, with the bodies and colliders the fighter switches with its own.
/// </summary>
public abstract class S_Weapon : Component
{
    // The body parts a weapon may be equipped on.
    public const int MainHand = 0;
    public const int SecondHand = 1;
    public const int FrontFoot = 2;
    public const int BackFoot = 3;
    public const int BothHands = 4;
    public const int BothFeet = 5;

    public abstract WeaponKind Type { get; }

    public abstract void ActivateAbility();

    /// <summary>Equips the weapon on <paramref name="attachBody"/> of <paramref name="controller"/>'s fighter, for <paramref name="team"/>.</summary>
    public abstract void InitWeapon(S_PlayerController controller, Body attachBody, int team, int part);

    /// <summary>Puts the weapon's object on the team's held-weapon layer; a team outside 0 to 3 changes nothing.</summary>
    public virtual void SetTeamLayer(int team)
    {
        if (team is >= 0 and < PhysicsLayers.TeamCount) Owner.Layer = PhysicsLayers.HeldLayer(team);
    }

    /// <summary>Records on <paramref name="movement"/> which body part holds the weapon; a part already holding one stays so.</summary>
    public virtual void MarkEquippedPart(int part, S_PlayerMovement movement)
    {
        switch (part)
        {
            case MainHand: movement.Main1Equiped = true; break;
            case SecondHand: movement.Main2Equiped = true; break;
            case FrontFoot: movement.Foot1Equiped = true; break;
            case BackFoot: movement.Foot2Equiped = true; break;
            case BothHands when !movement.Main1Equiped && !movement.Main2Equiped:
                movement.Main1Equiped = movement.Main2Equiped = true;
                break;
            case BothFeet when !movement.Foot1Equiped && !movement.Foot2Equiped:
                movement.Foot1Equiped = movement.Foot2Equiped = true;
                break;
        }
    }

    public abstract IReadOnlyList<Body> Rigidbodies { get; }

    public abstract IReadOnlyList<Collider> Colliders { get; }
}
