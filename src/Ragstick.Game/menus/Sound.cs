using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>Fades a music source in from silence to the music volume over about 1.1 s.</summary>
public sealed class Sound : Component
{
    /// <summary>How fast the fade runs: its progress grows by this much per second.</summary>
    public const float FadeRate = 0.9f;

    public AudioSource? source;
    public GameManager? gManager;

    /// <summary>The fade's progress (0 to 1) and the volume worked out for the next frame.</summary>
    public float t;
    public float volume;

    /// <summary>The fade runs only while this is set.</summary>
    public bool Music;

    /// <summary>The volume the fade ends on.</summary>
    public float MaxVol;

    protected override void OnCreate()
    {
        gManager ??= GameManager.instance;
        if (gManager != null) MaxVol = gManager.VolumeMusic;
    }

    protected override void OnFrame()
    {
        if (!Music || t >= 1f || source == null) return;
        source.Volume = volume;
        t += FadeRate * Time.DeltaTime;
        volume = MaxVol * Math.Min(t, 1f);
        // The fade ends on the full volume rather than one frame short of it.
        if (t >= 1f) source.Volume = MaxVol;
    }
}
