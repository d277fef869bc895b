using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// The game state's per-player fields by player slot (0 to 3), so menu code indexes a slot instead of
/// switching on it: each accessor hands back the slot's field itself, to read or to write.
/// </summary>
public static class PlayerSlots
{
    public const int Count = 4;

    /// <summary>The chosen weapon: 0 a random one, n weapon n - 1 of the table.</summary>
    public static ref int Weapon(GameManager gm, int slot)
    {
        switch (slot)
        {
            case 0: return ref gm.weaponB;
            case 1: return ref gm.weaponR;
            case 2: return ref gm.weaponG;
            default: return ref gm.weaponP;
        }
    }

    /// <summary>The chosen skin: 1 none.</summary>
    public static ref int Skin(GameManager gm, int slot)
    {
        switch (slot)
        {
            case 0: return ref gm.AccesorieB;
            case 1: return ref gm.AccesorieR;
            case 2: return ref gm.AccesorieG;
            default: return ref gm.AccesorieP;
        }
    }

    /// <summary>The colour code string, one palette character per body part.</summary>
    public static ref string Colour(GameManager gm, int slot)
    {
        switch (slot)
        {
            case 0: return ref gm.color1;
            case 1: return ref gm.color2;
            case 2: return ref gm.color3;
            default: return ref gm.color4;
        }
    }

    /// <summary>The outline state: 0 none, 1 black, 2 white.</summary>
    public static ref int Outline(GameManager gm, int slot)
    {
        switch (slot)
        {
            case 0: return ref gm.Outline1;
            case 1: return ref gm.Outline2;
            case 2: return ref gm.Outline3;
            default: return ref gm.Outline4;
        }
    }

    public static ref int PlayerSkin(GameManager gm, int slot)
    {
        switch (slot)
        {
            case 0: return ref gm.player1Skin;
            case 1: return ref gm.player2Skin;
            case 2: return ref gm.player3Skin;
            default: return ref gm.player4Skin;
        }
    }
}
