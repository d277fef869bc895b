using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// The preview colours: each player's colour code string (one palette character per body part) paints
/// the preview stickman of its side; the outline and the whole-body colour marks follow.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The string colours the parts before this one; this part (the hip joint) then takes the first leg's colour.</summary>
    public const int HipJointPart = 11;
    public const int FirstLegPart = 7;

    public const float DimmedSwatchAlpha = 0.5f;

    // Outline states.
    public const int NoOutline = 0;
    public const int BlackOutline = 1;
    public const int WhiteOutline = 2;

    /// <summary>The palette's black: in whole-body mode it turns the outline white.</summary>
    public const char BlackCode = 'F';

    // Body-part images of the left (players 1 and 3) and the right (players 2 and 4) preview stickman.

    // The colour last decoded for players 1 to 4.
    public Color RealBlueColor, RealRedColor, RealGreenColor, RealVioletColor;

    /// <summary>Outline of the left preview (players 1 and 3) and of the right one (players 2 and 4).</summary>

    /// <summary>Which players the next <see cref="InitImages"/> recolours; it resets them to all.</summary>
    public bool OnlyBlue, OnlyRed, OnlyGreen, OnlyPurple, OnlyAll = true;

    /// <summary>Colour swatches of the left and the right colour panel.</summary>

    // Each side's colour icon and its second image.

    /// <summary>The colour of a code character; any character outside the palette is white.</summary>
    public static Color PaletteColour(char code) => ColourCodes.TryGet(code, out var colour) ? colour with { A = 1f } : Color.White;

    /// <summary>Decodes one character for player slot 0 to 3; in whole-body mode the outline follows the colour.</summary>
    public Color AssignALLColor(char code, int slot)
    {
        var colour = PaletteColour(code);
        if (slot is < 0 or > 3) return colour;
        switch (slot)
        {
            case 0: RealBlueColor = colour; break;
            case 1: RealRedColor = colour; break;
            case 2: RealGreenColor = colour; break;
            default: RealVioletColor = colour; break;
        }
        if (Gmanaj != null && SkinOf(Gmanaj, slot) == 1) SetSkin(slot, 1);
        if (!ini && WholeBody(slot))
        {
            var outline = slot % 2 == 0 ? Setup.outlineBleu : Setup.outlineRouge;
            var state = OutlineState(slot);
            if (code == BlackCode && state != NoOutline)
            {
                if (outline != null) outline.Color = Color.White;
                SetOutlineState(slot, WhiteOutline);
            }
            else
            {
                if (outline != null) outline.Color = Color.Black;
                SetOutlineState(slot, BlackOutline);
            }
        }
        return colour;
    }

    /// <summary>Recolours the preview stickmen of the page shown from the players' strings.</summary>
    public void InitImages()
    {
        if (Page == 0)
        {
            if (OnlyRed || OnlyAll) Paint(Setup.spritePerso2, color_2, 1);
            if (OnlyBlue || OnlyAll) Paint(Setup.spritePerso1, color_1, 0);
        }
        else if (Page == 1)
        {
            if (OnlyGreen || OnlyAll) Paint(Setup.spritePerso1, color_3, 2);
            if (OnlyPurple || OnlyAll) Paint(Setup.spritePerso2, color_4, 3);
        }
        OnlyAll = true;
        OnlyBlue = OnlyRed = OnlyGreen = OnlyPurple = false;
    }

    /// <summary>
    /// Part i takes character i of the string. A string longer than the stickman has parts is cut; a
    /// shorter one (an old or damaged save) is read as if padded with the player's default colour.
    /// </summary>
    private void Paint(UiImage[] parts, string? code, int slot)
    {
        code ??= "";
        var fallback = GameManager.DefaultColours[slot];
        var count = Math.Min(parts.Length, HipJointPart);
        for (var i = 0; i < count; i++)
        {
            var c = i < code.Length ? code[i] : fallback[Math.Min(i, fallback.Length - 1)];
            parts[i].Color = AssignALLColor(c, slot);
        }
        if (parts.Length > HipJointPart) parts[HipJointPart].Color = parts[FirstLegPart].Color;
    }

    /// <summary>Tints the colour icon of the slot's side.</summary>
    public void setcolorIcon(char code, int slot)
    {
        var colour = PaletteColour(code);
        var (icon, second) = slot switch
        {
            1 or 3 => (Setup.Icon2Button, Setup.Icon2Buttons),
            0 or 2 => (Setup.IconButton, Setup.IconButtons),
            _ => (null, null),
        };
        if (icon != null) icon.Color = colour;
        if (second != null) second.Color = colour with { A = second.Color.A };
    }

    public void SetAllColor1() => MarkWholeBody(Setup.AllColorButton1, selectObject?.COLOR_ALL_1 ?? false, Setup.outlineBleu);

    public void SetAllColor2() => MarkWholeBody(Setup.AllColorButton2, selectObject?.COLOR_ALL_2 ?? false, Setup.outlineRouge);

    public void SetAllColor3() => MarkWholeBody(Setup.AllColorButton1, selectObject?.COLOR_ALL_3 ?? false, Setup.outlineBleu);

    public void SetAllColor4() => MarkWholeBody(Setup.AllColorButton2, selectObject?.COLOR_ALL_4 ?? false, Setup.outlineRouge);

    /// <summary>In whole-body mode the swatches are dimmed and the outline can be touched.</summary>
    private static void MarkWholeBody(UiImage[] swatches, bool wholeBody, PreviewOutline? outline)
    {
        var alpha = wholeBody ? DimmedSwatchAlpha : 1f;
        foreach (var swatch in swatches) swatch.Color = swatch.Color.WithAlpha(alpha);
        if (outline != null) outline.Touchable = wholeBody;
    }

    /// <summary>Shows the slot's outline state on its preview.</summary>
    public void Outlined(int slot)
    {
        if (slot is < 0 or > 3) return;
        var outline = slot % 2 == 0 ? Setup.outlineBleu : Setup.outlineRouge;
        if (outline == null) return;
        switch (OutlineState(slot))
        {
            case WhiteOutline:
                outline.Owner.SetActive(true);
                outline.Color = Color.White;
                break;
            case BlackOutline:
                outline.Owner.SetActive(true);
                outline.Color = Color.Black;
                break;
            case NoOutline:
                outline.Owner.SetActive(false);
                break;
        }
    }

    /// <summary>Shows or hides the slot's outline by its outline state; the colour stays.</summary>
    public void SetOutline(int slot, int state)
    {
        if (slot is < 0 or > 3) return;
        var outline = slot % 2 == 0 ? Setup.outlineBleu : Setup.outlineRouge;
        outline?.Owner.SetActive(OutlineState(slot) != NoOutline);
    }

    private bool WholeBody(int slot) => selectObject is { } s && slot switch
    {
        0 => s.COLOR_ALL_1,
        1 => s.COLOR_ALL_2,
        2 => s.COLOR_ALL_3,
        _ => s.COLOR_ALL_4,
    };

    private int OutlineState(int slot) => slot switch
    {
        0 => outline1,
        1 => outline2,
        2 => outline3,
        _ => outline4,
    };

    private void SetOutlineState(int slot, int state)
    {
        switch (slot)
        {
            case 0: outline1 = state; break;
            case 1: outline2 = state; break;
            case 2: outline3 = state; break;
            default: outline4 = state; break;
        }
    }
}
