using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Utils;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// Moves the online scene's camera on each peer: from a round's start until a fighter is destroyed it keeps both
/// fighters in view, five parts towards this peer's own fighter to one towards the other, and widens the view as
/// they move apart; at the round's end it hands over to the win camera. Nothing of it is sent.
/// </summary>
public sealed class NetworkCameraManager : Component
{
    /// <summary>The view size at each round start, and at <see cref="FramedDistance"/> between the fighters.</summary>
    public const float StartSize = 11.69f;
    public const float FramedDistance = 16.9f;

    /// <summary>Units of distance per unit of view size, weighted and midpoint framing.</summary>
    public const float WeightedZoom = 5f;
    public const float MidpointZoom = 4f;

    /// <summary>The weight of this peer's own fighter against the other's (1) in the weighted framing.</summary>
    public const float OwnWeight = 5f;

    /// <summary>The camera's speed per unit of distance to its target.</summary>
    public const float Gain = 3f;

    public const int NoFraming = -1;
    public const int WeightedFraming = 1;
    public const int MidpointFraming = 2;

    public Camera? Cam;
    public NetworkWinCamera? WinCameraBehaviour;
    public float CameraSize = StartSize;

    private NetworkGameManager? gameManager;
    private NetworkPlayerMovement? mainTarget, secondTarget;
    private int framingMode = NoFraming;
    private bool isFollowing, roundEnded;
    private float velocityX, velocityY;

    public int FramingMode => framingMode;
    public bool IsFollowing => isFollowing;

    /// <summary>Starts framing the round's two fighters, this peer's own first.</summary>
    public void Init(NetworkGameManager manager, NetworkPlayerController? local, NetworkPlayerController? other)
    {
        gameManager = manager;
        framingMode = NoFraming;
        SetSize(StartSize);
        // The match's two fighters are the two given: each has its movement once both are known here.
        if (local?.Movement is { } own && other?.Movement is { } theirs)
        {
            framingMode = WeightedFraming;
            mainTarget = own;
            secondTarget = theirs;
        }
        isFollowing = true;
        roundEnded = false;
        Enabled = true;
    }

    /// <summary>The round ended: the win camera frames the winner, once a round.</summary>
    public void EndGame(Transform? winnerHead)
    {
        if (roundEnded) return;
        roundEnded = true;
        if (WinCameraBehaviour != null)
        {
            WinCameraBehaviour.Player = winnerHead;
            WinCameraBehaviour.Enabled = true;
        }
        Enabled = false;
    }

    /// <summary>The round's fighters are gone: both cameras stop.</summary>
    public void Pause()
    {
        isFollowing = false;
        roundEnded = false;
        Enabled = false;
        if (WinCameraBehaviour != null) WinCameraBehaviour.Enabled = false;
    }

    /// <summary>The connection is lost: the camera stops following.</summary>
    public void Disable() => isFollowing = false;

    /// <summary>Frames the two fighters about their midpoint instead.</summary>
    public void CamChange()
    {
        framingMode = NoFraming;
        if (gameManager is not { Players.Count: 2 } manager) return;
        framingMode = MidpointFraming;
        mainTarget = manager.Players[0];
        secondTarget = manager.Players[1];
    }

    protected override void OnFrame()
    {
        if (!isFollowing || Cam == null) return;
        var (ownWeight, zoom) = framingMode switch
        {
            WeightedFraming => (OwnWeight, WeightedZoom),
            MidpointFraming => (1f, MidpointZoom),
            _ => (0f, 0f),
        };
        if (zoom == 0f || mainTarget?.AdvanceBodyRb is not { } main || secondTarget?.AdvanceBodyRb is not { } second) return;
        var m = main.Position;
        var s = second.Position;
        var at = Cam.Transform.Position;
        velocityX = ((ownWeight * m.X + s.X) / (ownWeight + 1f) - at.X) * Gain;
        velocityY = ((ownWeight * m.Y + s.Y) / (ownWeight + 1f) - at.Y) * Gain;
        var dt = Time.DeltaTime;
        Cam.Transform.Position = at with { X = at.X + velocityX * dt, Y = at.Y + velocityY * dt };
        SetSize(StartSize + (System.Numerics.Vector2.Distance(m, s) - FramedDistance) / zoom);
    }

    private void SetSize(float size)
    {
        CameraSize = size;
        if (Cam != null) Cam.OrthographicSize = size;
    }
}
