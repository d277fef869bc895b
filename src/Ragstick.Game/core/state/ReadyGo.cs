using Ragstick.Engine;
using Ragstick.Engine.Audio;

namespace Ragstick.Game.Core.State;

/// <summary>The ready-go sound of a match, played once on the shared effects source when the match starts.</summary>
public sealed class ReadyGo : Component
{
    public const string ClipName = "ReadyGo";
    public const float Volume = 0.7f;

    public AudioSource? source;
    public AudioClip? ReadyGo1;

    protected override void OnStart()
    {
        source = soundEffectManag.soundSfx;
        if (source == null || ReadyGo1 == null) return;
        source.PlayOneShot(ReadyGo1, Volume);
    }
}
