using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// A shot that flies nose first, sticks into the fighter part it hits and vanishes a few steps later,
/// leaving its burst behind. A shot stuck in a fighter stays 9 more steps, one that hits a weapon 4 or 11
/// (<see cref="DestroyOnHit"/> or not), one that hits the ground 2; later contacts do not extend that.
/// </summary>
public sealed class arrow : Component
{
    public const float FreeDrag = 0.05f;
    public const float StuckDrag = 0.1f;
    public const float StuckSmallLimbDrag = 1f;

    private const int StuckSteps = 10;
    private const int WeaponHitSteps = 12;
    private const int WeaponHitStepsWhenDestroyedOnHit = 5;
    private const int SurfaceHitSteps = 3;

    public Body? rb;
    public Collider? cl;

    /// <summary>Degrees subtracted from the flight angle: the picture's own pointing direction.</summary>
    public float angleRot;

    public bool HasTouch;

    /// <summary>Steps left before the shot vanishes once it has touched something; 0 or less while nothing has set it.</summary>
    public int TimeDestroy;

    /// <summary>Vanish sooner after hitting a weapon or the ground.</summary>
    public bool DestroyOnHit;

    /// <summary>The burst left where the shot vanishes.</summary>
    public SceneObject? shootExplosion;

    public Vector3 scale = Vector3.One;
    public HingeJoint? joint;

    /// <summary>The fighter part the shot is stuck in.</summary>
    public Body? collR;

    public bool TouchBody;

    protected override void OnCreate()
    {
        // The burst must outlive the shot it leaves: a burst under the shot would go off with it.
        if (shootExplosion != null && shootExplosion.Parent != null) shootExplosion.SetParent(null);
    }

    protected override void OnStart() => ShowReady();

    protected override void OnEnable()
    {
        ShowReady();
        HasTouch = false;
        TouchBody = false;
        TimeDestroy = 0;
    }

    protected override void OnDisable()
    {
        if (joint != null) joint.Enabled = false;
        if (rb != null) rb.Drag = FreeDrag;
        if (TouchBody && collR is { IsDestroyed: false } stuckIn && stuckIn.Owner.IsAlive) stuckIn.Drag = FreeDrag;
    }

    protected override void OnStep()
    {
        TimeDestroy--;
        if (TimeDestroy == 1)
        {
            if (rb != null) rb.FreezeRotation = false;
            if (shootExplosion is { ActiveSelf: false } burst)
            {
                burst.Transform.Position = Transform.Position;
                burst.SetActive(true);
            }
            Owner.SetActive(false);
            return;
        }
        if (!HasTouch && rb != null && rb.Velocity != Vector2.Zero)
            rb.MoveRotation(MathF.Atan2(rb.Velocity.Y, rb.Velocity.X) * MathX.Rad2Deg - angleRot);
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        HasTouch = true;
        if (rb != null) rb.FreezeRotation = true;
        var tag = contact.Object.Tag;
        if (tag is Tags.SmallLimb or Tags.Limb or Tags.Head) Stick(contact.Body, tag);
        else if (tag == Tags.Weapon) SetCountdown(DestroyOnHit ? WeaponHitStepsWhenDestroyedOnHit : WeaponHitSteps);
        else if (tag == Tags.Ground && DestroyOnHit) SetCountdown(SurfaceHitSteps);
        if (tag is Tags.Ground or Tags.Platform or Tags.Obstacle) SetCountdown(SurfaceHitSteps);
    }

    private void Stick(Body? part, string tag)
    {
        if (cl != null) cl.Enabled = false;
        if (part != null)
        {
            if (joint != null)
            {
                joint.ConnectedBody = part;
                joint.Enabled = true;
            }
            part.Drag = tag == Tags.SmallLimb ? StuckSmallLimbDrag : StuckDrag;
        }
        if (rb != null) rb.Drag = StuckDrag;
        collR = part;
        TouchBody = true;
        SetCountdown(StuckSteps);
    }

    private void SetCountdown(int steps)
    {
        if (TimeDestroy < 1) TimeDestroy = steps;
    }

    private void ShowReady()
    {
        if (cl != null) cl.Enabled = true;
        Transform.LocalScale = scale;
    }
}
