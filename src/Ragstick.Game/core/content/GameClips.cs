using Ragstick.Engine.Audio;

namespace Ragstick.Game.Core.Content;

/// <summary>
/// The game's shared sounds and music, made from these recipes the first time each is asked for. A built
/// weapon's own sounds live in its folder (its <c>WeaponKit</c>). Several names may share one sound; every
/// clip the game plays has its own entry so it can be tuned on its own later.
/// </summary>
public static class GameClips
{
    public static readonly IReadOnlyList<ClipRecipe> Recipes =
    [
        // After-game panel and in-match screens.
        new("Coin", Waveform.Square, 988, 1319, 0.18f, Volume: 0.35f),
        new("LevelUp", Waveform.Triangle, 0, 0, 0.9f, Volume: 0.5f, Notes: "C5:0.5 E5:0.5 G5:0.5 C6:1.5", Tempo: 240),
        new("Wrong", Waveform.Square, 220, 150, 0.3f, Volume: 0.35f),
        new("KO", Waveform.Saw, 440, 80, 0.5f, Volume: 0.45f, Release: 0.3f),
        new("ReadyGo", Waveform.Square, 0, 0, 1f, Volume: 0.3f, Notes: "G4:2 - G4:2 - D5:4", Tempo: 480),

        // Menu buttons: a click, a page change, going back, and the volume test beep.
        new("Click", Waveform.Square, 1400, 1100, 0.05f, Volume: 0.25f),
        new("ButtonPress", Waveform.Triangle, 660, 990, 0.12f, Volume: 0.35f),
        new("ButtonBack", Waveform.Triangle, 880, 520, 0.12f, Volume: 0.35f),
        new("Bip", Waveform.Sine, 1046, 1046, 0.1f, Volume: 0.4f),

        // Hits and clashes of weapons and limbs, and explosions of projectiles.
        new("Hit1", Waveform.Noise, 0, 0, 0.12f, Volume: 0.5f, Release: 0.1f),
        new("Hit2", Waveform.Square, 180, 60, 0.14f, Volume: 0.45f),
        new("Clash1", Waveform.Triangle, 1800, 1400, 0.2f, Volume: 0.4f, Release: 0.18f),
        new("Clash2", Waveform.Square, 1200, 900, 0.16f, Volume: 0.3f, Release: 0.14f),
        new("Explosion", Waveform.Noise, 0, 0, 0.6f, Volume: 0.6f, Release: 0.5f),
        new("Whoosh", Waveform.Noise, 0, 0, 0.25f, Volume: 0.3f, Attack: 0.08f, Release: 0.15f),
        new("Shot", Waveform.Saw, 900, 200, 0.15f, Volume: 0.35f),

        // Fighter abilities: the charged jump and the energy shield.
        new("PowerJump", Waveform.Sine, 300, 900, 0.22f, Volume: 0.4f),
        new("PowerBlock", Waveform.Triangle, 500, 250, 0.3f, Volume: 0.35f, Release: 0.2f),

        // Music: the match intro, the match tracks 1 to 5, the menu and the lobby loops.
        new("Intro", Waveform.Triangle, 0, 0, 2f, Volume: 0.4f, Notes: "C4 E4 G4 C5 G4 E4 C4:2", Tempo: 240),
        new("MusicMenu", Waveform.Triangle, 0, 0, 16f, Volume: 0.3f, Notes: "C4 E4 G4 E4 F4 A4 C5 A4 G4 B4 D5 B4 C5:2 G4:2", Tempo: 120),
        new("MusicMatch", Waveform.Square, 0, 0, 16f, Volume: 0.2f, Notes: "A3 C4 E4 A4 G3 B3 D4 G4 F3 A3 C4 F4 E3 G3 B3 E4", Tempo: 120),
        new("MusicTrack1", Waveform.Square, 0, 0, 16f, Volume: 0.2f, Notes: "E4 G4 A4 - E4 G4 B4 A4 E4 G4 A4 - G4 E4 D4 E4", Tempo: 140),
        new("MusicTrack2", Waveform.Triangle, 0, 0, 16f, Volume: 0.3f, Notes: "C4 C4 G4 G4 A4 A4 G4:2 F4 F4 E4 E4 D4 D4 C4:2", Tempo: 150),
        new("MusicTrack3", Waveform.Saw, 0, 0, 16f, Volume: 0.18f, Notes: "D3 F3 A3 D4 C4 A3 F3 D3 E3 G3 B3 E4 D4 B3 G3 E3", Tempo: 160),
        new("MusicTrack4", Waveform.Triangle, 0, 0, 16f, Volume: 0.3f, Notes: "A3:2 E4:2 D4 C4 B3 C4 A3:2 E4:2 G4 F4 E4 D4", Tempo: 110),
        new("MusicTrack5", Waveform.Square, 0, 0, 16f, Volume: 0.2f, Notes: "G4 B4 D5 B4 C5 A4 F4 A4 G4 E4 C4 E4 D4:2 G3:2", Tempo: 130),
        new("MiniGameLobby", Waveform.Triangle, 0, 0, 12f, Volume: 0.3f, Notes: "F4 A4 C5 A4 G4 B4 D5 B4", Tempo: 130),
        new("SurvivalLobby", Waveform.Saw, 0, 0, 12f, Volume: 0.18f, Notes: "E3 - E3 G3 A3 - A3 C4", Tempo: 100),
        new("Survival3Music", Waveform.Square, 0, 0, 12f, Volume: 0.2f, Notes: "B3 D4 F4 D4 C4 E4 G4 E4", Tempo: 150),
    ];
}
