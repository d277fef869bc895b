/*
 * Supplies the hoverboard's content: tuning, the object tree made by HoverboardTemplate, two
 * sprites and five synthesised clips. The template fetches sprites and clips by the constants used
 * here, so both sides must keep sharing them. HoverboardTuning is read for the deck's size as well
 * as for the build, which ties the picture to the physical board.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Hoverboard;

/// <summary>The hoverboard as the game finds it: template, board and gauge pictures, and its sounds.</summary>
public sealed class HoverboardKit : WeaponKit
{
    public const string EmptySound = "HoverboardEmpty";
    public const string PlacedSound = "HoverboardPlaced";
    public const string MountSound = "HoverboardMount";
    public const string PulseSound = "HoverboardPulse";
    public const string BoostSound = "HoverboardBoost";

    public const string Key = "weapon/hoverboard";

    public override string Template => Key;

    public override WeaponTuning? Tuning => HoverboardTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => HoverboardTemplate.Build(sprites);

    public override string Picture => HoverboardTemplate.Picture;

    public override IEnumerable<Sprite> Sprites()
    {
        // The template's collider uses the same width and length, so the drawn deck and the box
        // that collides stay equal when the tuning changes.
        var t = HoverboardTuning.Shipped;
        // A dark deck with rounded ends and a cyan stripe; the jet's nozzle at the tail (its +y end).
        yield return new Sprite(HoverboardTemplate.Picture, new Vector2(t.BoardWidth, t.BoardLength),
        [
            SpritePart.Rounded(1f, 1f, 0.07f, new Color(0.15f, 0.17f, 0.22f)),
            SpritePart.Rect(0.2f, 0.85f, new Color(0.2f, 0.9f, 1f), -0.3f, 0f),
            SpritePart.Rect(0.9f, 0.06f, GameSprites.Steel, 0f, 0.45f),
        ]);
        // A plain white unit square takes its colour from the renderer's tint and its size from
        // scaling.
        yield return new Sprite(HoverboardTemplate.GaugePicture, Vector2.One, [SpritePart.Rect(1f, 1f, Color.White)]);
    }

    /// <summary>
    /// BoostSound goes to the boosted shot's launcher, while the other four go to the controller as
    /// an ordered array.
    /// </summary>
    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(EmptySound, Waveform.Square, 300, 120, 0.3f, Volume: 0.3f),
        new(PlacedSound, Waveform.Triangle, 220, 330, 0.12f, Volume: 0.4f),
        new(MountSound, Waveform.Saw, 180, 600, 0.35f, Volume: 0.3f),
        new(PulseSound, Waveform.Noise, 900, 400, 0.18f, Volume: 0.3f, LowPassHz: 2000f),
        new(BoostSound, Waveform.Saw, 700, 1400, 0.2f, Volume: 0.3f),
    ];
}
