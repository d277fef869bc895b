using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// The fighter's weapon slots and the part numbers that name them: 0 the first hand, 1 the second hand,
/// 2 the first foot, 3 the second foot. A slot's flag on <see cref="PlayerDirection"/> is set by the
/// weapon that holds it; only weapon equips read or write the flags.
/// </summary>
public static class BodySlots
{
    public const int FirstHand = 0;
    public const int SecondHand = 1;
    public const int FirstFoot = 2;
    public const int SecondFoot = 3;

    /// <summary>The equip code hands weapons to parts 0 to 2 only.</summary>
    public const int EquippedParts = 3;

    /// <summary>Whether the slot is taken; a part number outside 0 to 3 counts as taken (it names no slot).</summary>
    public static bool IsTaken(PlayerDirection player, int part) => part switch
    {
        FirstHand => player.main1eq,
        SecondHand => player.main2eq,
        FirstFoot => player.pied1eq,
        SecondFoot => player.pied2eq,
        _ => true,
    };

    /// <summary>Claims the slot of <paramref name="part"/>; false when it is taken or names no slot.</summary>
    public static bool TryClaim(PlayerDirection player, int part)
    {
        if (IsTaken(player, part)) return false;
        switch (part)
        {
            case FirstHand: player.main1eq = true; break;
            case SecondHand: player.main2eq = true; break;
            case FirstFoot: player.pied1eq = true; break;
            default: player.pied2eq = true; break;
        }
        return true;
    }

    /// <summary>
    /// Claims both hands for a two-handed weapon: both must be free. Sets the first hand's flag, and the
    /// second's too when <paramref name="setSecondHand"/> (some two-handed weapons leave it clear).
    /// </summary>
    public static bool TryClaimBothHands(PlayerDirection player, bool setSecondHand)
    {
        if (player.main1eq || player.main2eq) return false;
        player.main1eq = true;
        if (setSecondHand) player.main2eq = true;
        return true;
    }

    /// <summary>The body part a weapon of that part number hangs on: the two hands and the first foot; null otherwise or when the fighter lacks it.</summary>
    public static Body? BodyPartFor(PlayerDirection player, int part) => part switch
    {
        FirstHand => PartAt(player.mainsR, 0),
        SecondHand => PartAt(player.mainsR, 1),
        FirstFoot => PartAt(player.PiedsR, 0),
        _ => null,
    };

    /// <summary>Part <paramref name="index"/> of one of a fighter's part lists (hands, feet, arms, legs); null when the fighter lacks it.</summary>
    public static Body? PartAt(Body[]? parts, int index) => parts != null && index >= 0 && index < parts.Length ? parts[index] : null;
}
