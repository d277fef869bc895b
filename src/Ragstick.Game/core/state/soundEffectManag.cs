using Ragstick.Engine;
using Ragstick.Engine.Audio;

namespace Ragstick.Game.Core.State;

/// <summary>
/// Holds the shared sound source on which nearly every sound effect of a match is played as a one-shot,
/// so one volume setting governs them all. The most recently created one is the shared source; when its
/// scene goes, the reference is cleared and effects fall back to a source that survives scene loads.
/// </summary>
public sealed class soundEffectManag : Component
{
    public const string FallbackObjectName = "Shared effects";

    private AudioSource? own;

    /// <summary>The shared effects source of the running world (null outside a world).</summary>
    public static AudioSource? soundSfx => GameWorld.Current is { } world ? SharedIn(world) : null;

    /// <summary>The shared source of <paramref name="world"/>: the latest live one, else the persistent fallback.</summary>
    public static AudioSource SharedIn(GameWorld world)
    {
        if (world.Singletons.Get<soundEffectManag>() is { own: { } source } latest && IsLive(source) && !latest.IsDestroyed) return source;
        return world.Singletons.Get<FallbackSource>() is { Source: var fallback } && IsLive(fallback)
            ? fallback
            : CreateFallback(world);
    }

    /// <summary>The source itself when it can still play, else the current shared one; effects call this before playing.</summary>
    public static AudioSource? Live(AudioSource? source) => source != null && IsLive(source) ? source : soundSfx;

    protected override void OnCreate()
    {
        own = GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>();
        World.Singletons.Set(this);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    private static bool IsLive(AudioSource source) => !source.IsDestroyed && source.Owner.IsAlive;

    private static AudioSource CreateFallback(GameWorld world)
    {
        var holder = world.CreateObject(FallbackObjectName);
        holder.SurviveSceneLoads();
        var source = holder.AddComponent<AudioSource>();
        source.Volume = world.Singletons.Get<GameManager>()?.VolumeSoundEffect ?? GameManager.DefaultEffectVolume;
        world.Singletons.Set(new FallbackSource(source));
        world.Log.Info("No scene holds the shared effects source; a persistent one plays the effects.");
        return source;
    }

    private sealed record FallbackSource(AudioSource Source);
}
