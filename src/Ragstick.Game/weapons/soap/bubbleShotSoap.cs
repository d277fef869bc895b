using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Soap;

/// <summary>
/// The big bubble: it grows to <see cref="maxSize"/> around the fighter it carries, follows that fighter's chest
/// and lifts it, steered by the carried fighter's own stick. Once fully grown, the first enemy it touches becomes
/// the one carried, knocked into it, and it catches nobody else until it is switched off.
/// </summary>
public sealed class bubbleShotSoap : Component
{
    /// <summary>Growth of the scale per step.</summary>
    public const float Growth = 0.1f;

    /// <summary>How fast the bubble closes on the carried chest: the share of the gap per second.</summary>
    public const float FollowRate = 30f;

    /// <summary>The knock that sends a caught fighter into the bubble.</summary>
    public const float CatchImpulse = 200f, NormaliseEpsilon = 0.00001f;

    public CircleCollider? cc;
    public float size;
    public float maxSize = 3f;
    public Body? rb;

    /// <summary>The fighter carried.</summary>
    public PlayerDirection? playDir;

    public float elevateSpeed = 200f;
    public float dirSpeed = 50f;

    protected override void OnEnable() => size = 0f;

    protected override void OnDisable()
    {
        if (cc != null) cc.Enabled = true;
        size = 0f;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnStep()
    {
        if (size < maxSize)
        {
            size += Growth;
            Transform.LocalScale = new Vector3(size, size, size);
        }
        if (playDir?.corpsR is not { } chest || rb == null) return;
        var p = rb.Position;
        rb.MovePosition(p - WeaponCycle.Step * FollowRate * (p - chest.Position));
        var d = playDir.direction;
        chest.AddForce(new Vector2(dirSpeed * d.X, dirSpeed * d.Y + elevateSpeed));
    }

    protected override void OnCollisionEnter(Collision contact) => Touched(contact.Object);

    /// <summary>A fighter's body part touched the bubble: once grown, that fighter is caught.</summary>
    public void Touched(SceneObject other)
    {
        if (size < maxSize || TeamLayers.TeamOfBody(other.Layer) < 0) return;
        if (other.GetComponentInParent<PlayerDirection>() is not { } caught) return;
        playDir = caught;
        if (cc != null) cc.Enabled = false;
        var away = other.Transform.Position2D - Transform.Position2D;
        var unit = away.Length() > NormaliseEpsilon ? Vector2.Normalize(away) : Vector2.Zero;
        caught.AvanceCorps?.AddForce(unit * CatchImpulse, ForceMode.Impulse);
    }
}
