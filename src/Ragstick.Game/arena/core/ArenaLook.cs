/*
 * Holds one colour per rarity plus a default, loaded from JSON into the shared Shipped instance
 * when the type is initialised.
 */
using System.Text.Json.Serialization;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Arena.Core;

/// <summary>The colours of the item rarities, and of items without one.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaLook
{
    public const string FileName = "arena/look.json";

    public required Color CommonColor { get; init; }
    public required Color RareColor { get; init; }
    public required Color EpicColor { get; init; }
    public required Color LegendaryColor { get; init; }
    public required Color DefaultColor { get; init; }

    /// <summary>
    /// The factory given to the loader sets every colour to white, because each property is
    /// required and must be set on construction.
    /// </summary>
    public static ArenaLook Shipped { get; } = DataFile.Load(FileName, () => new ArenaLook
    {
        CommonColor = Color.White, RareColor = Color.White, EpicColor = Color.White, LegendaryColor = Color.White, DefaultColor = Color.White,
    });
}
