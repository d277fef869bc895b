/*
 * Supplies the magnet weapon's content: its key, tuning, object builder, pictures made from simple
 * shapes and synthesised sounds. Pictures and sounds are declared under shared constants, and
 * MagnetTemplate looks them up by those same constants while Build assembles the weapon. The
 * pictures therefore have to be in the sprite library passed to Build before it is called.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Magnet;

/// <summary>The magnet as the game finds it: template, the horseshoe, its fields and grab, and the sound of each ability.</summary>
public sealed class MagnetKit : WeaponKit
{
    public const string ThrowSound = "MagnetThrow";
    public const string GrabSound = "MagnetGrab";
    public const string AttractSound = "MagnetAttract";
    public const string RepelSound = "MagnetRepel";

    /// <summary>
    /// Also selects the tuning file, since MagnetTuning passes it to FileFor; changing it changes
    /// which file is looked up.
    /// </summary>
    public const string Key = "weapon/magnet";

    public override string Template => Key;

    public override WeaponTuning? Tuning => MagnetTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => MagnetTemplate.Build(sprites);

    public override string Picture => MagnetTemplate.Picture;

    public override IEnumerable<Sprite> Sprites()
    {
        // A white horseshoe (tinted by team) opening along +x, with steel poles, outlined in black so a magnet
        // tinted like its owner still shows against the owner's body.
        var outline = new Color(0.05f, 0.05f, 0.08f);
        // The lower pole is red and the upper one steel, so the controller's vertical flip visibly
        // swaps them. The dark parts extend 0.08 beyond the white arms above and below: 0.36 +
        // 0.22 = 0.58 against 0.36 + 0.14 = 0.5.
        yield return new Sprite(MagnetTemplate.Picture, new Vector2(1f, 0.8f),
        [
            SpritePart.Rect(0.9f, 0.44f, outline, 0.1f, 0.36f),
            SpritePart.Rect(0.9f, 0.44f, outline, 0.1f, -0.36f),
            SpritePart.Rect(0.46f, 1.16f, outline, -0.35f, 0f),
            SpritePart.Rect(0.7f, 0.28f, Color.White, 0.15f, 0.36f),
            SpritePart.Rect(0.7f, 0.28f, Color.White, 0.15f, -0.36f),
            SpritePart.Rect(0.3f, 1f, Color.White, -0.35f, 0f),
            SpritePart.Rect(0.2f, 0.28f, GameSprites.Steel, 0.4f, 0.36f),
            SpritePart.Rect(0.2f, 0.28f, new Color(0.9f, 0.25f, 0.2f), 0.4f, -0.36f),
        ]);
        // Plain white, so the tint the template sets on the stuck field's renderer gives the
        // colour.
        yield return new Sprite(MagnetTemplate.FieldPicture, new Vector2(1f, 1f), [SpritePart.Circle(1f, Color.White)]);
        // Four arrows pointing in, or out.
        yield return new Sprite(MagnetTemplate.AttractPicture, new Vector2(1f, 1f), Arrows(inwards: true));
        yield return new Sprite(MagnetTemplate.RepelPicture, new Vector2(1f, 1f), Arrows(inwards: false));
        yield return new Sprite(MagnetTemplate.GrabPicture, new Vector2(1f, 1f),
        [
            SpritePart.Circle(1f, new Color(1f, 1f, 1f, 0.35f)),
            SpritePart.Circle(0.4f, new Color(1f, 1f, 1f, 0.8f)),
        ]);
    }

    private static SpritePart[] Arrows(bool inwards)
    {
        var colour = new Color(1f, 1f, 1f, 0.8f);
        // Each triangle has its base at far and its tip at near, measured from the centre. Inwards
        // puts the base at 0.45 and the tip at 0.3; outwards swaps them, so near is then the
        // larger number.
        var (near, far) = inwards ? (0.3f, 0.45f) : (0.45f, 0.3f);
        return
        [
            SpritePart.Polygon(colour, new(-0.06f, far), new(0.06f, far), new(0f, near)),
            SpritePart.Polygon(colour, new(-0.06f, -far), new(0.06f, -far), new(0f, -near)),
            SpritePart.Polygon(colour, new(far, -0.06f), new(far, 0.06f), new(near, 0f)),
            SpritePart.Polygon(colour, new(-far, -0.06f), new(-far, 0.06f), new(-near, 0f)),
        ];
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ThrowSound, Waveform.Noise, 0, 0, 0.25f, Volume: 0.25f, LowPassHz: 2500f),
        new(GrabSound, Waveform.Saw, 110, 220, 0.4f, Volume: 0.2f, VibratoHz: 18f, VibratoSemitones: 0.5f),
        new(AttractSound, Waveform.Sine, 180, 120, 0.5f, Volume: 0.3f, VibratoHz: 25f, VibratoSemitones: 0.7f),
        new(RepelSound, Waveform.Sine, 120, 240, 0.3f, Volume: 0.3f),
    ];
}
