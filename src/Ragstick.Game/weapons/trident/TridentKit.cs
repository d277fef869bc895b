/*
 * Gives the game the trident's content under one key: its template, its tuning record, and the
 * recipes of its pictures and sounds. Build hands over to TridentTemplate, which looks up in the
 * sprite library the picture names that Sprites yields here, and asks for clips by the sound names
 * that Clips yields. A name must therefore stay the same on both sides, which the shared constants
 * see to.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Trident;

/// <summary>The trident as the game finds it: template, pictures of the shaft, the prongs, the gem and the fish, and the three abilities' sounds.</summary>
public sealed class TridentKit : WeaponKit
{
    public const string ThrowSound = "TridentThrow";
    public const string WaveSound = "TridentWave";
    public const string FishSound = "TridentFish";

    /// <summary>
    /// TridentTuning builds its tuning file from this key too, so changing it moves both the
    /// template's name and the place the numbers are read from.
    /// </summary>
    public const string Key = "weapon/trident";

    public override string Template => Key;

    public override WeaponTuning? Tuning => TridentTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => TridentTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        yield return new Sprite(TridentTemplate.ShaftPicture, new Vector2(0.12f, 2.4f), [SpritePart.Rect(1f, 1f, GameSprites.Gold)]);
        // Three prongs pointing down, in the colour of the ability ready.
        yield return new Sprite(TridentTemplate.ProngsPicture, new Vector2(0.7f, 0.6f),
        [
            SpritePart.Rect(1f, 0.2f, Color.White, 0f, 0.4f),
            SpritePart.Polygon(Color.White, new(-0.5f, 0.3f), new(-0.35f, 0.3f), new(-0.42f, -0.5f)),
            SpritePart.Polygon(Color.White, new(-0.08f, 0.3f), new(0.08f, 0.3f), new(0f, -0.5f)),
            SpritePart.Polygon(Color.White, new(0.35f, 0.3f), new(0.5f, 0.3f), new(0.42f, -0.5f)),
        ]);
        // White like the prongs, since the controller paints both renderers with the ability's
        // colour, and plain white on firing.
        yield return new Sprite(TridentTemplate.GemPicture, new Vector2(0.22f, 0.22f), [SpritePart.Circle(1f, Color.White)]);
        // A fish swimming up its own axis.
        yield return new Sprite(TridentTemplate.FishPicture, new Vector2(0.4f, 0.8f),
        [
            SpritePart.Ellipse(0.8f, 0.7f, Color.White, 0f, 0.1f),
            SpritePart.Polygon(Color.White, new(0f, -0.2f), new(0.45f, -0.5f), new(-0.45f, -0.5f)),
            SpritePart.Circle(0.15f, new Color(0.1f, 0.1f, 0.15f), 0.15f, 0.3f),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ThrowSound, Waveform.Noise, 0, 0, 0.25f, Volume: 0.3f, Attack: 0.02f, Release: 0.2f, LowPassHz: 2200f),
        new(WaveSound, Waveform.Noise, 0, 0, 0.8f, Volume: 0.3f, Attack: 0.2f, Release: 0.4f, LowPassHz: 700f),
        new(FishSound, Waveform.Sine, 500, 900, 0.2f, Volume: 0.3f, VibratoHz: 18f, VibratoSemitones: 2f),
    ];
}
