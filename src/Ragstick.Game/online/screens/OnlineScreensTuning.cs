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
    public required SettingsPlaceTexts Settings { get; init; }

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

/// <summary>The texts of the screen that stands where the player settings window opens.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class SettingsPlaceTexts
{
    public required string Title { get; init; }
    public required string HostText { get; init; }
    public required string ClientText { get; init; }
    public required string NoteText { get; init; }
    public required string LeaveLabel { get; init; }

    /// <summary>How a weapon's name in code becomes the name shown: this pattern replaced by <see cref="WeaponNameReplacement"/>.</summary>
    public required string WeaponNamePattern { get; init; }
    public required string WeaponNameReplacement { get; init; }

    /// <summary>The arena choice's name of the random draw, and of an arena without a name.</summary>
    public required string RandomArenaText { get; init; }
    public required string UnnamedArenaText { get; init; }
}
