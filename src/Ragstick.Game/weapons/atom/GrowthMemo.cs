using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Weapons.Atom;

/// <summary>
/// What the growing shots have made of one body's mass and gravity, kept on the body so that two growths
/// overlapping on it undo each other in any order: a growth is divided back out of the mass (or gravity) only
/// while that value is still what the growths left, so a value set by something else meanwhile is kept.
/// </summary>
public sealed class GrowthMemo : Component
{
    public float Mass;
    public float Gravity;

    public static GrowthMemo On(Body body) => body.Owner.GetComponent<GrowthMemo>() ?? body.Owner.AddComponent<GrowthMemo>();

    /// <summary>Gives every body of the fighters now in the scene its memo, so that no growth in the match adds one.</summary>
    public static void OnEveryFighter(GameWorld world)
    {
        foreach (var fighter in world.FindAll<PlayerDirection>())
            foreach (var body in fighter.Owner.GetComponentsInChildren<Body>(includeInactive: true)) On(body);
    }
}
