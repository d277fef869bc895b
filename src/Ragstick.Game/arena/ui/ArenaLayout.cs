/*
 * Fixes the sizes, places, colours and canvas orders that the arena's menu and match screens
 * share, and makes canvases on which those numbers hold. Nothing here changes at run time, and no
 * value is worked out from another, so after a resize the neighbours must be checked by hand. Some
 * places count from the canvas and others from the popup, figure or row they belong to. The sums
 * in the comments below take each box as centred on its position.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>Where the arena menu's controls sit and how they look (reference units of the 1920 × 1080 canvas, y up).</summary>
public static class ArenaLayout
{
    /// <summary>An arena canvas: the whole reference canvas shows on every screen shape, from 4:3 to 21:9 and beyond.</summary>
    public static UiCanvas Canvas(GameWorld world, string name, int order)
    {
        var canvas = UiFactory.Canvas(world, name, order);
        // The numbers below are written for 1920 × 1080, so that area must stay visible whole. A
        // 21:9 screen then shows about 2520 × 1080 units and a 4:3 screen 1920 × 1440, which is
        // why backgrounds have to reach past the reference size.
        canvas.FitWhole = true;
        return canvas;
    }

    /// <summary>
    /// Only the ranking of these three matters; the steps of ten leave numbers free for a canvas in
    /// between.
    /// </summary>
    public const int ScreenCanvasOrder = 10;
    public const int PopupCanvasOrder = 20;
    public const int TopMenuCanvasOrder = 30;

    public static readonly Color Backdrop = new(0.10f, 0.16f, 0.24f);
    public static readonly Color Band = new(0.16f, 0.26f, 0.38f);
    public static readonly Color Title = new(1f, 0.62f, 0.18f);
    public static readonly Color Button = new(0.86f, 0.40f, 0.16f);
    public static readonly Color QuietButton = new(0.30f, 0.36f, 0.46f);
    public static readonly Color Bar = new(0.06f, 0.09f, 0.14f, 0.9f);

    public const float TitleSize = 150f;
    public static readonly Vector2 TitlePosition = new(0f, 220f);
    /// <summary>
    /// Much wider than the canvas, so the ends of the tilted band stay out of sight even at the
    /// 2520 units of a 21:9 screen.
    /// </summary>
    public static readonly Vector2 BandSize = new(4000f, 320f);
    public const float BandTurn = 5f;

    public static readonly Vector2 ButtonSize = new(360f, 130f);
    public const float ButtonTextSize = 48f;
    public static readonly Vector2 ClassicMenuPosition = new(0f, -420f);

    /// <summary>
    /// Play at -80, the shop at -250 and the classic menu at -420 stand 170 apart, so buttons 130
    /// high keep gaps of 40.
    /// </summary>
    public static readonly Vector2 PlayPosition = new(0f, -80f);

    // The match's screens.
    public const int MatchScreenCanvasOrder = 10;
    /// <summary>
    /// Ranks the sticks' canvas below the match screens' 10; raising it past that would swap the
    /// two.
    /// </summary>
    public const int MatchStickCanvasOrder = 5;
    public static readonly Color Cover = new(0.05f, 0.07f, 0.11f);
    /// <summary>
    /// Black at 0.55 lets 45% of the picture behind show through.
    /// </summary>
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);
    public static readonly Vector2 CoverHole = new(300f, 300f);
    public const float CoverReach = 6000f;
    public static readonly Vector2 LoadingBarSize = new(600f, 40f);
    public static readonly Vector2 LoadingBarPosition = new(0f, -260f);
    public const float SignSize = 220f;
    public static readonly Vector2 SignBox = new(1200f, 300f);
    public static readonly Color ReadySign = new(1f, 0.85f, 0.25f);
    public static readonly Color GoSign = new(0.45f, 1f, 0.45f);
    public static readonly Vector2 PauseButtonSize = new(110f, 110f);
    public static readonly Vector2 PauseButtonPosition = new(-30f, -30f);
    public static readonly Vector2 MatchTitlePosition = new(0f, 180f);
    public static readonly Vector2 MatchFirstButtonPosition = new(0f, -40f);
    /// <summary>
    /// Lies 160 below the first button, which leaves 30 between two buttons 130 high.
    /// </summary>
    public static readonly Vector2 MatchSecondButtonPosition = new(0f, -200f);

    // The set-up screen.
    public static readonly Vector2 SetUpTitlePosition = new(0f, 400f);
    public static readonly Vector2 LeftFigurePosition = new(-560f, 40f);
    /// <summary>
    /// The menu's right edge, -820 + 110 = -710, meets the figure's left edge, -560 - 150, so
    /// widening either makes them overlap.
    /// </summary>
    public static readonly Vector2 LeftSideMenuPosition = new(-820f, 40f);
    public static readonly Vector2 MapSelectPosition = new(0f, 80f);
    public static readonly Vector2 MapPictureSize = new(560f, 315f);
    public static readonly Vector2 MapNameSize = new(560f, 70f);
    public static readonly Vector2 MapNamePosition = new(0f, -200f);
    public static readonly Vector2 MapStepSize = new(90f, 140f);
    /// <summary>
    /// Measured from the picture's middle: the picture ends at 280 and a step button 90 wide begins
    /// at 295.
    /// </summary>
    public static readonly Vector2 MapStepPosition = new(340f, 0f);
    public static readonly Vector2 RandomSwitchSize = new(420f, 70f);
    public static readonly Vector2 RandomSwitchPosition = new(0f, -280f);
    public static readonly Vector2 SettingsButtonPosition = new(-220f, -400f);
    public static readonly Vector2 StartButtonPosition = new(220f, -400f);

    // The preview figure (its parts placed on a frame of FigureSize, y up) and the side menus.
    public static readonly Vector2 FigureSize = new(300f, 560f);
    public static readonly Vector2 FigureLabelSize = new(300f, 60f);
    public static readonly Vector2 FigureNamePosition = new(0f, 250f);
    public static readonly Vector2 FigureWeaponNamePosition = new(0f, -200f);
    /// <summary>
    /// The parts are stacked to touch or nearly so: the head spans 90 to 210, the chest -45 to 85,
    /// the pelvis -140 to -50 and the feet -205 to -135. Moving one part opens a gap unless its
    /// neighbours and belts follow.
    /// </summary>
    public static readonly Vector2 FigureHead = new(0f, 150f);
    public static readonly Vector2 FigureHeadSize = new(120f, 120f);
    public static readonly Vector2 FigureChest = new(0f, 20f);
    public static readonly Vector2 FigureChestSize = new(110f, 130f);
    public static readonly Vector2 FigureChestBelt = new(0f, -30f);
    public static readonly Vector2 FigurePelvis = new(0f, -95f);
    public static readonly Vector2 FigurePelvisSize = new(100f, 90f);
    public static readonly Vector2 FigurePelvisBelt = new(0f, -65f);
    public static readonly Vector2 FigureBeltSize = new(110f, 24f);
    /// <summary>
    /// A hand weapon 110 wide reaches x = 150 here, exactly the edge of the 300-wide figure.
    /// </summary>
    public static readonly Vector2 FigureMainHand = new(95f, 20f);
    public static readonly Vector2 FigureSecondHand = new(-95f, 20f);
    public static readonly Vector2 FigureHandWeaponSize = new(110f, 180f);
    public static readonly Vector2 FigureFrontFoot = new(45f, -170f);
    public static readonly Vector2 FigureBackFoot = new(-45f, -170f);
    public static readonly Vector2 FigureFootWeaponSize = new(70f, 70f);
    public static readonly Vector2 FigureButtonSize = new(260f, 80f);
    public static readonly Vector2 FigureButtonPosition = new(0f, -265f);
    public static readonly Vector2 SideMenuSize = new(220f, 420f);
    public static readonly Vector2 SidePanelSize = new(200f, 100f);
    public static readonly Vector2 SideWeaponPanel = new(0f, 130f);
    public static readonly Vector2 SideSkinPanel = new(0f, 10f);
    public static readonly Vector2 SideCustomizePanel = new(0f, -130f);

    // The customisation popup and its list entries.
    public static readonly Vector2 ItemPopupSize = new(1760f, 840f);
    public static readonly Vector2 ItemPopupTitlePosition = new(0f, 370f);
    public static readonly Vector2 ItemCategoryPosition = new(200f, 195f);
    public static readonly Vector2 ItemCloseButton = new(700f, 365f);
    public static readonly Vector2 ItemFirstTab = new(-240f, 275f);
    /// <summary>
    /// Tab n, from zero, sits at -240 + 220n; tabs 205 wide leave 15 between them.
    /// </summary>
    public static readonly Vector2 ItemTabStep = new(220f, 0f);
    public static readonly Vector2 ItemTabSize = new(205f, 80f);
    /// <summary>
    /// Its bottom edge, -130 - 270 = -400, stays 20 inside the popup's -420.
    /// </summary>
    public static readonly Vector2 ItemListSize = new(1180f, 540f);
    public static readonly Vector2 ItemListPosition = new(200f, -130f);
    /// <summary>
    /// With entries 210 wide, five columns take 5 × 210 + 4 × 16 = 1114 of the list's 1180 units; a
    /// sixth would need 1340.
    /// </summary>
    public static readonly Vector2 ItemSpacing = new(16f, 16f);
    public static readonly Vector2 ItemPreviewPosition = new(-620f, -60f);
    public static readonly Vector2 ItemSize = new(210f, 280f);
    public static readonly Vector2 ItemPictureSize = new(120f, 120f);
    public static readonly Vector2 ItemPicturePosition = new(0f, 30f);
    public static readonly Vector2 ItemBeltSize = new(130f, 30f);
    public static readonly Vector2 ItemTextBox = new(200f, 40f);
    public const float ItemTextSize = 28f;
    public static readonly Vector2 ItemRaritySize = new(210f, 36f);
    public static readonly Vector2 ItemRarityPosition = new(0f, 120f);
    public static readonly Vector2 ItemNamePosition = new(0f, -55f);
    public static readonly Vector2 ItemPricePosition = new(0f, -90f);
    public static readonly Vector2 ItemUsePosition = new(0f, -115f);
    public static readonly Vector2 ItemUseSize = new(150f, 44f);
    /// <summary>
    /// Has the same value as GoSign but is separate, so recolouring one leaves the other alone.
    /// </summary>
    public static readonly Color WornMark = new(0.45f, 1f, 0.45f);
    public static readonly Color FocusMark = new(0.2f, 1f, 1f);

    // The game settings popup and its rows.
    public static readonly Vector2 PopupSize = new(1100f, 860f);
    public static readonly Vector2 PopupTitlePosition = new(0f, 370f);
    public static readonly Vector2 PopupFirstRow = new(0f, 280f);
    /// <summary>
    /// A positive distance while y points up, so lower rows are reached by subtracting it. The
    /// seventh row lies at 280 - 6 × 92 = -272 and ends at -312, just above the buttons' top at
    /// -320; an eighth needs a taller popup or a smaller step.
    /// </summary>
    public static readonly Vector2 RowStep = new(0f, 92f);
    public static readonly Vector2 PopupButtonSize = new(300f, 90f);
    public static readonly Vector2 PopupLeftButton = new(-200f, -365f);
    public static readonly Vector2 PopupRightButton = new(200f, -365f);
    public static readonly Vector2 RowSize = new(1000f, 80f);
    public static readonly Vector2 RowLabelSize = new(440f, 80f);
    /// <summary>
    /// Across the 1000-wide row the label spans -480 to -40, the control 20 to 280 and the value
    /// 310 to 470, so a wider control soon runs into the value.
    /// </summary>
    public static readonly Vector2 RowLabelPosition = new(-260f, 0f);
    public static readonly Vector2 RowControlSize = new(260f, 70f);
    public static readonly Vector2 RowControlPosition = new(150f, 0f);
    public static readonly Vector2 RowSliderSize = new(260f, 30f);
    public static readonly Vector2 RowValueSize = new(160f, 70f);
    public static readonly Vector2 RowValuePosition = new(390f, 0f);
    public const float RowTextSize = 36f;

    // The sound settings popup.
    public static readonly Vector2 SoundPopupSize = new(1100f, 620f);
    public static readonly Vector2 SoundTitlePosition = new(0f, 250f);
    /// <summary>
    /// At RowStep's distance a fourth row would lie at 150 - 3 × 92 = -126.
    /// </summary>
    public static readonly Vector2 SoundFirstRow = new(0f, 150f);
    public static readonly Vector2 SoundCloseButton = new(0f, -240f);

    // The top bar's counts and the home screen's shop button.
    public static readonly Vector2 CountSize = new(260f, 80f);
    public const float CountTextSize = 34f;
    public static readonly Vector2 ShopPosition = new(0f, -250f);

    /// <summary>
    /// The bar's lower edge is at 540 - 110 = 430 on a 1080-high canvas, exactly the top of a
    /// centred settings popup 860 high. A taller bar or popup would make them overlap there.
    /// </summary>
    public const float TopBarHeight = 110f;
    public static readonly Vector2 TopButtonSize = new(200f, 80f);
    public const float TopButtonMargin = 30f;
}
