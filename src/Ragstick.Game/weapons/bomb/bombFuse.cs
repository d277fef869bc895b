using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bomb;

/// <summary>
/// A thrown bomb's fuse: the bomb rolls and bounces for its timed life, and when that ends, or sooner when it
/// touches a fighter of another team, it blows up where it is. A bomb that never flew (one switched off while
/// its pool is made) ends without a blast.
/// </summary>
public sealed class bombFuse : Component
{
    public SceneObject? explosion;
    public AudioClip? PowerAbility;
    public AudioSource? source;

    private bool flown;

    protected override void OnStart()
    {
        explosion?.Detach();
        source = soundEffectManag.soundSfx;
    }

    protected override void OnStep() => flown = true;

    protected override void OnCollisionEnter(Collision contact)
    {
        var team = TeamLayers.TeamOfBody(contact.Object.Layer);
        if (flown && team >= 0 && team != TeamLayers.TeamOfLaunched(Owner.Layer)) Owner.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (!flown) return;
        flown = false;
        EffectSounds.Play(soundEffectManag.Live(source), PowerAbility);
        EffectBlast.Show(explosion, Transform.Position);
    }
}
