using Ragstick.Engine.Net;

namespace Ragstick.Game.Online.Net;

/// <summary>
/// What one player chose before a round: a weapon, a skin and a colour, each an index into its table, −1 meaning a
/// random weapon, no skin or the team's own colour. On the wire: the three values in that order, each four raw
/// little-endian bytes (twelve, no header); as a call argument or a replicated value, after one presence byte.
/// </summary>
public sealed class NetworkPlayerSnapshot : INetSerializable
{
    /// <summary>The value meaning a random weapon, no skin or the team colour.</summary>
    public const int None = -1;

    /// <summary>Bytes of the record itself, without the presence byte.</summary>
    public const int Size = 12;

    /// <summary>The record as a call argument: a presence byte, then the twelve bytes when it is 1.</summary>
    public static readonly NetArg Argument = NetArg.OptionalRecord(Size);

    public int Weapon { get; set; }
    public int Skin { get; set; }
    public int Color { get; set; }

    public void Write(NetWriter writer)
    {
        writer.WriteInt32(Weapon);
        writer.WriteInt32(Skin);
        writer.WriteInt32(Color);
    }

    public void Read(ref NetReader reader)
    {
        Weapon = reader.ReadInt32();
        Skin = reader.ReadInt32();
        Color = reader.ReadInt32();
    }

    /// <summary>
    /// The record as the host takes it from a peer: each value outside −1 ≤ value &lt; its table's length becomes −1
    /// (a random weapon, no skin, the team colour).
    /// </summary>
    public NetworkPlayerSnapshot Checked(int weaponCount, int skinCount, int colorCount) => new()
    {
        Weapon = InRange(Weapon, weaponCount),
        Skin = InRange(Skin, skinCount),
        Color = InRange(Color, colorCount),
    };

    private static int InRange(int index, int count) => index >= None && index < count ? index : None;

    public override string ToString() => $"weapon {Weapon}, skin {Skin}, colour {Color}";
}
