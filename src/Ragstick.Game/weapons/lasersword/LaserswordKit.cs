/*
 * Gathers what the game needs to offer the laser sword: its key, its tuning, the template builder,
 * and the recipes for its pictures and sounds. Pictures and clips are tied to LaserswordTemplate
 * by shared name constants, so a name it looks up needs its recipe here.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.LaserSword;

/// <summary>The laser sword as the game finds it: template, pictures of the blade, the hilt and the indicators, and the shots' and the throw's sounds.</summary>
public sealed class LaserswordKit : WeaponKit
{
    public const string ForceSound = "LaserForce";
    public const string ElectricSound = "LaserElectric";
    public const string ThrowSound = "LaserThrow";

    /// <summary>
    /// Names the template and, through FileFor, also selects the tuning file.
    /// </summary>
    public const string Key = "weapon/laser-sword";

    public override string Template => Key;

    public override WeaponTuning? Tuning => LaserswordTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => LaserswordTemplate.Build(sprites);

    /// <summary>
    /// Part sizes and offsets are fractions of the picture: the glow spans -0.29 to 0.49 of the
    /// height and the hilt -0.49 to -0.27, so they overlap slightly and leave no gap.
    /// </summary>
    public override IEnumerable<Sprite> Sprites()
    {
        // A glowing blade with a white core above a dark hilt.
        yield return new Sprite(LaserswordTemplate.BladePicture, new Vector2(0.24f, 1.6f),
        [
            SpritePart.Rect(0.8f, 0.78f, new Color(1f, 0.25f, 0.3f), 0f, 0.1f),
            SpritePart.Rect(0.35f, 0.74f, new Color(1f, 0.9f, 0.9f), 0f, 0.1f),
            SpritePart.Rect(1f, 0.22f, new Color(0.2f, 0.2f, 0.24f), 0f, -0.38f),
        ]);
        yield return new Sprite(LaserswordTemplate.HiltPicture, new Vector2(0.16f, 0.08f), [SpritePart.Rect(1f, 1f, GameSprites.Steel)]);
        // White, because the template gives each indicator its ability's colour.
        yield return new Sprite(LaserswordTemplate.IndicatorPicture, new Vector2(0.12f, 0.12f), [SpritePart.Circle(1f, Color.White)]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ForceSound, Waveform.Saw, 180, 60, 0.3f, Volume: 0.3f, Attack: 0.01f, Release: 0.2f),
        new(ElectricSound, Waveform.Square, 1200, 400, 0.25f, Volume: 0.25f, VibratoHz: 30f, VibratoSemitones: 3f),
        new(ThrowSound, Waveform.Sine, 300, 900, 0.35f, Volume: 0.3f, VibratoHz: 12f, VibratoSemitones: 1f),
    ];
}
