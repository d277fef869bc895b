using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Menus;

/// <summary>
/// Where the menu scene puts things and how they look, in reference units of a 1920 × 1080 screen (the
/// canvas keeps the height, so a wider screen shows more width and a 4:3 screen 1440 units). Things
/// anchored to the sides follow the sides; the middle of every page fits within 1440 units.
/// </summary>
public static class MenuLayout
{
    public const int MenuCanvasOrder = 0;
    public const int PopupCanvasOrder = 10;
    public const int OverlayCanvasOrder = 20;

    // Colours.
    public static readonly Color MainBackground = new(0.09f, 0.11f, 0.2f);
    public static readonly Color MainBand = new(0.14f, 0.18f, 0.32f);
    public static readonly Color SetupBackground = new(0.07f, 0.15f, 0.18f);
    public static readonly Color Bar = new(0f, 0f, 0f, 0.3f);
    public static readonly Color Title = new(1f, 0.85f, 0.25f);
    public static readonly Color ModeButton = new(0.22f, 0.45f, 0.82f);
    public static readonly Color OnlineButton = new(0.35f, 0.38f, 0.45f);
    public static readonly Color Lock = new(0f, 0f, 0f, 0.62f);
    public static readonly Color LockText = new(1f, 0.8f, 0.3f);
    public static readonly Color Gauge = new(0.3f, 0.85f, 0.4f);
    public static readonly Color GaugeTrack = new(0.2f, 0.22f, 0.28f);
    public static readonly Color Coin = new(1f, 0.8f, 0.15f);
    public static readonly Color SideBlock = new(1f, 1f, 1f, 0.07f);
    public static readonly Color Tab = new(0.2f, 0.24f, 0.32f);
    public static readonly Color GoButton = new(0.2f, 0.7f, 0.3f);
    public static readonly Color OptionButton = new(0.28f, 0.32f, 0.42f);
    public static readonly Color HeartOn = new(1f, 0.5f, 0.55f);
    public static readonly Color HeartOff = new(0.4f, 0.4f, 0.45f);
    public static readonly Color PageDot = new(1f, 1f, 1f, 0.9f);
    public static readonly Color Blocker = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Flash = new(1f, 1f, 1f, 0.35f);
    public static readonly Color Veil = new(0f, 0f, 0f, 0.55f);

    public const float TitleSize = 150f;
    public const float CaptionSize = 48f;
    public const float SmallText = 28f;

    // Main page: the title and rows of mode buttons, five to a row (three rows fit under the title).
    public static readonly Vector2 TitlePosition = new(0f, 300f);
    public static readonly Vector2 ModeButtonSize = new(240f, 140f);
    public static readonly Vector2 ModeButtonsCentre = new(0f, -20f);
    public const int ModeButtonsPerRow = 5;
    public const float ModeColumnStep = 256f;
    public const float ModeRowStep = 156f;

    // The bar of level and coins along the top of the main page.
    public const float TopBarHeight = 110f;
    public const float LevelBadgeSize = 86f;
    public static readonly Vector2 LevelBarSize = new(300f, 26f);
    public const float CoinSize = 56f;

    /// <summary>The buttons in the top bar, left of the coins: free coins, then the daily prize.</summary>
    public static readonly Vector2 TopBarButtonSize = new(230f, 80f);
    public static readonly Vector2 FreeCoinsButtonPosition = new(-400f, 0f);
    public static readonly Vector2 DailyPrizeButtonPosition = new(-645f, 0f);

    // The options strip in the bottom right corner of the main page.
    public static readonly Vector2 OptionButtonSize = new(200f, 80f);
    public static readonly Vector2 OptionStripMargin = new(-30f, 30f);
    public const float OptionsPanelMargin = 30f;
    public const float OptionButtonGap = 12f;
    public const float VersionHeight = 50f;

    // Set-up page: the back and settings buttons, the map strip and the middle column.
    public static readonly Vector2 CornerButtonSize = new(220f, 90f);
    public static readonly Vector2 CornerButtonMargin = new(30f, -30f);
    public static readonly Vector2 MapStripSize = new(440f, 120f);
    public const float MapStripHiddenY = 120f;
    public const float MapStripShownY = -100f;

    // Page animations, in seconds: the map strip slides in, the start control grows after a pause, a popup grows.
    public const float MapStripSlide = 0.62f;

    // Map choice: the arrows beside the name (held, they repeat: the first repeat after this many physics
    // steps), the preview under the strip and the random-pool toggle beside the preview.
    public const int MapArrowRepeatSteps = 30;
    public static readonly Vector2 MapArrowSize = new(80f, 80f);
    public static readonly Vector2 BuyGameSize = new(300f, 70f);
    public const float BuyGameY = -110f;
    public const float MapArrowX = 280f;
    public static readonly Vector2 MapPreviewSize = new(288f, 162f);
    public static readonly Vector2 MapPreviewPosition = new(0f, -150f);
    public static readonly Vector2 PoolToggleSize = new(330f, 56f);
    public static readonly Vector2 PoolTogglePosition = new(0f, -275f);
    public static readonly Vector2 DiceSize = new(40f, 40f);
    public const float DiceX = -135f;
    public static readonly Color DiePip = new(0.1f, 0.1f, 0.12f);
    public static readonly Vector2 LockedCaptionSize = new(300f, 36f);
    public static readonly Vector2 LockedCaptionPosition = new(0f, 40f);
    public static readonly Color PreviewFrame = new(0.12f, 0.2f, 0.26f);
    public const float GoButtonGrow = 0.5f;
    public const float GoButtonGrowDelay = 0.5f;
    public const float PopupGrow = 0.62f;

