using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// An electric zone: a fighter whose part enters it drops without collisions and without turning (parts marked
/// <see cref="teleportable"/> are left alone). The zone does not restore the fighter.
/// </summary>
public sealed class electricity : Component
{
    /// <summary>The fighter last touched.</summary>
    public SceneObject? ParentStick;

    public AudioSource? source;
    public AudioClip? PowerAbility1;

    protected override void OnTriggerEnter(Collider other)
    {
        var fighter = other.Owner.Parent;
        if (fighter == null) return;
        ParentStick = fighter;

        if (other.GetComponent<teleportable>() == null)
        {
            foreach (var collider in fighter.GetComponentsInChildren<Collider>())
            {
                World.Log.Debug($"{this}: collider of '{collider.Owner.Name}' switched off.");
                collider.Enabled = false;
            }
        }

        foreach (var body in fighter.GetComponentsInChildren<Body>())
        {
            if (body.GetComponent<teleportable>() != null) continue;
            if (body.GetComponent<Pied>() is { } foot) foot.haut = false;
            body.FreezeRotation = true;
        }
        EffectSounds.Play(source, PowerAbility1);
    }
}
