using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Online.Utils;

/// <summary>
/// The camera's move on the winner at the end of an online or arena match. Enabled with <see cref="Player"/> set,
/// it runs the game at half speed until its second step with a winner, zooms in once by size / 200 + 2, then
/// glides after the winner at a gain that grows by 0.15 a step up to 7 while the view size falls towards 11.
/// The zoom and speed figures are the classic winner camera's (<see cref="CameraTuning"/>).
/// </summary>
public sealed class NetworkWinCamera : Component
{
    public Camera? Cam;
    public float Speed;
    public float targetSize;
    public float stepX;
    public float stepY;
    public int stepCount;

    /// <summary>The winner to frame; nothing moves until it is set.</summary>
    public Transform? Player { get; set; }

    private WinSlowMotion slowMotion;

    protected override void OnCreate() => Cam ??= GetComponent<Camera>();

    protected override void OnStart()
    {
        if (Cam == null)
        {
            World.Log.Error($"The win camera on '{Owner.Name}' has no camera; it does nothing.");
            Enabled = false;
            return;
        }
        targetSize = Cam.OrthographicSize;
        Speed = 0f;
        slowMotion.Start(Time);
    }

    protected override void OnStep()
    {
        if (Cam == null || Player == null) return;
        var k = stepCount;
        stepCount += 1;
        if (k == 0)
        {
            targetSize = targetSize > CameraTuning.Shipped.WinMinSize ? targetSize - CameraTuning.Shipped.WinZoomStep(targetSize) : CameraTuning.Shipped.WinMinSize;
            Move(stepX, stepY);
            Cam.OrthographicSize = targetSize;
            return;
        }
        if (k == 1)
        {
            slowMotion.End(Time);
            Move(stepX, stepY);
            targetSize = Cam.OrthographicSize;
        }

        var glide = CameraTuning.WinGlide(Speed, Cam.Transform.Position2D, Player.Position2D);
        stepX = glide.X;
        stepY = glide.Y;
        var dt = Time.DeltaTime;
        Move(stepX * dt, stepY * dt);
        if (targetSize > CameraTuning.Shipped.WinMinSize) targetSize -= CameraTuning.Shipped.WinFollowZoomStep(targetSize);
        Speed = CameraTuning.Shipped.NextWinSpeed(Speed);
        Cam.OrthographicSize = targetSize;
    }

    // The slow motion is the whole game's clock: a camera switched off early must not leave it behind.
    protected override void OnDisable() => slowMotion.End(Time);

    private void Move(float dx, float dy) => Cam!.Transform.Translate(new Vector3(dx, dy, 0f), Space.World);
}
