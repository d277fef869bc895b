using System.Text.Json.Serialization;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Arena.Core;

/// <summary>The arena's skin catalogue as shipped: the player colour table and every skin set's three pieces.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaSkinTable
{
    public const string FileName = "arena/skins.json";

    /// <summary>The player colours a snapshot's colour index picks from.</summary>
    public required Color[] Colors { get; init; }

    /// <summary>One row per skin set, in catalogue order.</summary>
    public required ArenaSkinRow[] Sets { get; init; }

    public static ArenaSkinTable Shipped { get; } = DataFile.Load(FileName, () => new ArenaSkinTable { Colors = [], Sets = [] });
}

/// <summary>One skin set: what the screens show of it and the shapes of its head, upper-body and lower-body pieces.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaSkinRow
{
    public required SkinSet Set { get; init; }
    public required string Name { get; init; }
    public required Rarity Rarity { get; init; }
    public required int Price { get; init; }
    public required HeadPieceRow Head { get; init; }
    public required UpperBodyPieceRow UpperBody { get; init; }
    public required LowerBodyPieceRow LowerBody { get; init; }
}

/// <summary>A head piece: the head's picture and the layers behind and over it.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class HeadPieceRow
{
    public required ArenaShape[] Head { get; init; }
    public required bool HeadTransparent { get; init; }
    public required SkinLayerRow[] Back { get; init; }
    public required SkinLayerRow[] Front { get; init; }
}

/// <summary>A layer of a head piece: its shapes and whether it takes the player's colour.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class SkinLayerRow
{
    public required ArenaShape[] Shapes { get; init; }
    public required bool Colorable { get; init; }
}

/// <summary>An upper-body piece: each picture's shapes (none leaves that part bare) and whether the body shows through.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class UpperBodyPieceRow
{
    public required ArenaShape[] Chest { get; init; }
    public required bool ChestTransparent { get; init; }
    public required ArenaShape[] Belly { get; init; }
    public required bool BellyTransparent { get; init; }
    public required ArenaShape[] Belt { get; init; }
    public required ArenaShape[] Necklace { get; init; }
    public required ArenaShape[] BehindBack { get; init; }
    public required ArenaShape[] Shoulder { get; init; }
    public required bool ShoulderTransparent { get; init; }
    public required ArenaShape[] Arm { get; init; }
    public required bool ArmTransparent { get; init; }
}

/// <summary>A lower-body piece: each picture's shapes and whether the body shows through.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class LowerBodyPieceRow
{
    public required ArenaShape[] Pelvis { get; init; }
    public required bool PelvisTransparent { get; init; }
    public required ArenaShape[] PelvisBack { get; init; }
    public required ArenaShape[] Belt { get; init; }
    public required ArenaShape[] Lap { get; init; }
    public required bool LapTransparent { get; init; }
    public required ArenaShape[] Leg { get; init; }
    public required bool LegTransparent { get; init; }
}
