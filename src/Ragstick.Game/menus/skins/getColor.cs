using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Menus;

/// <summary>
/// Repeats the colour of the body piece an accessory hangs on (the player's colour) on the accessory's own
/// pictures, a moment after it is made, once the fighter has been coloured. A metal piece gets a highlight.
/// </summary>
public sealed class getColor : Component
{
    /// <summary>Seconds after creation, when the fighter's colours are set.</summary>
    public const float Delay = 0.1f;

    /// <summary>Entry 0 the main picture, entry 1 its highlight.</summary>
    public SpriteRenderer[] sp = [];
    public bool iron;

    protected override void OnCreate() => Schedule(SetColor, Delay);

    public void SetColor()
    {
        if (PieceColour() is not { } colour) return;
        if (sp.Length > 0) sp[0].Color = colour;
        if (iron && sp.Length > 1) sp[1].Color = Highlight(colour);
    }

    /// <summary>
    /// The highlight of a metal piece of colour <paramref name="p"/>: (2rg, 2gb, 2rb); too dark (components summing
    /// below 0.3) half the colour; still too dark (below 0.1) the colour lifted by 0.3 in red and green, blue 0.3.
    /// </summary>
    public static Color Highlight(Color p)
    {
        var h = new Color(2f * p.R * p.G, 2f * p.G * p.B, 2f * p.R * p.B, 1f);
        if (h.R + h.G + h.B < 0.3f) h = new Color(0.5f * p.R, 0.5f * p.G, 0.5f * p.B, 1f);
        if (h.R + h.G + h.B < 0.1f) h = new Color(p.R + 0.3f, p.G + 0.3f, 0.3f, 1f);
        return h;
    }

    /// <summary>The colour of the piece's picture: on the parent itself or on its picture child.</summary>
    private Color? PieceColour()
    {
        if (Owner.Parent is not { } piece) return null;
        var renderer = piece.GetComponent<SpriteRenderer>() ?? piece.FindChild(FighterTemplate.SpriteChildName)?.GetComponent<SpriteRenderer>();
        return renderer?.Color;
    }
}
