using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Weapons.Atom;

/// <summary>
/// The shrinking shot: the next step after it reaches a fighter of another team, the fighter is hurt a little
/// and shrunk for <see cref="FighterSeconds"/>; after it reaches a platform, the platform is halved for
/// <see cref="PlatformSeconds"/>. Either way the shot is spent.
/// </summary>
public sealed class atomSIze : Component
{
    // Made when the component is copied (at the equip), so no scheduling in a match allocates; the copy's own
    // queue of halved platforms gets its room then, so the first platform a shot reaches grows nothing.
    private Action? unshrinkCall;

    protected override void OnCloned(CloneMap map)
    {
        unshrinkCall = unshrinkPlatform;
        shrunk.EnsureCapacity(ShrunkPlatformsRoom);
    }

    public const float Damage = 0.05f;
    public const float FighterSeconds = 5f;
    public const float PlatformScale = 0.5f;
    public const float PlatformSeconds = 4f;

    /// <summary>Room for the platforms one shot has halved and not yet given back: more than it can reach in <see cref="PlatformSeconds"/>.</summary>
    public const int ShrunkPlatformsRoom = 8;

    public CharHP? EnnemyData;
    public bool shrinkStickman;
    public bool shrinkMap;
    public Transform? plateformShrink;

    /// <summary>The shot's effect, whose team it spares.</summary>
    public Effect? effect;

    // Every platform this shot has halved and not yet given back, oldest first: a shot used again before
    // the first platform is back must not lose it.
    private Queue<Transform> shrunk = new();

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.Owner;
        var team = PhysicsLayers.TeamOfBodyLayer(target.Layer);
        if (team >= 0)
        {
            if (effect != null && team == effect.teamEffect) return;
            EnnemyData = target.GetComponentInParent<CharHP>();
            shrinkStickman = EnnemyData != null;
        }
        else if (target.Layer == PhysicsLayers.Map)
        {
            plateformShrink = target.Transform;
            shrinkMap = true;
        }
    }

    protected override void OnStep()
    {
        if (shrinkStickman)
        {
            shrinkStickman = false;
            if (EnnemyData is { IsDestroyed: false } fighter)
            {
                fighter.ApplyDamage((GameManager.instance?.damageMult ?? 1f) * Damage);
                fighter.Smaller();
                fighter.SmallerReverseTimer(FighterSeconds);
            }
            Owner.SetActive(false);
        }
        if (shrinkMap)
        {
            shrinkMap = false;
            if (plateformShrink != null)
            {
                plateformShrink.LocalScale *= PlatformScale;
                shrunk.Enqueue(plateformShrink);
                Schedule(nameof(unshrinkPlatform), unshrinkCall ??= unshrinkPlatform, PlatformSeconds);
            }
            Owner.SetActive(false);
        }
    }

    /// <summary>Gives the oldest halved platform its size back.</summary>
    public void unshrinkPlatform()
    {
        if (!shrunk.TryDequeue(out var platform) || platform.Owner.IsDestroyed) return;
        platform.LocalScale /= PlatformScale;
    }
}
