using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// The tail of the monkey skin: a line of points hanging from the fighter's torso that trails behind as it walks,
/// wagging while the stick is held and swaying at random while it rests. Each team's tail sways by its own seed.
/// </summary>
public sealed class NetworkSkinMonkeyTail : Component
{
    /// <summary>The random sway's seeds of teams 0, 1 and 2, and of every other team.</summary>
    public static readonly int[] TeamSeeds = [12345, 54321, 13579];
    public const int OtherSeed = 97531;

    public const int WagSwing = 50, RestMinSteps = 50, RestMaxSteps = 200, RestMinSpeed = -2, RestMaxSpeed = 2;

    public int Length;
    public LineRenderer? LineRend;
    public Transform? TargetDir;
    public float TargetDist;
    public float SmoothSpeed;
    public float TrailSpeed;

    private float wagAngle;
    private float wagSpeed = 1f;
    private int wagSteps;
    private Vector3[] points = [];
    private Vector3[] velocities = [];
    private Body? anchorBody;
    private NetworkPlayerMovement? movement;
    private System.Random? random;

    /// <summary>The seed the tail's sway was drawn from.</summary>
    public int Seed { get; private set; }

    public void Init(NetworkPlayerMovement? fighter, int team)
    {
        Seed = team >= 0 && team < TeamSeeds.Length ? TeamSeeds[team] : OtherSeed;
        random = new System.Random(Seed);
        if (LineRend != null) LineRend.PositionCount = Length;
        points = new Vector3[Length];
        velocities = new Vector3[Length];
        movement = fighter;
        anchorBody = fighter?.AdvanceBodyRb;
        if (anchorBody == null) return;
        Owner.SetParent(anchorBody.Owner, keepWorldPose: false);
        Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (movement == null || random == null) return;
        var d = movement.Direction;
        if (d != Vector2.Zero)
        {
            Transform.Rotation = MathF.Atan2(-d.Y, -d.X) * 180f / MathF.PI + 90f + wagAngle;
            wagSteps--;
            wagAngle += wagSpeed > 0f ? 1f : -1f;
            if (wagSteps < 0)
            {
                wagSteps = WagSwing;
                wagSpeed = -wagSpeed;
                wagAngle = 0f;
            }
        }
        else
        {
            wagSteps--;
            if (wagSteps < 0)
            {
                wagSteps = random.Next(RestMinSteps, RestMaxSteps);
                wagSpeed = random.Next(RestMinSpeed, RestMaxSpeed);
            }
            Transform.Rotation += wagSpeed;
        }
        Trail(Time.DeltaTime);
    }

    private void Trail(float dt)
    {
        if (Length == 0 || TargetDir == null) return;
        points[0] = new Vector3(TargetDir.Position.XY(), 0f);
        var step = new Vector3(TargetDir.Up * TargetDist, 0f);
        var smoothing = SmoothSpeed + 1f / TrailSpeed;
        for (var i = 1; i < Length; i++) points[i] = MathX.SmoothDamp(points[i], points[i - 1] + step, ref velocities[i], smoothing, dt);
        LineRend?.SetPositions(points);
    }
}
