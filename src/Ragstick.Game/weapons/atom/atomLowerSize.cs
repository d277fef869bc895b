using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Atom;

/// <summary>
/// The shrinking field: every fighter of another team and every weapon that enters it is noted, and in the
/// <see cref="FireStep"/>th step after the first, the fighters are hurt a little and shrunk for
/// <see cref="atomSIze.FighterSeconds"/> and the weapons halved for <see cref="WeaponSeconds"/>; then the field
/// goes out. Switched off early it fires at once; switched on again it gives back the weapons still small.
/// </summary>
public sealed class atomLowerSize : Component
{
    // Made when the component is copied (at the equip), so no scheduling in a match allocates.
    private Action? expandCall;

    // The lists too are given room when the field is copied, so no use grows them.
    protected override void OnCloned(CloneMap map)
    {
        expandCall = expandObj;
        EnnemyData.EnsureCapacity(weaponChoose.FighterCount);
        weaponToShrink.EnsureCapacity(atomCont.ReachedBodiesRoom);
        weaponToExpand.EnsureCapacity(atomCont.ReachedBodiesRoom);
    }

    public const int FireStep = 5;
    public const float WeaponScale = 0.5f;
    public const float WeaponSeconds = 4f;

    public List<CharHP> EnnemyData = new();
    public List<SceneObject> weaponToShrink = new();
    public List<SceneObject> weaponToExpand = new();
    public SceneObject? EffectExplose;
    public int timeBeforeDestruction;

    /// <summary>The field's effect, whose team it spares.</summary>
    public Effect? effect;

    protected override void OnStart() => EffectExplose?.Detach();

    protected override void OnEnable()
    {
        timeBeforeDestruction = 0;
        if (weaponToExpand.Count > 0)
        {
            CancelScheduled(nameof(expandObj));
            expandObj();
        }
    }

    protected override void OnDisable()
    {
        if (EnnemyData.Count > 0 || weaponToShrink.Count > 0) Fire(deactivate: false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.Owner;
        var team = PhysicsLayers.TeamOfBodyLayer(target.Layer);
        if (team >= 0)
        {
            if (effect != null && team == effect.teamEffect) return;
            Gathering.AddOnce(EnnemyData, target.GetComponentInParent<CharHP>());
        }
        else if (target.CompareTag(Tags.Weapon))
        {
            Gathering.AddOnce(weaponToShrink, target);
        }
        else return;
        EffectBlast.Show(EffectExplose, Transform.Position);
    }

    protected override void OnStep()
    {
        if (EnnemyData.Count == 0 && weaponToShrink.Count == 0) return;
        timeBeforeDestruction++;
        if (timeBeforeDestruction == FireStep) Fire(deactivate: true);
    }

    private void Fire(bool deactivate)
    {
        var damage = (GameManager.instance?.damageMult ?? 1f) * atomSIze.Damage;
        foreach (var fighter in EnnemyData)
        {
            if (fighter.IsDestroyed) continue;
            fighter.ApplyDamage(damage);
            fighter.Smaller();
            fighter.SmallerReverseTimer(atomSIze.FighterSeconds);
        }
        foreach (var weapon in weaponToShrink)
            if (!weapon.IsDestroyed) weapon.Transform.LocalScale *= WeaponScale;
        weaponToExpand.AddRange(weaponToShrink);
        Schedule(nameof(expandObj), expandCall ??= expandObj, WeaponSeconds);
        EnnemyData.Clear();
        weaponToShrink.Clear();
        if (deactivate) Owner.SetActive(false);
    }

    /// <summary>Gives every halved weapon its size back.</summary>
    public void expandObj()
    {
        foreach (var weapon in weaponToExpand)
            if (!weapon.IsDestroyed) weapon.Transform.LocalScale /= WeaponScale;
        weaponToExpand.Clear();
    }
}
