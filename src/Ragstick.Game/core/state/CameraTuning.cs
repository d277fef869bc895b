using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Core.State;

/// <summary>The match camera's and the winner camera's figures (data/camera.json), and the zoom rules that use them.</summary>
public sealed class CameraTuning
{
    /// <summary>The orthographic half-height at the start and in survival.</summary>
    public required float BaseSize { get; init; }

    /// <summary>The distance between two fighters at which the zoom is <see cref="BaseSize"/>.</summary>
    public required float BaseDistance { get; init; }

    /// <summary>The camera closes this many times its remaining offset per second.</summary>
    public required float GlideGain { get; init; }

    public required float InitDelay { get; init; }

    /// <summary>The aim point's vertical offset: a little above the fighters, where they jump.</summary>
    public required float DefaultDelay { get; init; }

    /// <summary>How much nearer (squared distance) another fighter must be before a duel's opponent changes.</summary>
    public required float DefaultOpponentHysteresis { get; init; }

    /// <summary>Margins added to the box around more than two fighters.</summary>
    public required float DefaultMarginX { get; init; }

    public required float DefaultMarginY { get; init; }

    /// <summary>The aim point's vertical offset with more than two fighters.</summary>
    public required float GroupDelay { get; init; }

    /// <summary>The human's weight against the opponent's in the aim of a one-human duel.</summary>
    public required float HumanWeight { get; init; }

    /// <summary>A one-human duel's zoom moves by the change of distance divided by this; two fighters followed evenly, by the next.</summary>
    public required float DuelZoomDivisor { get; init; }

    public required float PairZoomDivisor { get; init; }

    /// <summary>Zoom of a one-human duel: the human stays larger on screen, so the zoom changes more slowly.</summary>
    public float DuelSize(float distance) => BaseSize - (BaseDistance - distance) / DuelZoomDivisor;

    /// <summary>Zoom of two fighters followed evenly.</summary>
    public float PairSize(float distance) => BaseSize + (distance - BaseDistance) / PairZoomDivisor;

    /// <summary>Half the larger of the widened box's height and the height that shows its width at the screen's aspect.</summary>
    public static float GroupSize(float width, float height, int screenWidth, int screenHeight)
    {
        var aspectHeight = screenWidth > 0 ? width * screenHeight / screenWidth : width;
        return 0.5f * MathF.Max(aspectHeight, height);
    }

    // The winner camera.

    public required float WinTimeScale { get; init; }

    /// <summary>The physics step during the winner camera's slow motion: the usual step in real time.</summary>
    public float WinStep => WinTimeScale * GameTime.DefaultStep;

    /// <summary>The winner camera never zooms closer than this.</summary>
    public required float WinMinSize { get; init; }

    public required float WinSpeedStep { get; init; }

    public required float WinSpeedMax { get; init; }

    /// <summary>The zoom-phase step at size s is s / <see cref="WinZoomDivisor"/> + <see cref="WinZoomBase"/>.</summary>
    public required float WinZoomDivisor { get; init; }

    public required float WinZoomBase { get; init; }

    /// <summary>The follow-phase step at size s is s / <see cref="WinFollowZoomDivisor"/> + <see cref="WinFollowZoomBase"/>.</summary>
    public required float WinFollowZoomDivisor { get; init; }

    public required float WinFollowZoomBase { get; init; }

    public float WinZoomStep(float size) => size / WinZoomDivisor + WinZoomBase;

    public float WinFollowZoomStep(float size) => size / WinFollowZoomDivisor + WinFollowZoomBase;

    /// <summary>The winner camera's glide per second from <paramref name="camera"/> at <paramref name="speed"/>: that many times the way left to the winner.</summary>
    public static Vector2 WinGlide(float speed, Vector2 camera, Vector2 winner) => speed * (winner - camera);

    /// <summary>The glide speed one step later: <see cref="WinSpeedStep"/> more, at most <see cref="WinSpeedMax"/>.</summary>
    public float NextWinSpeed(float speed) => Math.Clamp(speed + WinSpeedStep, 0f, WinSpeedMax);

    /// <summary>The values shipped inside the game.</summary>
    public static TuningFile<CameraTuning> Source { get; } = new("camera.json");

    public static CameraTuning Shipped => Source.Value;
}
