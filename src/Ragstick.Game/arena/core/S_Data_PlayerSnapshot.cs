using System.Text.Json;

namespace Ragstick.Game.Arena.Core;

/// <summary>What one player slot wears and holds: its colour (an index into the skin catalogue's colour table), weapon and three skin pieces.</summary>
public sealed class S_Data_PlayerSnapshot
{
    public int ColorIndex;
    public WeaponKind WeaponType = WeaponKind.Sword;
    public SkinSet HeadSkinSet = SkinSet.Empty;
    public SkinSet UpperBodySkinSet = SkinSet.Empty;
    public SkinSet LowerBodySkinSet = SkinSet.Empty;

    public string ToJson() => new RecordWriter()
        .Int(nameof(ColorIndex), ColorIndex)
        .Int(nameof(WeaponType), (int)WeaponType)
        .Int(nameof(HeadSkinSet), (int)HeadSkinSet)
        .Int(nameof(UpperBodySkinSet), (int)UpperBodySkinSet)
        .Int(nameof(LowerBodySkinSet), (int)LowerBodySkinSet)
        .ToString();

    /// <summary>Reads the keys of one stored snapshot object over this one's values.</summary>
    public void ReadFrom(RecordReader reader, JsonElement value) => reader.Each(value, (r, p) =>
    {
        switch (p.Name)
        {
            case nameof(ColorIndex): r.Int(p, ref ColorIndex, 0); break;
            case nameof(WeaponType): r.Enum(p, ref WeaponType); break;
            case nameof(HeadSkinSet): r.Enum(p, ref HeadSkinSet); break;
            case nameof(UpperBodySkinSet): r.Enum(p, ref UpperBodySkinSet); break;
            case nameof(LowerBodySkinSet): r.Enum(p, ref LowerBodySkinSet); break;
        }
    });
}
