using Ragstick.Engine;
using Ragstick.Engine.Audio;

namespace Ragstick.Game.Core.State;

/// <summary>Plays a projectile's or explosion's sound on the shared source every time its object is switched on (pooled shots included).</summary>
public sealed class soundProj : Component
{
    public AudioSource? source;
    public AudioClip? explose;
    public float vol = 1f;

    protected override void OnStart() => source = soundEffectManag.soundSfx;

    protected override void OnEnable()
    {
        source = soundEffectManag.soundSfx;
        if (explose != null) source?.PlayOneShot(explose, vol);
    }
}
