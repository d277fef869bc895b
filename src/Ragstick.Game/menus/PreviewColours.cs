using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// The preview colours: each player's colour code string (one palette character per body part) paints the
/// preview stickman of its side; the outline and the whole-body colour marks follow. The strings, outline
/// states and recolouring flags are the menu's, indexed by player slot.
/// </summary>
public sealed class PreviewColours : MenuPart
{
    // Outline states.
    public const int NoOutline = 0;
    public const int BlackOutline = 1;
    public const int WhiteOutline = 2;

    /// <summary>The palette's black: in whole-body mode it turns the outline white.</summary>
    public const char BlackCode = 'F';


    /// <summary>The colour of a code character; any character outside the palette is white.</summary>
    public static Color PaletteColour(char code) => ColourCodes.TryGet(code, out var colour) ? colour with { A = 1f } : Color.White;

    private MenuSetupPage Setup => Menu.Setup;

    /// <summary>Decodes one character for player slot 0 to 3; in whole-body mode the outline follows the colour.</summary>
    public Color AssignALLColor(char code, int slot)
    {
        var colour = PaletteColour(code);
        if (slot is < 0 or >= PlayerSlots.Count) return colour;
        var menu = Menu;
        menu.RealColours[slot] = colour;
        if (menu.ini || !WholeBody(slot)) return colour;
        var outline = Setup.SideOf(slot).Outline;
        var white = code == BlackCode && menu.Outlines[slot] != NoOutline;
        if (outline != null) outline.Color = white ? Color.White : Color.Black;
        menu.Outlines[slot] = white ? WhiteOutline : BlackOutline;
        return colour;
    }

    /// <summary>Recolours the preview stickmen of the page shown from the players' strings (only the players asked for), then asks for all again.</summary>
    public void InitImages()
    {
        var menu = Menu;
        if (menu.Page is 0 or 1)
        {
            for (var side = 0; side < Setup.Sides.Length; side++)
            {
                var slot = 2 * menu.Page + side;
                if (menu.OnlyAll || menu.Only[slot]) Paint(slot);
            }
        }
        menu.OnlyAll = true;
        Array.Clear(menu.Only);
    }

    /// <summary>
    /// Part i takes character i of the slot's string, as the match paints the fighter: in a team match of one to
    /// four players (two present players on one team) the parts the string covers take the team's colour instead.
    /// A string longer than the stickman has parts is cut; a shorter one (an old or damaged save) is read as if
    /// padded with the player's default colour.
    /// </summary>
    private void Paint(int slot)
    {
        var code = Menu.Colours[slot] ?? "";
        var fallback = GameManager.DefaultColours[slot];
        var team = TeamColour(slot);
        Setup.SideOf(slot).PaintParts(i => team is { } colour && i < code.Length ? colour
            : AssignALLColor(i < code.Length ? code[i] : fallback[Math.Min(i, fallback.Length - 1)], slot));
    }

    /// <summary>The colour the match gives the slot's fighter in a team match; null when it wears its own colours.</summary>
    private Color? TeamColour(int slot)
    {
        // Only the set-up of a match the game plays in team colours (one to four players) shows them.
        if (Menu.Gmanaj is not { } gm || !GameModes.IsClassicMatch(gm.Mode)
            || SetColour.UsesOwnColours(SetColour.IsTeamGame(gm.TeamPl, gm.TypePl), gm.Mode)) return null;
        var team = gm.TeamPl[slot];
        return team >= 0 && team < FighterColours.Team.Length ? FighterColours.Team[team] : null;
    }

    /// <summary>Tints the colour icon of the slot's side.</summary>
    public void setcolorIcon(char code, int slot)
    {
        Setup.HideAdvert();
        if (slot is >= 0 and < PlayerSlots.Count) Setup.SideOf(slot).TintColourIcon(PaletteColour(code));
    }

    /// <summary>The whole-body marks of a slot's player: dimmed swatches and a touchable outline in whole-body mode.</summary>
    public void SetAllColour(int slot)
    {
        Setup.HideAdvert();
        Setup.SideOf(slot).MarkWholeBody(WholeBody(slot));
    }

    /// <summary>Shows the slot's outline state on its preview.</summary>
    public void Outlined(int slot)
    {
        if (slot is < 0 or >= PlayerSlots.Count || Setup.SideOf(slot).Outline is not { } outline) return;
        switch (Menu.Outlines[slot])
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
    public void SetOutline(int slot)
    {
        if (slot is >= 0 and < PlayerSlots.Count) Setup.SideOf(slot).Outline?.Owner.SetActive(Menu.Outlines[slot] != NoOutline);
    }

    private bool WholeBody(int slot) => Menu.selectObject is { } select && select.WholeBody[slot];
}
