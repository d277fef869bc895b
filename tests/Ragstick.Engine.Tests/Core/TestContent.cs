/*
 * Registers a small set of sprites and sound recipes with a world's graphics and audio.
 * TestWorld.Create calls it for each world it makes, before a test adds objects, so tests can
 * count on these names.
 */
using System.Numerics;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;

namespace Ragstick.Engine.Tests.Core;

/// <summary>The few pictures and sounds the engine's tests draw and play, registered the way a game registers its own.</summary>
internal static class TestContent
{
    public static void Install(GameWorld world)
    {
        // The objects are built anew on each call, so two worlds do not share them. The first
        // argument is the name of the entry, and changing it would break a test that asks for the
        // old one.
        world.Graphics.Sprites.Register(
        [
            new Sprite("Square", Vector2.One, [SpritePart.Rect(1, 1, Color.White)]),
            new Sprite("Circle", Vector2.One, [SpritePart.Circle(1, Color.White)]),
            new Sprite("Head", Vector2.One, [SpritePart.Circle(1, Color.White)]),
            new Sprite("Limb", new Vector2(0.28f, 1f), [SpritePart.Capsule(1, 1, Color.White)]),
            new Sprite("Crate", Vector2.One, [SpritePart.Rect(1, 1, Color.Gray), SpritePart.Rect(0.84f, 0.84f, Color.White)]),
            new Sprite("Panel", new Vector2(2f, 1f), [SpritePart.Rounded(1, 1, 0.15f, Color.White)], sliceBorder: 0.15f),
        ]);
        // Clips with a Notes text pass 0 for the two numbers after the waveform, as the noise
        // clips do; Coin alone gives values there.
        world.Audio.Clips.Register(
        [
            new ClipRecipe("Coin", Waveform.Square, 988, 1319, 0.18f, Volume: 0.35f),
            new ClipRecipe("Hit1", Waveform.Noise, 0, 0, 0.12f, Volume: 0.5f, Release: 0.1f),
            new ClipRecipe("Explosion", Waveform.Noise, 0, 0, 0.6f, Volume: 0.6f, Release: 0.5f),
            new ClipRecipe("Intro", Waveform.Triangle, 0, 0, 2f, Volume: 0.4f, Notes: "C4 E4 G4 C5 G4 E4 C4:2", Tempo: 240),
            new ClipRecipe("MusicMenu", Waveform.Triangle, 0, 0, 16f, Volume: 0.3f, Notes: "C4 E4 G4 E4 F4 A4 C5 A4", Tempo: 120),
            new ClipRecipe("MusicTrack1", Waveform.Square, 0, 0, 16f, Volume: 0.2f, Notes: "E4 G4 A4 - E4 G4 B4 A4", Tempo: 140),
            new ClipRecipe("MusicTrack2", Waveform.Triangle, 0, 0, 16f, Volume: 0.3f, Notes: "C4 C4 G4 G4 A4 A4 G4:2", Tempo: 150),
            new ClipRecipe("MusicTrack3", Waveform.Saw, 0, 0, 16f, Volume: 0.18f, Notes: "D3 F3 A3 D4 C4 A3 F3 D3", Tempo: 160),
        ]);
    }
}
