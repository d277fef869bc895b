namespace Ragstick.Engine.Physics;

/// <summary>
/// Pushes the dynamic bodies whose colliders touch one of the colliders on this object (usually a trigger)
/// and whose layer is in <see cref="ColliderMask"/>; each body is pushed once per step, at its centre of mass.
/// A trigger of the field reaches the layers of its mask even where the collision matrix keeps the field's
/// own layer apart from them.
/// </summary>
public abstract class ForceField : Component
{
    private LayerMask colliderMask = LayerMask.All;

    internal PhysicsWorld? Physics;

    /// <summary>Layers of the colliders that the field acts on.</summary>
    public LayerMask ColliderMask
    {
        get => colliderMask;
        set
        {
            if (colliderMask == value) return;
            colliderMask = value;
            Physics?.RefilterField(this);
        }
    }

    /// <summary>Size of the force in newtons.</summary>
    public float ForceMagnitude { get; set; }

    internal void Apply(int stamp)
    {
        var list = Owner.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Collider { IsInSimulation: true } field) continue;
            for (var pair = field.FirstPair; pair != null; pair = pair.NextOf(field))
            {
                if (pair.Count == 0) continue;
                var other = pair.Other(field);
                if (!colliderMask.Contains(other.Owner.Layer)) continue;
                var body = other.AttachedBody;
                if (body?.Native is not { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic, Enabled: true } || body.FieldStamp == stamp) continue;
                body.FieldStamp = stamp;
                Push(field, body);
                body.NoteInput();
            }
        }
    }

    /// <summary>Adds this field's force to a body touching <paramref name="field"/>.</summary>
    internal abstract void Push(Collider field, Body body);

    protected override void OnEnable() => World.Physics.Register(this);

    protected override void OnDisable() => Physics?.Unregister(this);

    protected override void OnCloned(CloneMap map) => Physics = null;
}
