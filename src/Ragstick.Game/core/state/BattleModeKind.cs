namespace Ragstick.Game.Core.State;

/// <summary>The battle modes (game mode 8), in the menu's order.</summary>
public enum BattleModeKind
{
    DoubleTrouble = 0,
    StickZilla = 1,
    Mutation = 2,
    SuperFast = 3,
    Small = 4,
    GiantWeapon = 5,
    BootsFight = 6,
    RandomGravity = 7,
    SameWeapon = 8,
    SuperJump = 9,
    NoHealthBar = 10,
}
