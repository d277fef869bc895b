using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.State;

/// <summary>
/// The winner camera: when the match camera hands over it slows time for a moment and zooms in, then
/// glides after the winner ever faster while zooming in further, never closer than
/// <see cref="CameraTuning.WinMinSize"/>. It starts disabled; the match camera enables it.
/// </summary>
public sealed class WinCam : Component
{
    /// <summary>The winner to show, set by the match camera at the hand-over.</summary>
    public SceneObject? player;

    public Camera? cam;
    public float xpos;
    public float ypos;
    public float tailleCamera;
    public float speed;

    /// <summary>Steps since the hand-over; the slow motion lasts until it passes 1.</summary>
    public int time;

    private WinSlowMotion slowMotion;

    protected override void OnCreate() => cam ??= GetComponent<Camera>();

    protected override void OnStart()
    {
        if (cam == null)
        {
            World.Log.Error($"The winner camera on '{Owner.Name}' has no camera; it does nothing.");
            Enabled = false;
            return;
        }
        tailleCamera = cam.OrthographicSize;
        speed = 0f;
        slowMotion.Start(Time);
    }

    protected override void OnStep()
    {
        if (cam == null) return;
        var before = time;
        time++;
        if (before == 1)
        {
            slowMotion.End(Time);
            Move(xpos, ypos);
            tailleCamera = cam.OrthographicSize;
        }

        if (time < 2)
        {
            tailleCamera = tailleCamera <= CameraTuning.Shipped.WinMinSize
                ? CameraTuning.Shipped.WinMinSize
                : MathF.Max(CameraTuning.Shipped.WinMinSize, tailleCamera - CameraTuning.Shipped.WinZoomStep(tailleCamera));
            Move(xpos, ypos);
            cam.OrthographicSize = tailleCamera;
            return;
        }

        if (player is { IsAlive: true })
        {
            var glide = CameraTuning.WinGlide(speed, cam.Transform.Position2D, player.Transform.Position2D);
            xpos = glide.X;
            ypos = glide.Y;
            var step = Time.DeltaTime;
            Move(xpos * step, ypos * step);
        }
        if (tailleCamera > CameraTuning.Shipped.WinMinSize)
            tailleCamera = MathF.Max(CameraTuning.Shipped.WinMinSize, tailleCamera - CameraTuning.Shipped.WinFollowZoomStep(tailleCamera));
        speed = CameraTuning.Shipped.NextWinSpeed(speed);
        cam.OrthographicSize = tailleCamera;
    }

    // The slow motion is the whole game's clock: never leave it behind, even when the camera goes early.
    protected override void OnDisable() => slowMotion.End(Time);

    private void Move(float dx, float dy) => cam!.Transform.Translate(new Vector3(dx, dy, 0f), Space.World);
}
