using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Atom;

/// <summary>
/// The growing shot: every body part of another team it reaches is noted (and its fighter loses its balance),
/// and in the <see cref="atomLowerSize.FireStep"/>th step after the first, the parts grow, get heavier and fall
/// harder, for <see cref="GrowthSeconds"/>. The undo always gives back the size; the mass and gravity only while
/// nothing else has changed them (<see cref="GrowthMemo"/>). Switched off early it grows at once; switched on
/// again it undoes the last growth at once.
/// </summary>
public sealed class atomBigSize : Component
{
    // Made when the component is copied (at the equip), so no scheduling in a match allocates.
    private Action? unshrinkCall;

    // The lists too are given room when the shot is copied, so no growth grows them.
    protected override void OnCloned(CloneMap map)
    {
        unshrinkCall = unshrinkPlatform;
        EnnemyData.EnsureCapacity(weaponChoose.FighterCount);
        rbGrow.EnsureCapacity(atomCont.ReachedBodiesRoom);
        rbCopy.EnsureCapacity(atomCont.ReachedBodiesRoom);
    }

    public const float GrowthSeconds = 4f;

    public List<CharHP> EnnemyData = new();
    public List<Body> rbGrow = new();
    public List<Body> rbCopy = new();
    public SceneObject? EffectExplose;
    public float ratioSizeGrow = 1.5f;
    public float ratioGravityGrow = 1.5f;
    public float ratioMassGrow = 2f;
    public int timeBeforeDestruction;

    /// <summary>The shot's effect, whose team it spares.</summary>
    public Effect? effect;

    protected override void OnStart() => EffectExplose?.Detach();

    protected override void OnEnable()
    {
        timeBeforeDestruction = 0;
        if (rbCopy.Count > 0)
        {
            CancelScheduled(nameof(unshrinkPlatform));
            unshrinkPlatform();
        }
    }

    protected override void OnDisable()
    {
        if (rbGrow.Count > 0) Grow(deactivate: false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.Owner;
        var team = PhysicsLayers.TeamOfBodyLayer(target.Layer);
        if (team < 0 || (effect != null && team == effect.teamEffect)) return;
        if (target.GetComponentInParent<CharHP>() is { } fighter && !Gathering.Holds(EnnemyData, fighter))
        {
            EnnemyData.Add(fighter);
            foreach (var balance in fighter.playerData?.corps ?? [])
                if (balance != null) balance.Enabled = false;
        }
        Gathering.AddOnce(rbGrow, other.AttachedBody);
        EffectBlast.Show(EffectExplose, Transform.Position);
    }

    protected override void OnStep()
    {
        if (rbGrow.Count == 0) return;
        timeBeforeDestruction++;
        if (timeBeforeDestruction == atomLowerSize.FireStep) Grow(deactivate: true);
    }

    private void Grow(bool deactivate)
    {
        foreach (var body in rbGrow)
        {
            if (body.IsDestroyed) continue;
            body.Transform.LocalScale *= ratioSizeGrow;
            body.GravityScale *= ratioGravityGrow;
            body.Mass *= ratioMassGrow;
            var memo = GrowthMemo.On(body);
            memo.Mass = body.Mass;
            memo.Gravity = body.GravityScale;
        }
        Schedule(nameof(unshrinkPlatform), unshrinkCall ??= unshrinkPlatform, GrowthSeconds);
        rbCopy.AddRange(rbGrow);
        rbGrow.Clear();
        if (deactivate) Owner.SetActive(false);
    }

    /// <summary>Undoes the growth: size always, mass and gravity while they are still what the growths left.</summary>
    public void unshrinkPlatform()
    {
        foreach (var body in rbCopy)
        {
            if (body.IsDestroyed) continue;
            var memo = GrowthMemo.On(body);
            if (body.Mass == memo.Mass) memo.Mass = body.Mass /= ratioMassGrow;
            if (body.GravityScale == memo.Gravity) memo.Gravity = body.GravityScale /= ratioGravityGrow;
            body.Transform.LocalScale /= ratioSizeGrow;
        }
        // A fighter that died meanwhile keeps its balance off: a corpse does not stand up again.
        foreach (var fighter in EnnemyData)
            if (!fighter.IsDestroyed && !fighter.death)
                foreach (var balance in fighter.playerData?.corps ?? [])
                    if (balance != null) balance.Enabled = true;
        rbCopy.Clear();
        EnnemyData.Clear();
    }
}
