using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Menus;

/// <summary>
/// Hair that trails from the head: a line through points that each follow the one before, a spacing away along
/// the hair's direction, smoothed. The hair swings back and forth while the stick is held and wanders a little
/// at rest, kept from standing up.
/// </summary>
public sealed class longHair : Component
{
    /// <summary>The hair's swing turns back past this angle (degrees) from straight up.</summary>
    public const float TurnBackAngle = 85f;

    public const float HeldSwing = 5f, RestSwing = 2f, UprightLimit = 0.85f;
    public const int HeldSwingSteps = 50, RestMinSteps = 50, RestMaxSteps = 200;

    public int lenght = 6;
    public LineRenderer? lineRend;
    public Vector3[] segmentPoses = [];
    public Vector3[] segmentV = [];
    public Transform? targetDir;
    public Body? rb;
    public float targetDist = 0.12f;
    public float smoothSpeed = 0.02f, trailSpeed = 60f;
    public PlayerDirection? playdir;
    public float swingValDep, swingVal;
    public int timeSwing;

    protected override void OnCreate()
    {
        if (lineRend != null) lineRend.PositionCount = lenght;
        segmentPoses = new Vector3[lenght];
        segmentV = new Vector3[lenght];
        playdir = Owner.GetComponentInParent<PlayerDirection>();
        rb = playdir?.tete;
        targetDir ??= Transform;
        // The hair hangs: its direction points down from the head.
        Transform.LocalRotation = 180f;
        for (var i = 0; i < lenght; i++) segmentPoses[i] = new Vector3(targetDir.Position.XY() + targetDir.Up * targetDist * i, 0f);
    }

    protected override void OnStep()
    {
        Swing();
        Trail(Time.FixedDeltaTime);
    }

    private void Swing()
    {
        var held = playdir != null && playdir.direction != Vector2.Zero;
        if (held)
        {
            var angle = SignedAngleFromUp(Transform.Up);
            if (MathF.Abs(angle) >= TurnBackAngle) swingVal = angle > 0f ? -HeldSwing : HeldSwing;
            timeSwing--;
            swingValDep += swingVal > 0f ? 1f : -1f;
            if (timeSwing < 0)
            {
                timeSwing = HeldSwingSteps;
                swingVal = -swingVal;
                swingValDep = 0f;
            }
        }
        else
        {
            timeSwing--;
            if (timeSwing < 0)
            {
                timeSwing = Random.Range(RestMinSteps, RestMaxSteps);
                swingVal = Random.Range(-RestSwing, RestSwing);
            }
            var upX = Transform.Up.X;
            if (upX > UprightLimit) swingVal = RestSwing;
            else if (upX < -UprightLimit) swingVal = -RestSwing;
        }
        Transform.Rotation += swingVal;
    }

    private static float SignedAngleFromUp(Vector2 up) => MathF.Atan2(-up.X, up.Y) * 180f / MathF.PI;

    private void Trail(float dt)
    {
        if (lenght == 0 || targetDir == null) return;
        segmentPoses[0] = new Vector3(targetDir.Position.XY(), 0f);
        var step = new Vector3(targetDir.Up * targetDist, 0f);
        var smoothing = smoothSpeed + 1f / trailSpeed;
        for (var i = 1; i < lenght; i++)
            segmentPoses[i] = MathX.SmoothDamp(segmentPoses[i], segmentPoses[i - 1] + step, ref segmentV[i], smoothing, dt);
        lineRend?.SetPositions(segmentPoses);
    }
}
