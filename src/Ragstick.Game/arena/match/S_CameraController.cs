using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Utils;

namespace Ragstick.Game.Arena.Match;

/// <summary>
/// The arena match's camera: after every frame it glides toward the middle of the fighters' heads and zooms so they
/// all fit, between <see cref="minZoom"/> and <see cref="maxZoom"/>. At the match's end it hands over, once, to the win
/// camera, which follows the winner.
/// </summary>
public sealed class S_CameraController : Component
{
    public Camera? mainCamera;
    public float followSpeed = 1f;
    public float minZoom = 10f;
    public float maxZoom = 30f;
    public float zoomSpeed = 10f;

    /// <summary>Room around the heads; only its height is used.</summary>
    public Vector2 margin = new(1.5f, 1.5f);

    public NetworkWinCamera? WinCameraBehaviour;

    public bool ended;
    public Transform[] targets = [];

    public Camera? MainCamera => mainCamera;

    /// <summary>Follows <paramref name="heads"/> (the human's first) from now on.</summary>
    public void Init(params Transform[] heads)
    {
        Enabled = true;
        if (WinCameraBehaviour != null) WinCameraBehaviour.Enabled = false;
        targets = heads;
        ended = false;
    }

    /// <summary>The match is over: the win camera follows <paramref name="winner"/>. Only the first call of a match counts.</summary>
    public void EndGame(Transform winner)
    {
        if (ended) return;
        ended = true;
        if (WinCameraBehaviour != null)
        {
            WinCameraBehaviour.Enabled = true;
            WinCameraBehaviour.Player = winner;
        }
        Enabled = false;
    }

    /// <summary>The size that shows a box of <paramref name="width"/> by <paramref name="height"/> at <paramref name="aspect"/>, within the limits.</summary>
    public float DesiredZoom(float width, float height, float aspect) =>
        MathX.Clamp(margin.Y + MathF.Max(height, width / aspect), minZoom, maxZoom);

    protected override void OnLateFrame()
    {
        if (mainCamera == null || targets.Length == 0) return;
        var min = targets[0].Position2D;
        var max = min;
        foreach (var t in targets)
        {
            min = Vector2.Min(min, t.Position2D);
            max = Vector2.Max(max, t.Position2D);
        }
        var camera = mainCamera.Transform;
        var here = camera.Position;
        var centre = (min + max) / 2f;
        var follow = MathX.Clamp01(Time.DeltaTime * followSpeed);
        camera.Position = new Vector3(here.X + (centre.X - here.X) * follow, here.Y + (centre.Y - here.Y) * follow, here.Z);
        var size = max - min;
        var desired = DesiredZoom(size.X, size.Y, mainCamera.Aspect);
        mainCamera.OrthographicSize += (desired - mainCamera.OrthographicSize) * MathX.Clamp01(Time.DeltaTime * zoomSpeed);
    }
}
