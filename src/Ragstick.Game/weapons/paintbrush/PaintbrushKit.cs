/*
 * Gathers what the paintbrush hands to the game: its key, tuning record, template builder, four
 * pictures and four sound recipes. PaintbrushTemplate looks the pictures and sounds up by the
 * constants declared here and there, so each name passed to a recipe must be the one the template
 * asks for. Build only delegates; the object itself is assembled in PaintbrushTemplate.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Paintbrush;

/// <summary>The paintbrush as the game finds it: template, brush, crate and steel pictures, and the ink's sounds.</summary>
public sealed class PaintbrushKit : WeaponKit
{
    public const string InkSound = "PaintbrushInk";
    public const string HoldSound = "InkHold";
    public const string SteelSound = "InkSteel";
    public const string CrateSound = "InkCrate";

    /// <summary>
    /// Also given to FileFor in PaintbrushTuning, so changing it changes which tuning file is read
    /// as well as the template's key.
    /// </summary>
    public const string Key = "weapon/paintbrush";

    public override string Template => Key;

    public override WeaponTuning? Tuning => PaintbrushTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => PaintbrushTemplate.Build(sprites);

    public override string Picture => PaintbrushTemplate.HeadPicture;

    /// <summary>
    /// The sizes are written here and not taken from the tuning, so changing HeadBox or HandleBox
    /// resizes the colliders but not these pictures.
    /// </summary>
    public override IEnumerable<Sprite> Sprites()
    {
        // Bristles (white, coloured at the tip by the indicator) in a steel ferrule.
        yield return new Sprite(PaintbrushTemplate.HeadPicture, new Vector2(0.26f, 0.45f),
        [
            SpritePart.Polygon(new Color(0.95f, 0.9f, 0.8f), new(-0.5f, -0.2f), new(0.5f, -0.2f), new(0.3f, 0.5f), new(-0.3f, 0.5f)),
            SpritePart.Rect(1f, 0.35f, GameSprites.Steel, 0f, -0.33f),
        ]);
        yield return new Sprite(PaintbrushTemplate.HandlePicture, new Vector2(0.1f, 0.8f), [SpritePart.Capsule(1f, 1f, GameSprites.Wood)]);
        // The crate's planks and the steel's rivets, drawn over the bar's ink colour.
        yield return new Sprite(PaintbrushTemplate.CratePicture, Vector2.One,
        [
            SpritePart.Rect(1f, 0.12f, new Color(1f, 1f, 1f, 0.5f), 0f, 0.44f),
            SpritePart.Rect(1f, 0.12f, new Color(1f, 1f, 1f, 0.5f), 0f, -0.44f),
            SpritePart.Rect(0.12f, 1.3f, new Color(1f, 1f, 1f, 0.5f), 0f, 0f, 45f),
        ]);
        // Partly transparent, so the black that LayBar gives the bar's ink shows through the band.
        yield return new Sprite(PaintbrushTemplate.SteelPicture, Vector2.One,
        [
            SpritePart.Rect(1f, 0.2f, new Color(0.5f, 0.5f, 0.55f, 0.8f), 0f, 0.3f),
        ]);
    }

    /// <summary>
    /// PaintbrushInk plays the first at every flick; Encre plays one of the others when the drop
    /// takes hold, turns to steel or turns to a crate.
    /// </summary>
    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(InkSound, Waveform.Noise, 2000, 800, 0.15f, Volume: 0.25f, LowPassHz: 2500f),
        new(HoldSound, Waveform.Triangle, 300, 500, 0.2f, Volume: 0.3f),
        new(SteelSound, Waveform.Square, 220, 200, 0.25f, Volume: 0.25f, Decay: 5f),
        new(CrateSound, Waveform.Triangle, 160, 100, 0.3f, Volume: 0.35f),
    ];
}
