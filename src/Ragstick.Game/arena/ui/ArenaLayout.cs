using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Arena.Screens;

/// <summary>Where the arena menu's controls sit and how they look (reference units of the 1920 × 1080 canvas, y up).</summary>
public static class ArenaLayout
{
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
    public static readonly Vector2 BandSize = new(4000f, 320f);
    public const float BandTurn = 5f;

    public static readonly Vector2 ButtonSize = new(360f, 130f);
    public const float ButtonTextSize = 48f;
    public static readonly Vector2 ClassicMenuPosition = new(0f, -420f);

    public static readonly Vector2 PlayPosition = new(0f, -80f);

    // The match's screens.
    public const int MatchScreenCanvasOrder = 10;
    public const int MatchStickCanvasOrder = 5;
    public static readonly Color Cover = new(0.05f, 0.07f, 0.11f);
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
    public static readonly Vector2 MatchSecondButtonPosition = new(0f, -200f);

    // The set-up screen.
    public static readonly Vector2 SetUpTitlePosition = new(0f, 400f);
    public static readonly Vector2 SlotSize = new(360f, 480f);
    public static readonly Vector2 LeftSlotPosition = new(-640f, 20f);
    public static readonly Vector2 MapSelectPosition = new(0f, 80f);
    public static readonly Vector2 MapPictureSize = new(560f, 315f);
    public static readonly Vector2 MapNameSize = new(560f, 70f);
    public static readonly Vector2 MapNamePosition = new(0f, -200f);
    public static readonly Vector2 MapStepSize = new(90f, 140f);
    public static readonly Vector2 MapStepPosition = new(340f, 0f);
    public static readonly Vector2 RandomSwitchSize = new(420f, 70f);
    public static readonly Vector2 RandomSwitchPosition = new(0f, -280f);
    public static readonly Vector2 SettingsButtonPosition = new(-220f, -400f);
    public static readonly Vector2 StartButtonPosition = new(220f, -400f);

    // The game settings popup and its rows.
    public static readonly Vector2 PopupSize = new(1100f, 860f);
    public static readonly Vector2 PopupTitlePosition = new(0f, 370f);
    public static readonly Vector2 PopupFirstRow = new(0f, 280f);
    public static readonly Vector2 RowStep = new(0f, 92f);
    public static readonly Vector2 PopupButtonSize = new(300f, 90f);
    public static readonly Vector2 PopupLeftButton = new(-200f, -365f);
    public static readonly Vector2 PopupRightButton = new(200f, -365f);
    public static readonly Vector2 RowSize = new(1000f, 80f);
    public static readonly Vector2 RowLabelSize = new(440f, 80f);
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
    public static readonly Vector2 SoundFirstRow = new(0f, 150f);
    public static readonly Vector2 SoundCloseButton = new(0f, -240f);

    // The top bar's counts and the home screen's shop button.
    public static readonly Vector2 CountSize = new(260f, 80f);
    public const float CountTextSize = 34f;
    public static readonly Vector2 ShopPosition = new(0f, -250f);

    public const float TopBarHeight = 110f;
    public static readonly Vector2 TopButtonSize = new(200f, 80f);
    public const float TopButtonMargin = 30f;
}
