using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// The mountain shot: it flies until its trigger meets the map, a fighter's body part or a weapon, and there leaves
/// its mountain. Out of the map or a weapon the mountain rises from the surface towards the shot and is kicked
/// along its own axis a moment later; on a fighter it grows into the fighter and is not kicked. A shot that meets
/// the map in the very step it was sent turns its mountain by the fighter's aim instead. The mountain and its
/// collision object are the shot's siblings, reused by each of its meetings.
/// </summary>
public sealed class MontagneApp : Component
{
    /// <summary>How long after it is placed a mountain is kicked, in seconds.</summary>
    public const float KickDelay = 0.2f;

    /// <summary>The turn added to the surface angle: up out of a surface, or down into a fighter.</summary>
    public const float OutOfSurface = -90f, IntoFighter = 90f;

    /// <summary>How many steps of its flight a shot found inside what it met looks back for the surface.</summary>
    public const float LookBackSteps = 2f;

    /// <summary>The mountain's body, on an object of its own.</summary>
    public Body? Montagne;

    public Montagne? montScript;

    /// <summary>The mountain's collision object, placed and turned like it.</summary>
    public SceneObject? MontagneCollision;

    /// <summary>The shot's own body.</summary>
    public Body? rb;

    /// <summary>Physics steps since the shot was last switched on.</summary>
    public int time;

    /// <summary>The shot's effect; its fighter is the one who fired.</summary>
    public Effect? eff;

    protected override void OnStart() => SetSiblings();

    protected override void OnStep() => time++;

    protected override void OnDisable() => time = 0;

    private void SetSiblings()
    {
        Montagne?.Owner.SetParent(Owner.Parent, keepWorldPose: true);
        MontagneCollision?.SetParent(Owner.Parent, keepWorldPose: true);
    }

    protected override void OnTriggerEnter(Collider other) => Meet(other);

    /// <summary>
    /// The direction, in degrees, from the point of <paramref name="other"/> nearest to the shot to the shot. A fast
    /// shot is often already inside what it met when the meeting is reported, where that direction is lost; it is
    /// then taken from a little way back along the shot's flight.
    /// </summary>
    private float SurfaceAngle(Collider other, Vector2 p, Vector2 flying)
    {
        var from = p;
        var c = World.Physics.ClosestPoint(other, from);
        if (c == from && flying != Vector2.Zero)
        {
            from = p - flying * (LookBackSteps * Time.FixedDeltaTime);
            c = World.Physics.ClosestPoint(other, from);
        }
        return MathF.Atan2(from.Y - c.Y, from.X - c.X) * WeaponCycle.DegreesPerRadian;
    }

    /// <summary>What the shot's trigger met; only the map, a body part or a weapon counts.</summary>
    public void Meet(Collider other)
    {
        var met = other.Owner;
        var weapon = met.Tag == Tags.Weapon;
        var map = met.Layer == PhysicsLayers.Map;
        var bodyPart = PhysicsLayers.TeamOfBodyLayer(met.Layer) >= 0;
        if (!weapon && !map && !bodyPart) return;

        SetSiblings();
        Montagne?.Owner.SetActive(false);
        var p = Transform.Position2D;
        var flying = rb?.Velocity ?? Vector2.Zero;
        var a = SurfaceAngle(other, p, flying);
        float b;
        Vector2? velocity = flying;
        if (weapon)
        {
            b = OutOfSurface;
            if (montScript != null) montScript.Schedule(nameof(montScript.push), montScript.PushCall, KickDelay);
        }
        else if (map)
        {
            b = OutOfSurface;
            if (montScript != null) montScript.Schedule(nameof(montScript.lowPush), montScript.LowPushCall, KickDelay);
            if (time == 0 && eff?.playDir is { } fighter)
            {
                a = MathF.Atan2(fighter.dirPower.Y, fighter.dirPower.X) * WeaponCycle.DegreesPerRadian;
                b = IntoFighter;
            }
        }
        else
        {
            b = IntoFighter;
            velocity = Vector2.Zero; // it grows into the fighter from rest
        }

        if (Montagne != null)
        {
            Montagne.Owner.Transform.SetPose(new Vector3(p, 0f), a + b);
            Montagne.Owner.SetActive(true);
            if (velocity is { } v) Montagne.Velocity = v;
        }
        if (MontagneCollision != null)
        {
            MontagneCollision.SetActive(false);
            MontagneCollision.Transform.SetPose(new Vector3(p, 0f), a + b);
            MontagneCollision.SetActive(true);
        }
        Owner.SetActive(false);
    }
}
