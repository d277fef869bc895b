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

    // Main page: the title and two rows of five mode buttons.
    public static readonly Vector2 TitlePosition = new(0f, 300f);
    public static readonly Vector2 ModeButtonSize = new(240f, 140f);
    public const float ModeColumnStep = 256f;
    public const float ModeRowY = 78f;

    // The bar of level and coins along the top of the main page.
    public const float TopBarHeight = 110f;
    public const float LevelBadgeSize = 86f;
    public static readonly Vector2 LevelBarSize = new(300f, 26f);
    public const float CoinSize = 56f;

    // The options strip in the bottom right corner of the main page.
    public static readonly Vector2 OptionButtonSize = new(200f, 80f);
    public static readonly Vector2 OptionStripMargin = new(-30f, 30f);

    // Set-up page: the back and settings buttons, the map strip and the middle column.
    public static readonly Vector2 CornerButtonSize = new(220f, 90f);
    public static readonly Vector2 CornerButtonMargin = new(30f, -30f);
    public static readonly Vector2 MapStripSize = new(440f, 120f);
    public const float MapStripHiddenY = 120f;
    public const float MapStripShownY = -100f;

    // Page animations, in seconds: the map strip slides in, the start control grows after a pause, a popup grows.
    public const float MapStripSlide = 0.62f;
    public const float GoButtonGrow = 0.5f;
    public const float GoButtonGrowDelay = 0.5f;
    public const float PopupGrow = 0.62f;

    /// <summary>The delays of the four tab pairs (weapon, skin, colour, whole-body colour) sliding onto a mode page, one after another.</summary>
    public static readonly float[] TabSlideDelays = { 0.1f, 0.2f, 0.3f, 0.4f };

    /// <summary>How long a tab takes to slide in; the first tab of a mini-game or battle mode comes faster.</summary>
    public const float TabSlide = 0.5f;
    public const float QuickTabSlide = 0.1f;
    public static readonly Vector2 MiddleButtonSize = new(320f, 76f);
    public static readonly Vector2 SwitchPosition = new(0f, 170f);
    public static readonly Vector2 PageDotsPosition = new(0f, 105f);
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

    /// <summary>
    /// The preview stickman's parts, in the order of the colour code string: head, chest, hips, two arms,
    /// two hands, two legs, two feet, then the hip joint. Centre, size and angle in reference units.
    /// </summary>
    public static readonly (string Sprite, Vector2 Centre, Vector2 Size, float Angle)[] FigureParts =
    {
        ("Head", new(0f, 150f), new(76f, 76f), 0f),
        ("Torso", new(0f, 72f), new(40f, 90f), 0f),
        ("Torso", new(0f, 0f), new(36f, 66f), 0f),
        ("Limb", new(-24f, 80f), new(18f, 72f), -22f),
        ("Limb", new(24f, 80f), new(18f, 72f), 22f),
        ("Limb", new(-40f, 22f), new(16f, 62f), -8f),
        ("Limb", new(40f, 22f), new(16f, 62f), 8f),
        ("Limb", new(-16f, -84f), new(20f, 120f), -6f),
        ("Limb", new(16f, -84f), new(20f, 120f), 6f),
        ("Limb", new(-32f, -146f), new(18f, 46f), 90f),
        ("Limb", new(32f, -146f), new(18f, 46f), -90f),
        ("Joint", new(0f, -30f), new(32f, 32f), 0f),
    };

    /// <summary>How much larger than each part its outline is.</summary>
    public const float OutlineGrowth = 9f;

    // Popups.
    public static readonly Vector2 PopupSize = new(900f, 460f);
    public static readonly Vector2 PopupButtonSize = new(240f, 90f);
    public static readonly Vector3 PopupScale = Vector3.One;
    public static readonly Vector2 SliderSize = new(460f, 40f);
    public static readonly Vector2 SliderGaugeSize = new(120f, 24f);
    public static readonly Vector2 SettingsPanelSize = new(900f, 560f);

    // Overlays: the flash of a page change fades in this long; the launch turns the screen black.
    public const float FlashFade = 0.35f;
    public const float LaunchFade = 0.4f;
}
