using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// A marker that trails behind a target: every step it closes the fraction <see cref="speed"/> × 0.02 of its
/// distance to the point <see cref="delay"/> above the target.
/// </summary>
public sealed class suiveur : Component
{
    public Transform? Joueur;
    public float xpos;
    public float ypos;
    public float delay;
    public float speed;

    protected override void OnStep()
    {
        if (Joueur == null) return;
        var target = Joueur.Position;
        var own = Transform.Position;
        xpos = speed * (target.X - own.X);
        ypos = speed * (delay + target.Y - own.Y);
        var step = Time.FixedDeltaTime;
        Transform.Translate(new Vector3(xpos * step, 0f, 0f), Space.World);
        Transform.Translate(new Vector3(0f, ypos * step, 0f), Space.World);
    }
}
