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
    public static ref int Weapon(GameManager gm, int slot) => ref Pick(slot, ref gm.weaponB, ref gm.weaponR, ref gm.weaponG, ref gm.weaponP);

    /// <summary>The chosen skin: 1 none.</summary>
    public static ref int Skin(GameManager gm, int slot) => ref Pick(slot, ref gm.AccesorieB, ref gm.AccesorieR, ref gm.AccesorieG, ref gm.AccesorieP);

    /// <summary>The colour code string, one palette character per body part.</summary>
    public static ref string Colour(GameManager gm, int slot) => ref Pick(slot, ref gm.color1, ref gm.color2, ref gm.color3, ref gm.color4);

    /// <summary>The outline state: 0 none, 1 black, 2 white.</summary>
    public static ref int Outline(GameManager gm, int slot) => ref Pick(slot, ref gm.Outline1, ref gm.Outline2, ref gm.Outline3, ref gm.Outline4);

    public static ref int PlayerSkin(GameManager gm, int slot) => ref Pick(slot, ref gm.player1Skin, ref gm.player2Skin, ref gm.player3Skin, ref gm.player4Skin);

    /// <summary>The field of the slot among the four players' (the last for any slot beyond).</summary>
    private static ref T Pick<T>(int slot, ref T first, ref T second, ref T third, ref T fourth)
    {
        switch (slot)
        {
            case 0: return ref first;
            case 1: return ref second;
            case 2: return ref third;
            default: return ref fourth;
        }
    }
}
