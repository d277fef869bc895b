using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Menus;

/// <summary>
/// One side of the set-up page (left: players 1 and 3, right: players 2 and 4): its caption, type list, team
/// buttons and none-captions, and its set-up block with the preview stickman, the weapon's name and the four
/// tabs. The set-up page tells it what to show; it knows how.
/// </summary>
public sealed class SetupSide
{
    public const int Left = 0, Right = 1;

    /// <summary>A chosen team's button shows whole, the others dimmed to this alpha.</summary>
    public const float DimmedTeamAlpha = 0.5f;

    /// <summary>In whole-body colour mode the swatches are dimmed to this alpha.</summary>

    /// <summary>The preview paints the parts before this one from the colour string; this part (the hip joint) takes the first leg's colour.</summary>
    public const int HipJointPart = 11;
    public const int FirstLegPart = 7;

    /// <summary>Caption tint of a side by its player's team (any other team is black).</summary>
    private static readonly Color[] TeamColours = { new(0f, 1f, 1f), new(1f, 1f, 0f), new(0f, 1f, 0f), new(1f, 0f, 1f) };

    public UiText? Caption;
    public UiDropdown? TypeList;
    public SceneObject? TeamOption;
    public UiImage[] TeamImages = Array.Empty<UiImage>();
    public SceneObject[] TeamChecks = Array.Empty<SceneObject>();

    /// <summary>What the side shows while its player is absent: the large caption and its echo over the block.</summary>
    public UiText[] NoneCaptions = Array.Empty<UiText>();

    /// <summary>The set-up block and its four icons, each holding a tab.</summary>
    public SceneObject? Block, WeaponButton, SkinButton, ColourButton, PartButton;

    /// <summary>The tabs in the order they slide in: weapon, skin, part colour, whole-body colour.</summary>
    public SceneObject[] Tabs = Array.Empty<SceneObject>();

    public UiText? WeaponName;

    /// <summary>The preview stickman's parts in colour-string order, and its outline.</summary>
    public UiImage[] Parts = Array.Empty<UiImage>();
    public PreviewOutline? Outline;

    /// <summary>The swatches of the side's colour panel.</summary>

    /// <summary>The whole-body colour tab's face and the swatch on it.</summary>
    public UiImage? ColourIcon, ColourMark;

    /// <summary>The side of a player slot.</summary>
    public static int Of(int slot) => slot % 2;

    /// <summary>The tint of a side's caption for a team.</summary>
    public static Color TeamColour(int team) => team >= 0 && team < TeamColours.Length ? TeamColours[team] : Color.Black;

    public void ShowTypeList(bool shown) => TypeList?.Owner.SetActive(shown);

    public void ShowBlock(bool shown) => Block?.SetActive(shown);

    public void ShowNoneCaption(bool shown)
    {
        if (NoneCaptions.Length > 0) NoneCaptions[0].Owner.SetActive(shown);
    }

    /// <summary>The block's icons: colour, weapon, skin and part colour.</summary>
    public void ShowIcons(bool shown)
    {
        foreach (var icon in new[] { ColourButton, WeaponButton, SkinButton, PartButton }) icon?.SetActive(shown);
    }

    /// <summary>The icons a page without this side's block leaves hidden: all but the weapon's, which the mode decides.</summary>
    public void HideLooks()
    {
        Block?.SetActive(false);
        foreach (var icon in new[] { SkinButton, ColourButton, PartButton }) icon?.SetActive(false);
    }

    public void SetNoneCaptions(string text)
    {
        foreach (var caption in NoneCaptions) caption.Text = text;
    }

    public void Tint(int team)
    {
        if (Caption != null) Caption.Color = TeamColour(team);
    }

    /// <summary>The team's button whole and checked, the others dimmed; a team outside the four buttons marks none.</summary>
    public void MarkTeam(int team)
    {
        foreach (var image in TeamImages) image.Color = image.Color.WithAlpha(DimmedTeamAlpha);
        if (team >= 0 && team < TeamImages.Length) TeamImages[team].Color = TeamImages[team].Color.WithAlpha(1f);
        foreach (var check in TeamChecks) check.SetActive(false);
        if (team >= 0 && team < TeamChecks.Length) TeamChecks[team].SetActive(true);
    }

    /// <summary>Names the weapon under the preview, at its own font size when it has one.</summary>
    public void NameWeapon(string label, float? fontSize = null)
    {
        if (WeaponName == null) return;
        WeaponName.Text = label;
        WeaponName.Color = Color.White;
        if (fontSize is { } size) WeaponName.FontSize = size;
    }

    /// <summary>Part i takes colour i; the hip joint then takes the first leg's.</summary>
    public void PaintParts(Func<int, Color> colourOf)
    {
        var count = Math.Min(Parts.Length, HipJointPart);
        for (var i = 0; i < count; i++) Parts[i].Color = colourOf(i);
        if (Parts.Length > HipJointPart) Parts[HipJointPart].Color = Parts[FirstLegPart].Color;
    }

    /// <summary>In whole-body mode the outline can be touched (the panel's title tells the mode; the swatches keep their colour).</summary>
    public void MarkWholeBody(bool wholeBody)
    {
        if (Outline != null) Outline.Touchable = wholeBody;
    }

    /// <summary>The swatch on the colour tab takes the colour, and the tab's face too with its own alpha.</summary>
    public void TintColourIcon(Color colour)
    {
        if (ColourMark != null) ColourMark.Color = colour;
        if (ColourIcon != null) ColourIcon.Color = colour with { A = ColourIcon.Color.A };
    }
}
