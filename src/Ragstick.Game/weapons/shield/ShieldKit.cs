/*
 * Supplies the shield under one key: its tuning record, the built object, one sprite and three
 * sound recipes. The same key also picks the tuning file that ShieldTuning reads. Build hands over
 * to ShieldTemplate, which looks the sprite and the clips up again by name, so the names given out
 * here have to match the ones it asks for.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shield;

/// <summary>The shield as the game finds it: template, picture and sounds.</summary>
public sealed class ShieldKit : WeaponKit
{
    public const string GrowSound = "ShieldGrow";
    public const string ThrowSound = "ShieldThrow";
    public const string WaveSound = "ShieldWave";

    public const string Key = "weapon/shield";

    public override string Template => Key;

    public override WeaponTuning? Tuning => ShieldTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => ShieldTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // Points are fractions of the size around the centre, so x 0.5 lies 0.6 to the side.
        yield return new Sprite("Shield", new Vector2(1.2f, 1.4f),
        [
            SpritePart.Polygon(GameSprites.Steel, new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.45f, -0.1f), new(0, -0.5f), new(-0.45f, -0.1f)),
            SpritePart.Polygon(GameSprites.Gold, new(-0.1f, 0.4f), new(0.1f, 0.4f), new(0.1f, -0.3f), new(0, -0.38f), new(-0.1f, -0.3f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(GrowSound, Waveform.Triangle, 400, 800, 0.3f, Volume: 0.3f),
        new(ThrowSound, Waveform.Noise, 0, 0, 0.3f, Volume: 0.3f, Attack: 0.1f, Release: 0.15f),
        new(WaveSound, Waveform.Sine, 900, 300, 0.25f, Volume: 0.3f),
    ];
}
