using System.Numerics;
using Ragstick.Game.Data;

namespace Ragstick.Game.Menus;

/// <summary>
/// The preview stickmen of the set-up page (<c>data/selection_previews.json</c>): the figure's parts and its outline,
/// and where a preview holds the chosen weapon's picture (a row per weapon by the weapon table's name, a row for a
/// weapon without one, the weapons worn in pairs) and wears the skin's. Rows are for the left preview; the right one
/// mirrors them.
/// </summary>
public sealed class SelectionPreviews
{
    /// <summary>The parts in the order of the colour code string, then the hip joint.</summary>
    public required FigurePart[] Figure { get; init; }

    public required float OutlineGrowth { get; init; }
    public required PreviewPlacement Weapon { get; init; }
    public required PreviewPlacement Skin { get; init; }
    public required Dictionary<string, PreviewPlacement> Weapons { get; init; }
    public required string[] Paired { get; init; }
    public required WeaponLabelSizes WeaponLabel { get; init; }

    /// <summary>The weapon's own row, or the row of a weapon without one.</summary>
    public PreviewPlacement WeaponPlace(string name) => Weapons.TryGetValue(name, out var row) ? row : Weapon;

    public bool IsPaired(string name) => Array.IndexOf(Paired, name) >= 0;

    public static TuningFile<SelectionPreviews> Source { get; } = new("selection_previews.json");

    /// <summary>The table shipped with the game; null when its file is damaged (logged): the set-up page then shows no preview stickmen.</summary>
    public static SelectionPreviews? Shipped => Source.Record;
}

/// <summary>The font sizes of the weapon's name under a preview: one for most weapons, smaller ones for some, by menu weapon number.</summary>
public sealed record WeaponLabelSizes
{
    public required float Size { get; init; }
    public required Dictionary<int, float> Sizes { get; init; }

    public float Of(int weapon) => Sizes.TryGetValue(weapon, out var size) ? size : Size;
}

/// <summary>A picture on a preview: centre and size in the figure's space, angle in degrees.</summary>
public record PreviewPlacement
{
    public required Vector2 Centre { get; init; }
    public required Vector2 Size { get; init; }
    public required float Angle { get; init; }
}

/// <summary>A part of the preview figure: its picture, placed like any picture on a preview.</summary>
public sealed record FigurePart : PreviewPlacement
{
    public required string Sprite { get; init; }
}
