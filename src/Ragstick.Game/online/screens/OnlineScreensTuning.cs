using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// The online mode's session screens (<c>data/online/screens.json</c>): their look, the covering transition into
/// the online scene, the choice of LAN or local play, the local and LAN connection screens and the place of the
/// player settings window. Every value must be in the file and no other key may be; a file that breaks this does
/// not load (logged), and the online mode is then not offered.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class OnlineScreensTuning
{
    public const string FileName = "online/screens.json";

    public required ScreenLook Look { get; init; }
    public required TransitionLook Transition { get; init; }
    public required ModeSelectionSettings ModeSelection { get; init; }
    public required LocalScreenTexts Local { get; init; }
    public required LanScreenSettings Lan { get; init; }
    public required SettingsWindowSettings Settings { get; init; }

    public static TuningFile<OnlineScreensTuning> Source { get; } = new(FileName);

    /// <summary>The shipped screens; null (logged) when the file does not read.</summary>
    public static OnlineScreensTuning? Shipped => Source.Record;
}

/// <summary>What every session screen shares: colours, font sizes, button and panel sizes, in interface units.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ScreenLook
{
    public required Color Backdrop { get; init; }
    public required Color Panel { get; init; }

    /// <summary>The dim sheet over the main menu behind the choice of LAN or local play.</summary>
    public required Color Sheet { get; init; }

    public required Color Button { get; init; }
    public required Color BackButton { get; init; }
    public required Color Title { get; init; }
    public required Color Text { get; init; }
    public required float TitleSize { get; init; }
    public required float FontSize { get; init; }
    public required float SmallFontSize { get; init; }

    /// <summary>The height of a line of text, and the distance between two lines.</summary>
    public required float LineHeight { get; init; }

    public required Vector2 ButtonSize { get; init; }
    public required Vector2 SmallButtonSize { get; init; }
    public required float ButtonGap { get; init; }
    public required Vector2 PanelSize { get; init; }

    /// <summary>The title's place on a panel, from its centre.</summary>
    public required Vector2 TitlePosition { get; init; }

    /// <summary>The gap between a corner button and the screen's corner.</summary>
    public required float CornerMargin { get; init; }
}

/// <summary>
/// The covering picture of a scene change: a sheet with a round hole that closes to <see cref="CoverScale"/> over
/// <see cref="CoverSeconds"/>, the waits before the background shows and before the scene changes, and the opening to
/// <see cref="UncoverScale"/> once the new scene is there; <see cref="Size"/> is the sheet's side and
/// <see cref="HoleFraction"/> the hole's radius as a part of it.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class TransitionLook
{
    public required float CoverScale { get; init; }
    public required float CoverSeconds { get; init; }
    public required float CoveredWait { get; init; }
    public required float BackgroundWait { get; init; }
    public required float UncoverScale { get; init; }
    public required float UncoverSeconds { get; init; }
    public required Color Colour { get; init; }
    public required float Size { get; init; }
    public required float HoleFraction { get; init; }
}

/// <summary>The choice of LAN or local play: the advert gate, the version rule, the store pages and the texts.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ModeSelectionSettings
{
    public required bool ShowAdBeforeWifiSceneTransition { get; init; }
    public required bool RequireLatestVersion { get; init; }
    public required string AndroidUrl { get; init; }
    public required string IosUrl { get; init; }
    public required string Title { get; init; }
    public required string LanLabel { get; init; }
    public required string LanCaption { get; init; }
    public required string LocalLabel { get; init; }
    public required string LocalCaption { get; init; }
    public required string BackLabel { get; init; }
    public required string UpdateText { get; init; }
    public required string UpdateLabel { get; init; }
    public required string LaterLabel { get; init; }
    public required string NoStorePageText { get; init; }
}

/// <summary>The texts of the connection screen of the local mode.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class LocalScreenTexts
{
    public required string Title { get; init; }
    public required string HostLabel { get; init; }
    public required string JoinLabel { get; init; }
    public required string BackLabel { get; init; }
    public required string IdleText { get; init; }
    public required string HostStartedText { get; init; }
    public required string ConnectedText { get; init; }
}

