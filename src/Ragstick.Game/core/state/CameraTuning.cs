using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.State;

/// <summary>The match camera's and the winner camera's figures, and the zoom rules that use them.</summary>
public static class CameraTuning
{
    /// <summary>The orthographic half-height at the start and in survival.</summary>
    public const float BaseSize = 11.69f;

    /// <summary>The distance between two fighters at which the zoom is <see cref="BaseSize"/>.</summary>
    public const float BaseDistance = 16.9f;

    /// <summary>The camera closes this many times its remaining offset per second.</summary>
    public const float GlideGain = 3f;

    public const float InitDelay = 0.05f;

    /// <summary>The aim point's vertical offset: a little above the fighters, where they jump.</summary>
    public const float DefaultDelay = 1f;

    /// <summary>How much nearer (squared distance) another fighter must be before a duel's opponent changes.</summary>
    public const float DefaultOpponentHysteresis = 4f;

    /// <summary>Margins added to the box around more than two fighters.</summary>
    public const float DefaultMarginX = 10f;
    public const float DefaultMarginY = 8f;

    /// <summary>The aim point's vertical offset with more than two fighters.</summary>
    public const float GroupDelay = -2f;

    /// <summary>The human's weight against the opponent's in the aim of a one-human duel.</summary>
    public const float HumanWeight = 5f;

    private const float DuelZoomDivisor = 5f;
    private const float PairZoomDivisor = 4f;

    /// <summary>Zoom of a one-human duel: the human stays larger on screen, so the zoom changes more slowly.</summary>
    public static float DuelSize(float distance) => BaseSize - (BaseDistance - distance) / DuelZoomDivisor;

    /// <summary>Zoom of two fighters followed evenly.</summary>
    public static float PairSize(float distance) => BaseSize + (distance - BaseDistance) / PairZoomDivisor;

    /// <summary>Half the larger of the widened box's height and the height that shows its width at the screen's aspect.</summary>
    public static float GroupSize(float width, float height, int screenWidth, int screenHeight)
    {
        var aspectHeight = screenWidth > 0 ? width * screenHeight / screenWidth : width;
        return 0.5f * MathF.Max(aspectHeight, height);
    }

    // The winner camera.

    public const float WinTimeScale = 0.5f;

    /// <summary>The physics step during the winner camera's slow motion: the usual step in real time.</summary>
    public const float WinStep = WinTimeScale * GameTime.DefaultStep;

    /// <summary>The winner camera never zooms closer than this.</summary>
    public const float WinMinSize = 11f;

    public const float WinSpeedStep = 0.15f;
    public const float WinSpeedMax = 7f;

    /// <summary>The zoom-phase step at size s is s / 200 + 2; the follow-phase step s / 50 + 0.005.</summary>
    public static float WinZoomStep(float size) => size / 200f + 2f;

    public static float WinFollowZoomStep(float size) => size / 50f + 0.005f;

    /// <summary>The winner camera's glide per second from <paramref name="camera"/> at <paramref name="speed"/>: that many times the way left to the winner.</summary>
    public static Vector2 WinGlide(float speed, Vector2 camera, Vector2 winner) => speed * (winner - camera);

    /// <summary>The glide speed one step later: 0.15 more, at most 7.</summary>
    public static float NextWinSpeed(float speed) => Math.Clamp(speed + WinSpeedStep, 0f, WinSpeedMax);
}
