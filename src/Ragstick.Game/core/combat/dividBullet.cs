using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// A shot that makes a fighter of its own team see-through and untouchable for <see cref="SeeThroughFor"/>
/// seconds: the fighter's pictures fade and its parts go out of reach, then come back as they were. It rests
/// switched off and switches itself on for the step after a touch.
/// </summary>
public sealed class dividBullet : Component
{
    // Made with the component (a copy gets its own), so no use of it, however late, makes one.
    private readonly Action removeInvisCall;

    public dividBullet() => removeInvisCall = removeInvis;

    public const float SeeThroughFor = 0.6f;
    public const float SeeThroughAlpha = 0.1f;

    /// <summary>The fighter touched.</summary>
    public SceneObject? player;

    /// <summary>The collider touched.</summary>
    public Collider? collid;

    public CircleCollider? cc;
    public Effect? eff;
    public bool contact;
    /// <summary>The pictures faded, filled afresh at each touch (the shot is pooled).</summary>
    public readonly List<SpriteRenderer> sp = new();
    public bool fcont;

    // The parts taken out of reach and the layers they come back to.
    private readonly List<(SceneObject Part, int Layer)> hidden = new();

    protected override void OnEnable()
    {
        if (cc != null) cc.Enabled = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (eff == null || eff.teamEffect is < 0 or >= PhysicsLayers.TeamCount) return;
        if (other.Owner.Layer != PhysicsLayers.BodyLayer(eff.teamEffect) || contact || fcont) return;
        if (cc != null) cc.Enabled = false;
        fcont = true;
        collid = other;
        Enabled = true;
    }

    protected override void OnStep()
    {
        if (collid is not { IsDestroyed: false } touched || touched.Owner.Parent is not { } fighter)
        {
            Enabled = false;
            return;
        }
        player = fighter;
        if (!contact)
        {
            contact = true;
            Schedule(nameof(removeInvis), removeInvisCall, SeeThroughFor);
            PicturesOf(fighter, sp);
            foreach (var picture in sp)
            {
                picture.Color = picture.Color with { A = SeeThroughAlpha };
                Hide(picture.Owner);
                // A part's picture may hang under the part that collides; that part goes out of reach too.
                if (picture.Owner.Parent is { } part && part != fighter && part.GetComponent<Collider>() != null) Hide(part);
            }
        }
        Enabled = false;
    }

    /// <summary>Ends the see-through state: the pictures are opaque and the parts back on their layers.</summary>
    public void removeInvis()
    {
        foreach (var picture in sp)
            if (!picture.IsDestroyed) picture.Color = picture.Color with { A = 1f };
        foreach (var (part, layer) in hidden)
            if (!part.IsDestroyed) part.Layer = layer;
        hidden.Clear();
        contact = false;
        fcont = false;
        if (cc != null) cc.Enabled = true;
    }

    private void Hide(SceneObject part)
    {
        if (part.Layer == PhysicsLayers.OutOfReach) return;
        hidden.Add((part, part.Layer));
        part.Layer = PhysicsLayers.OutOfReach;
    }

    private static void PicturesOf(SceneObject fighter, List<SpriteRenderer> into)
    {
        fighter.GetComponentsInChildren(into);
        into.RemoveAll(static s => s.Owner.CompareTag(Tags.Weapon));
    }
}
