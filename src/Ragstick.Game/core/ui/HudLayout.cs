using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.UI;

/// <summary>Where the match's head-up display puts its controls (reference units, y up), its colours and its fades.</summary>
public static class HudLayout
{
    /// <summary>Above the round's end panels, under the transition covers.</summary>
    public const int CanvasOrder = 30;
    public const int CoverCanvasOrder = 40;

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    public static readonly Vector2 ButtonSize = new(200f, 80f);
    public static readonly Vector2 PausePosition = new(124f, -64f);
    public static readonly Vector2 ResumePosition = new(124f, -64f);
    public static readonly Vector2 HomePosition = new(124f, -164f);
    public const float FontSize = 36f;

    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Vector2 TitlePosition = new(0f, 330f);
    public const float TitleSize = 80f;

    public static readonly Vector2 StatsSize = new(620f, 330f);
    public static readonly Vector2 StatsPosition = new(0f, 40f);
    public static readonly Vector2 StatLineSize = new(560f, 60f);
    public const float StatLineStep = 70f;

    public static readonly Vector2 SidePanelSize = new(620f, 200f);
    public static readonly Vector2 SidePanelPosition = new(0f, 140f);
    public static readonly Vector2 SideButtonSize = new(240f, 80f);
    public const float SideButtonOffset = 140f;

    /// <summary>The replay's darkening (fading in over 40 steps and staying), then the black cover (4 steps), which also opens the scene.</summary>
    public static readonly Color TransitionColour = new(0.05f, 0.05f, 0.1f, 0f);
    public const float TransitionSpeed = 1f / 40f;
    public const float BlackCoverSpeed = 0.25f;

    /// <summary>The white flash that opens a match, fading from this alpha.</summary>
    public static readonly Color FlashColour = new(1f, 1f, 1f, 0f);
    public const float FlashStart = 0.8f;
    public const float FlashSpeed = 0.04f;
}
