using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Minigames.BoardRace;

/// <summary>
/// A train's blow: a fighter's body it touches is thrown away from it at the next step; one hit by its front is
/// thrown back along the track, down when it rode above the middle lane and up when below (either, at random, on it).
/// </summary>
public sealed class trainKnockBack : Component
{
    /// <summary>Backward share of a front hit's throw.</summary>
    public const float FrontBack = -0.5f;

    /// <summary>A contact normal's x above this is a hit by the train's front.</summary>
    public const float FrontNormal = 0.5f;

    /// <summary>A part above <see cref="AboveMiddle"/> is thrown down; one at or above <see cref="OnMiddle"/>, down or up at random.</summary>
    public const float AboveMiddle = 3.1f, OnMiddle = 3.05f;

    public float knockbackForce;
    public CharHP? perso;
    public bool knockback;
    public Vector2 dirKnockBack;
    public Transform? colBody;

    protected override void OnCollisionEnter(Collision collision)
    {
        var part = collision.Object;
        if (PhysicsLayers.TeamOfBodyLayer(part.Layer) < 0 || part.GetComponentInParent<CharHP>() is not { } hit) return;
        perso = hit;
        colBody = part.Transform;
        knockback = true;
        dirKnockBack = -collision.Normal;
        if (collision.Normal.X > FrontNormal)
        {
            var y = colBody.Position.Y;
            var down = y > AboveMiddle || (y >= OnMiddle && Random.Range(0, 2) == 0);
            dirKnockBack = new Vector2(FrontBack, down ? -1f : 1f);
        }
    }

    protected override void OnStep()
    {
        if (!knockback) return;
        knockback = false;
        if (perso?.corps is { } torso) torso.Velocity = dirKnockBack * knockbackForce;
    }
}
