using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// The fast teleport: 8 steps after each launch every body under <see cref="PointToChange"/> lands half the
/// distance from <see cref="Corps"/> beyond the projectile; at 15 steps they take the exit velocity and the
/// projectile goes off. Its objects are set in the template, and it touches no colliders.
/// </summary>
public sealed class teleportKnife : Component
{
    public const int JumpStep = 8, EndStep = 15;
    public const float Overshoot = 0.5f;

    public SceneObject? Corps;
    public SceneObject? PointToChange;
    public Vector3 DistanceToTeleport;
    public float xVeloce, yVeloce;
    public int time;

    protected override void OnEnable() => time = 0;

    protected override void OnDisable() => time = 0;

    protected override void OnStep()
    {
        time++;
        if (Corps == null || PointToChange == null) return;
        if (time == JumpStep)
        {
            var offset = Transform.Position - Corps.Transform.Position;
            DistanceToTeleport = new Vector3(offset.X, offset.Y, 0f);
            var target = Transform.Position2D + new Vector2(offset.X, offset.Y) * Overshoot;
            // A jump longer than a body may move in one step: the bodies are set down at the target.
            foreach (var body in PointToChange.GetComponentsInChildren<Body>()) body.Teleport(target, body.Rotation);
        }
        if (time >= EndStep)
        {
            var exit = new Vector2(xVeloce, yVeloce) * teleport.ExitVelocityShare;
            foreach (var body in PointToChange.GetComponentsInChildren<Body>()) body.Velocity = exit;
            Owner.SetActive(false);
        }
    }
}
