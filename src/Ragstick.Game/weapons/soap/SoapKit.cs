/*
 * Supplies the soap's pictures and sounds and passes the building of the weapon on to
 * SoapTemplate. The picture names belong to SoapTemplate and the sound names to this class, yet
 * each side uses both: the kit makes the items under those names and the template fetches them by
 * the same constants.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Soap;

/// <summary>The soap as the game finds it: template, pictures of the bar, its bubbles and the ghost's puff, and its blow, pop, ghost and throw sounds.</summary>
public sealed class SoapKit : WeaponKit
{
    public const string BlowSound = "SoapBlow";
    public const string PopSound = "SoapPop";
    public const string GhostSound = "SoapGhost";
    public const string ThrowSound = "SoapThrow";

    /// <summary>
    /// Also leads SoapTuning to its data file if that follows the sniper's pattern, so treat it as
    /// more than a label.
    /// </summary>
    public const string Key = "weapon/soap";

    public override string Template => Key;

    public override WeaponTuning? Tuning => SoapTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => SoapTemplate.Build(sprites);

    /// <summary>
    /// The bar takes its size from the same tuned box that SoapTemplate gives the weapon's frame,
    /// so the picture keeps matching the body when the box is retuned.
    /// </summary>
    public override IEnumerable<Sprite> Sprites()
    {
        // A rounded bar, white so the ability colour shows, with a shine.
        yield return new Sprite(SoapTemplate.Picture, SoapTuning.Shipped.Box,
        [
            SpritePart.Rounded(1f, 1f, 0.35f, Color.White),
            SpritePart.Ellipse(0.4f, 0.25f, new Color(1f, 1f, 1f, 0.8f), -0.18f, 0.2f),
        ]);
        yield return new Sprite(SoapTemplate.BubblePicture, new Vector2(0.4f, 0.4f),
        [
            SpritePart.Circle(1f, new Color(1f, 1f, 1f, 0.45f)),
            SpritePart.Circle(0.3f, new Color(1f, 1f, 1f, 0.9f), -0.2f, 0.2f),
        ]);
        // Drawn one unit wide, so the scale of the bubble object, which starts at zero, directly
        // gives its width.
        yield return new Sprite(SoapTemplate.BigBubblePicture, new Vector2(1f, 1f),
        [
            SpritePart.Circle(1f, new Color(0.75f, 0.9f, 1f, 0.3f)),
            SpritePart.Circle(0.2f, new Color(1f, 1f, 1f, 0.8f), -0.25f, 0.25f),
        ]);
        yield return new Sprite(SoapTemplate.PuffPicture, new Vector2(1.4f, 1.4f),
        [
            SpritePart.Circle(1f, new Color(0.9f, 0.9f, 1f, 0.4f)),
            SpritePart.Circle(0.6f, new Color(1f, 1f, 1f, 0.5f), 0.15f, 0.1f),
        ]);
    }

    /// <summary>
    /// A pitch pair is start and end: the blow rises from 300 to 700, while the throw falls from
    /// 500 to 250. The ghost's noise has no pitch and is shaped by its low-pass limit instead.
    /// </summary>
    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(BlowSound, Waveform.Sine, 300f, 700f, 0.4f, Volume: 0.25f, Attack: 0.05f, Release: 0.2f),
        new(PopSound, Waveform.Sine, 900f, 1500f, 0.06f, Volume: 0.3f, Release: 0.04f),
        new(GhostSound, Waveform.Noise, 0, 0, 0.3f, Volume: 0.25f, Attack: 0.05f, Release: 0.2f, LowPassHz: 2500f),
        new(ThrowSound, Waveform.Triangle, 500f, 250f, 0.2f, Volume: 0.3f, Release: 0.1f),
    ];
}