/// <summary>
/// The LAN connection screens: texts, the refresh lock, the rule that cleans a game's name (every match of
/// <see cref="HostNamePattern"/> becomes <see cref="HostNameReplacement"/>) and the sizes of the name field and the list.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class LanScreenSettings
{
    public required string Title { get; init; }
    public required string HostLabel { get; init; }
    public required string JoinLabel { get; init; }
    public required string NameCaption { get; init; }
    public required string RandomizeLabel { get; init; }
    public required string StartLabel { get; init; }
    public required string StopLabel { get; init; }
    public required string WaitingText { get; init; }
    public required string ListCaption { get; init; }
    public required string RefreshLabel { get; init; }
    public required string BackLabel { get; init; }
    public required string ConnectingText { get; init; }
    public required string FallbackName { get; init; }
    public required float RefreshHostsInterval { get; init; }
    public required string HostNamePattern { get; init; }
    public required string HostNameReplacement { get; init; }
    public required Vector2 NameFieldSize { get; init; }
    public required Vector2 ListSize { get; init; }
    public required Vector2 HostButtonSize { get; init; }
}

/// <summary>
/// The player settings window: its texts, the sizes of its parts (interface units), the colours of its cards, the
/// team badges of the weapon icons and the ready shade, and which of the game's pictures each weapon icon and each
/// skin shows (a weapon's template key, a skin's number among the game's skins).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class SettingsWindowSettings
{
    public required string LeaveLabel { get; init; }
    public required string WeaponLabel { get; init; }
    public required string SkinLabel { get; init; }
    public required string ColourLabel { get; init; }
    public required string CloseLabel { get; init; }
    public required string GoLabel { get; init; }
    public required string StickLeftLabel { get; init; }
    public required string StickRightLabel { get; init; }
    public required string BarsOnLabel { get; init; }
    public required string BarsOffLabel { get; init; }
    public required string ReadyText { get; init; }
    public required string StartingMatchText { get; init; }
    public required string NoSkinLabel { get; init; }
    public required string ComingSoonLabel { get; init; }

    /// <summary>How a weapon's name in code becomes the name shown: this pattern replaced by <see cref="WeaponNameReplacement"/>.</summary>
    public required string WeaponNamePattern { get; init; }
    public required string WeaponNameReplacement { get; init; }

    /// <summary>The arena choice's name of the random draw, and of an arena without a name.</summary>
    public required string RandomArenaText { get; init; }
    public required string UnnamedArenaText { get; init; }

    /// <summary>A player's preview, its figure, and the places of the two previews and of the customisation buttons under them.</summary>
    public required Vector2 ViewSize { get; init; }
    public required Vector2 FigureSize { get; init; }
    public required Vector2 ViewPosition { get; init; }
    public required float CustomizationY { get; init; }
    public required Vector2 MenuButtonSize { get; init; }

    /// <summary>The centre panel's switches and Go, from the top one down, and the notice shown after Go.</summary>
    public required Vector2 SwitchSize { get; init; }
    public required Vector2 GoSize { get; init; }
    public required float[] CentreRows { get; init; }
    public required Vector2 ReadyPanelSize { get; init; }
    public required float ReadyPanelY { get; init; }

    /// <summary>The arena choice: its picture's size and place, the arrows' size and the line of the tick and dice.</summary>
    public required Vector2 MapPictureSize { get; init; }
    public required float MapY { get; init; }
    public required Vector2 ArrowSize { get; init; }
    public required Vector2 TickSize { get; init; }
    public required float MapNameY { get; init; }
    public required float TickY { get; init; }

    /// <summary>The pop-up menus' card grid: card size, cards to a row and the number of placeholder weapon cards.</summary>
    public required Vector2 CardSize { get; init; }
    public required int CardsPerRow { get; init; }
    public required int ComingSoonCards { get; init; }

    public required Color CardColour { get; init; }
    public required Color BlueTeam { get; init; }
    public required Color RedTeam { get; init; }
    public required Color ReadyShade { get; init; }
    public required Color Shadow { get; init; }

    /// <summary>The template key of the game's weapon whose picture each online weapon's icon shows.</summary>
    public required Dictionary<Weapons.Common.NetworkWeaponType, string> WeaponPictures { get; init; }

    /// <summary>The number among the game's skins whose picture each online skin shows.</summary>
    public required Dictionary<NetworkSkinType, int> SkinPictures { get; init; }
}
