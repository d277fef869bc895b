using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Menus;

/// <summary>
/// Where the selection panels, their entries and markers, the preview pictures and the shop go and how
/// they look, in the menu's reference units (see <see cref="MenuLayout"/>).
/// </summary>
public static class SelectionLayout
{
    // Marker names (an entry's children).
    public const string PriceTagName = "PriceTag";
    public const string AdvertMarkName = "AdvertMark";
    public const string LevelMarkName = "LevelMark";
    public const string RobotMarkName = "RobotMark";
    public const string PoolToggleName = "RandomPool";

    // Colours.
    public static readonly Color Entry = new(0.3960785f, 0.6941177f, 0.9921569f);
    public static readonly Color LockedEntry = new(0.25f, 0.3f, 0.4f);
    public static readonly Color Affordable = new(1f, 1f, 1f);
    public static readonly Color TooDear = new(1f, 0.35f, 0.3f);
    public static readonly Color LevelText = new(1f, 0.8f, 0.3f);
    public static readonly Color MarkBacking = new(0f, 0f, 0f, 0.6f);
    public static readonly Color InPool = new(0.2f, 0.65f, 0.3f);
    public static readonly Color OutOfPool = new(0.55f, 0.2f, 0.2f);
    public static readonly Color CloseEntry = new(0.6f, 0.2f, 0.2f);

    // The panel takes the set-up block's place.
    public static readonly Vector2 PanelSize = new(440f, 620f);
    public static readonly Vector2 PanelPosition = new(0f, -80f);
    public static readonly Vector2 TitlePosition = new(0f, 280f);
    public static readonly Vector2 TitleSize = new(400f, 50f);
    public const float TitleTextSize = 36f;
    public static readonly Vector2 GridSize = new(420f, 540f);
    public static readonly Vector2 GridPosition = new(0f, -30f);
    public static readonly Vector2 CellSize = new(96f, 96f);
    public static readonly Vector2 CellSpacing = new(8f, 8f);
    public const int Columns = 4;
    public static readonly Vector2 PictureSize = new(70f, 70f);
    public const float EntryTextSize = 40f;

    // Markers over an entry.
    public static readonly Vector2 MarkSize = new(80f, 26f);
    public const float MarkTextSize = 20f;
    public static readonly Vector2 LowerMark = new(0f, -32f);
    public static readonly Vector2 UpperMark = new(0f, 32f);
    public static readonly Vector2 PoolToggleSize = new(50f, 26f);
    public static readonly Vector2 PoolTogglePosition = new(20f, -32f);

    /// <summary>A tap chooses only when its entry moved less than this (squared, reference units) under the finger.</summary>
    public const float TapSlackSquared = 400f;

    /// <summary>Painting a body part allows this much movement on the left preview and this on the right.</summary>
    public const float LeftPaintSlackSquared = 400f, RightPaintSlackSquared = 200f;

    /// <summary>The skin grid shows the robot skin at this place among the skins.</summary>
    public const int RobotSkinPlace = 7;

    // The shop.
    public static readonly Vector2 ShopSize = new(1200f, 760f);
    public const float ShopHiddenY = 800f;
    public const float ShopSlide = 0.62f;
    public const float ShopHideDelay = 0.5f;
    public const float ShopTabSlide = 0.5f;
    public const float ShopTabRaised = 25f;
    public static readonly Vector2 ShopTabSize = new(220f, 80f);
    public const float ShopTabY = 290f;

    /// <summary>The shop's close button, under the bonus buttons.</summary>
    public const float ShopCloseY = -310f;
    public static readonly Vector2 BonusButtonSize = new(440f, 60f);
    public const float BonusButtonX = 260f;
    public const float BonusButtonY = -185f;
    public const float ShopTabStep = 250f;
    public static readonly Vector2 BackgroundButtonSize = new(300f, 200f);
    public const float BackgroundButtonX = 200f;
    public static readonly Color SecondBackground = new(0.35f, 0.16f, 0.22f);
    public static readonly Color ShopBacking = new(0.12f, 0.14f, 0.22f);
    public static readonly Color ShopButton = new(0.85f, 0.6f, 0.15f);
    public static readonly Color OwnedTint = new(1f, 1f, 1f, 0.5f);
    public const float CoinVolume = 0.4f;

    /// <summary>The skin panel shows an accessory's pieces in the player's colour in this one.</summary>
    public static readonly Color SkinMetal = new(0.72f, 0.76f, 0.82f);
}
