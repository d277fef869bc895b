using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Engine.Audio;

namespace Ragstick.Game.Menus;

/// <summary>
/// The music player of a scene: numbered tracks come from the asset catalogue, one loaded at a time.
/// A failed load leaves the current track playing.
/// </summary>
public sealed class musicManagAdress : Component
{
    // Track numbers the callers use.
    public const int ThreeAndFourPlayersTrack = 1;
    public const int MiniGamesTrack = 2;
    public const int BossFightTrack = 3;
    public const int SurvivalTrack = 4;
    public const int Map18Track = 5;

    /// <summary>The catalogue key of each track by number; entry 0 is no track.</summary>
    public static readonly string[] TrackKeys = ["", "music/1", "music/2", "music/3", "music/4", "music/5"];

    public static musicManagAdress? instance => GameWorld.Current?.Singletons.Get<musicManagAdress>();

    /// <summary>The catalogue keys of the tracks, by track number.</summary>
    public string[] music = TrackKeys;

    public AudioSource? musicPlayer;

    /// <summary>The track playing now; 0 for the scene's own music.</summary>
    public int lastSelectMusic;

    private readonly Dictionary<int, AssetHandle<AudioClip>> loaded = new();

    /// <summary>Puts every track in the catalogue of <paramref name="world"/>, each the clip of the same number.</summary>
    public static void RegisterTracks(GameWorld world)
    {
        for (var track = 1; track < TrackKeys.Length; track++)
        {
            var clip = $"MusicTrack{track}";
            if (!world.Assets.IsRegistered(TrackKeys[track])) world.Assets.Register(TrackKeys[track], () => world.Audio.Clips.Get(clip));
        }
    }

    protected override void OnCreate() => World.Singletons.Set(this);

    protected override void OnDestroy() => World.Singletons.Clear(this);

    public void LoadMusic(int track)
    {
        if (track == lastSelectMusic) return;
        if (track < 0 || track >= music.Length || string.IsNullOrEmpty(music[track]))
        {
            World.Log.Error($"{Owner.Name}: there is no music track {track}; the music goes on.");
            return;
        }
        World.Assets.Load<AudioClip>(music[track], handle => OnMusicLoaded(handle, track), this);
    }

    private void OnMusicLoaded(AssetHandle<AudioClip> handle, int track)
    {
        if (!handle.Succeeded || handle.Asset is not { } clip)
        {
            World.Log.Warning($"{Owner.Name}: music track {track} could not be loaded ({handle.Error}); the music goes on.");
            return;
        }
        if (loaded.Remove(lastSelectMusic, out var previous)) World.Assets.Release(previous);
        loaded[track] = handle;
        lastSelectMusic = track;
        if (musicPlayer == null)
        {
            World.Log.Error($"{Owner.Name}: no music player for track {track}.");
            return;
        }
        musicPlayer.Clip = clip;
        musicPlayer.Play();
    }
}