    /// <summary>The delays of the four tab pairs (weapon, skin, colour, whole-body colour) sliding onto a mode page, one after another.</summary>
    public static readonly float[] TabSlideDelays = { 0.1f, 0.2f, 0.3f, 0.4f };

    /// <summary>How long a tab takes to slide in; the first tab of a mini-game or battle mode comes faster.</summary>
    public const float TabSlide = 0.5f;
    public const float QuickTabSlide = 0.1f;
    public static readonly Vector2 MiddleButtonSize = new(320f, 76f);
    public static readonly Vector2 SwitchPosition = new(0f, 70f);
    public static readonly Vector2 PageDotsPosition = new(0f, 5f);
    public static readonly Vector2 JoystickSidePosition = new(0f, -60f);
    public static readonly Vector2 HealthBarPosition = new(0f, -160f);
    public static readonly Vector2 GoPosition = new(0f, -330f);
    public static readonly Vector2 GoSize = new(300f, 130f);
    public static readonly Vector3 GoButtonScale = Vector3.One;

    // A side of the set-up page: a column along the left or right edge.
    public static readonly Vector2 SideSize = new(460f, 900f);
    public const float SideMargin = 30f;
    public static readonly Vector2 SideCaptionPosition = new(0f, 400f);
    public static readonly Vector2 DropdownPosition = new(0f, 325f);
    public static readonly Vector2 DropdownSize = new(380f, 72f);
    public static readonly Vector2 TeamRowPosition = new(0f, 240f);
    public static readonly Vector2 TeamButtonSize = new(88f, 60f);
    public const float TeamButtonStep = 100f;
    public static readonly Vector2 BlockPosition = new(0f, -110f);
    public static readonly Vector2 BlockSize = new(440f, 560f);
    public static readonly Vector2 NonePosition = new(0f, -110f);

    // Inside a set-up block: the four tabs along the outer edge, the stickman and its weapon's name.
    public static readonly Vector2 TabSize = new(120f, 80f);
    public const float TabX = 150f;
    public static readonly float[] TabY = { 180f, 80f, -20f, -120f };
    public const float TabHiddenOffset = 500f;
    public static readonly Vector2 FigurePosition = new(40f, 30f);
    public static readonly Vector2 WeaponNamePosition = new(0f, -235f);

    // Popups.
    public static readonly Vector2 PopupSize = new(900f, 460f);
    public static readonly Vector2 PopupButtonSize = new(240f, 90f);
    public static readonly Vector2 ProductButtonSize = new(190f, 90f);
    public const float ProductButtonStep = 205f;
    public static readonly Vector2 PrivacyButtonSize = new(400f, 80f);

    // Controls and window settings: the two toggles, then a row per player of its four keys and its gamepad.
    public static readonly Vector2 ControlsPanelSize = new(1300f, 820f);
    public static readonly Vector2 ControlsTitlePosition = new(0f, 350f);
    public static readonly Vector2 ControlsToggleSize = new(400f, 70f);
    public const float ControlsToggleX = 220f;
    public const float ControlsToggleY = 260f;
    public const float ControlsHeaderY = 160f;
    public const float ControlsRowStep = 80f;
    public const float ControlsFirstColumn = -520f;
    public const float ControlsColumnStep = 170f;
    public static readonly Vector2 ControlsCellSize = new(150f, 64f);
    public static readonly Vector2 ControlsPadSize = new(300f, 64f);
    public const float ControlsPadShift = 70f;
    public static readonly Vector2 ControlsHintPosition = new(0f, -270f);
    public static readonly Vector2 ControlsClosePosition = new(0f, -350f);
    public static readonly Vector3 PopupScale = Vector3.One;
    public static readonly Vector2 SliderSize = new(460f, 40f);
    public static readonly Vector2 SliderGaugeSize = new(120f, 24f);
    public static readonly Vector2 SettingsPanelSize = new(1100f, 860f);

    // Match rules page: a row per rule and per bar, from the top down.
    public static readonly Vector2 RulesTitlePosition = new(0f, 370f);
    public const float RuleRowTop = 280f;
    public const float RuleRowStep = 78f;
    public static readonly Vector2 RuleCaptionSize = new(360f, 60f);
    public const float RuleCaptionX = -330f;
    public static readonly Vector2 RuleButtonSize = new(240f, 64f);
    public const float RuleButtonX = 60f;
    public static readonly Vector2 RuleMarkerSize = new(32f, 32f);
    public const float RuleMarkerX = 220f;
    public static readonly Vector2 RuleIconSize = new(40f, 40f);
    public const float RuleIconX = 290f;
    public static readonly Vector2 RuleBarSize = new(360f, 40f);
    public const float RuleBarX = 60f;
    public static readonly Vector2 RuleValueSize = new(120f, 60f);
    public const float RuleValueX = 320f;
    public const float RuleGaugeX = 450f;
    public static readonly Vector2 ResetRulesPosition = new(0f, -340f);
    public static readonly Color RuleOn = new(0.3f, 0.85f, 0.4f);
    public static readonly Color RuleOff = new(0.85f, 0.3f, 0.3f);

    // Overlays: the flash of a page change fades in this long; the launch turns the screen black.
    public const float FlashFade = 0.35f;
    public const float LaunchFade = 0.4f;
}
