using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Menus;

/// <summary>
/// A tail: a line through points that each follow the one before, a spacing away along the tail's direction,
/// smoothed each frame. It hangs from the torso; while the stick is held it points away from the stick and
/// sways, and at rest it wanders a little.
/// </summary>
public sealed class apQueue : Component
{
    public const float HeldSway = 1f, RestSwing = 2f;
    public const int HeldSwaySteps = 50, RestMinSteps = 50, RestMaxSteps = 200;

    public int lenght = 6;
    public LineRenderer? lineRend;
    public Vector3[] segmentPoses = [];
    public Vector3[] segmentV = [];
    public Transform? targetDir;
    public Body? rb;
    public float targetDist = 0.12f;
    public float smoothSpeed = 0.02f, trailSpeed = 60f;
    public PlayerDirection? playdir;
    public float swingValDep, swingVal = HeldSway;
    public int timeSwing;

    protected override void OnCreate()
    {
        if (lineRend != null) lineRend.PositionCount = lenght;
        segmentPoses = new Vector3[lenght];
        segmentV = new Vector3[lenght];
        playdir = Owner.GetComponentInParent<PlayerDirection>();
        rb = playdir?.AvanceCorps;
        // The tail hangs from the torso, whatever piece its accessory is worn on.
        if (rb != null) Owner.SetParent(rb.Owner, keepWorldPose: false);
        Transform.LocalPosition = Vector3.Zero;
        targetDir ??= Transform;
        for (var i = 0; i < lenght; i++) segmentPoses[i] = new Vector3(targetDir.Position.XY() + targetDir.Up * targetDist * i, 0f);
    }

    protected override void OnFrame()
    {
        var stick = playdir?.direction ?? Vector2.Zero;
        if (stick != Vector2.Zero)
        {
            Transform.Rotation = MathF.Atan2(-stick.Y, -stick.X) * 180f / MathF.PI + 90f + swingValDep;
            timeSwing--;
            swingValDep += swingVal > 0f ? 1f : -1f;
            if (timeSwing < 0)
            {
                timeSwing = HeldSwaySteps;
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
            Transform.Rotation += swingVal;
        }
        Trail(Time.DeltaTime);
    }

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
