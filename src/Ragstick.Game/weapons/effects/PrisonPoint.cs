using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// A point that, when something enters its area, stops where it is and drops a cage on itself from 20 units
/// above; once the cage has fallen to 2 units above the point, the point goes off and the cage stays as a loose
/// map object. While the cage falls it is a weapon of the team whose launched layer the point flew on, so it
/// passes through that team's fighters and strikes the others'. <see cref="script"/> (normally the point itself, stored disabled) is enabled
/// for the capture, which ignores further entries, and its steps end it.
/// </summary>
public sealed class PrisonPoint : Component
{
    public const float DropHeight = 20f;
    public const float FallSpeed = 8f;
    public const float SettleHeight = 2f;

    public Body? rb;
    public Body? Cage;
    public PrisonPoint? script;

    // The point is stored disabled and starts only with its first capture, so its own set-up runs at creation.
    protected override void OnCreate()
    {
        if (rb != null) rb.BodyType = BodyType.Dynamic;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (script == null || script.Enabled || rb == null || Cage == null) return;
        var cage = Cage.Owner;
        cage.SetActive(false);
        cage.Detach();
        script.Enabled = true;
        cage.Transform.Position = new Vector3(rb.Position.X, rb.Position.Y + DropHeight, 0f);
        rb.BodyType = BodyType.Static;
        cage.SetActive(true);
        Cage.Velocity = new Vector2(0f, -FallSpeed);
        Cage.Teleport(Cage.Position, 0f);
        cage.Transform.Rotation = 0f;
        if (TeamLayers.HeldWeapon(OwnTeam) is var held and >= 0) cage.Layer = held;
        rb.Velocity = Vector2.Zero;
    }

    /// <summary>The team whose launched (or held) layer the point flew on, or -1.</summary>
    private int OwnTeam
    {
        get
        {
            var team = TeamLayers.TeamOfLaunched(Owner.Layer);
            return team >= 0 ? team : TeamLayers.TeamOfHeld(Owner.Layer);
        }
    }

    protected override void OnStep()
    {
        if (rb == null || Cage == null || !(Cage.Position.Y < rb.Position.Y + SettleHeight)) return;
        if (script != null) script.Enabled = false;
        Owner.SetActive(false);
        Cage.Owner.Layer = PhysicsLayers.Movable;
        rb.BodyType = BodyType.Dynamic;
    }
}
