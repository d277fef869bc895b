/*
 * Supplies the bomb's content under one key: the template, the tuning record, two pictures and the
 * recipes for three sounds. The picture and sound names join the two halves of the weapon: Sprites
 * and Clips define content under them, and BombTemplate asks for the same names while it assembles
 * the scene object. Build therefore relies on a sprite library that holds these pictures.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bomb;

/// <summary>The bomb as the game finds it: template, the two bombs' pictures and the sounds of a throw and of each blast.</summary>
public sealed class BombKit : WeaponKit
{
    /// <summary>
    /// BombTuning passes this key to FileFor too, so a new value changes which tuning file is
    /// looked for as well as the template's name.
    /// </summary>
    public const string Key = "weapon/bomb";

    public const string BombPicture = "ThrowingBomb";
    public const string MegaBombPicture = "ThrowingMegaBomb";

    public const string ThrowSound = "BombThrow";
    public const string BlastSound = "BombBlast";
    public const string MegaBlastSound = "MegaBombBlast";

    public override string Template => Key;

    public override WeaponTuning? Tuning => BombTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => BombTemplate.Build(sprites);

    /// <summary>
    /// In hand the mega bomb comes out half as large again: 0.8 times BombTemplate's scale of 1.7
    /// is 1.36, against 0.5 times 1.8, which is 0.9.
    /// </summary>
    public override IEnumerable<Sprite> Sprites()
    {
        // A round bomb (tinted) with a shine, a cap and a fuse to the right.
        yield return new Sprite(BombPicture, new Vector2(0.5f, 0.5f),
        [
            SpritePart.Circle(0.8f, Color.White, -0.05f, -0.05f),
            SpritePart.Circle(0.2f, new Color(1f, 1f, 1f, 0.5f), -0.2f, 0.12f),
            SpritePart.Rect(0.2f, 0.16f, GameSprites.Steel, 0.3f, 0.25f, -45f),
            SpritePart.Rect(0.2f, 0.05f, GameSprites.Wood, 0.42f, 0.38f, -30f),
            SpritePart.Circle(0.1f, new Color(1f, 0.8f, 0.2f), 0.48f, 0.44f),
        ]);
        // The mega bomb: larger, with a white band and two fuses.
        yield return new Sprite(MegaBombPicture, new Vector2(0.8f, 0.8f),
        [
            SpritePart.Circle(0.85f, Color.White, -0.05f, -0.05f),
            SpritePart.Rect(0.85f, 0.12f, new Color(0.95f, 0.95f, 0.9f), -0.05f, -0.05f, 30f),
            SpritePart.Rect(0.18f, 0.14f, GameSprites.Steel, 0.3f, 0.28f, -45f),
            SpritePart.Rect(0.2f, 0.04f, GameSprites.Wood, 0.42f, 0.42f, -20f),
            SpritePart.Rect(0.2f, 0.04f, GameSprites.Wood, 0.36f, 0.46f, -70f),
            SpritePart.Circle(0.09f, new Color(1f, 0.8f, 0.2f), 0.5f, 0.45f),
            SpritePart.Circle(0.09f, new Color(1f, 0.5f, 0.1f), 0.38f, 0.52f),
        ]);
    }

    /// <summary>
    /// The mega blast differs from the ordinary one by a lower decay and low-pass cutoff, and by a
    /// sine layer added to the noise.
    /// </summary>
    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ThrowSound, Waveform.Noise, 0, 0, 0.15f, Volume: 0.25f, Decay: 18f, LowPassHz: 2200f),
        new(BlastSound, Waveform.Noise, 0, 0, 0.5f, Volume: 0.5f, Decay: 6f, LowPassHz: 900f),
        new(MegaBlastSound, Waveform.Noise, 0, 0, 0.9f, Volume: 0.6f, Decay: 3.5f, LowPassHz: 600f,
            Layers: [new(MegaBlastSound + "Boom", Waveform.Sine, 90, 40, 0.7f, Volume: 0.4f, Decay: 4f)]),
    ];
}
