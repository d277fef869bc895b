/*
 * Supplies the wheel's content: its template key, tuning record, drawn pictures and turbo sound.
 * Build hands the assembly to WheelTemplate, while Sprites and Clips describe the pictures and the
 * sound in code, under the names held in the constants.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Wheel;

/// <summary>The wheels as the game finds them: template, pictures and the turbo's sound.</summary>
public sealed class WheelKit : WeaponKit
{
    public const string Key = "weapon/wheel";

    public const string WheelPicture = "Wheel";
    public const string ChargePicture = "WheelCharge";
    public const string FlamePicture = "WheelFlame";

    public const string TurboSound = "WheelTurbo";

    public static readonly Color Tyre = new(0.12f, 0.12f, 0.14f);

    public override string Template => Key;

    public override WeaponTuning? Tuning => WheelTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => WheelTemplate.Build(sprites);

    /// <summary>
    /// Pictures are made lazily, anew on each enumeration. Parts are listed from back to front: the
    /// dark 0.55 disc over the steel 0.7 disc leaves a steel rim, and three bars through the centre
    /// at 0, 60 and 120 degrees make six spokes.
    /// </summary>
    public override IEnumerable<Sprite> Sprites()
    {
        // A tyre with a steel rim and spokes, so its turning shows.
        yield return new Sprite(WheelPicture, Vector2.One,
        [
            SpritePart.Circle(1f, Tyre),
            SpritePart.Circle(0.7f, GameSprites.Steel),
            SpritePart.Circle(0.55f, Tyre),
            SpritePart.Rect(0.55f, 0.08f, GameSprites.Steel),
            SpritePart.Rect(0.55f, 0.08f, GameSprites.Steel, rotation: 60f),
            SpritePart.Rect(0.55f, 0.08f, GameSprites.Steel, rotation: 120f),
            SpritePart.Circle(0.2f, GameSprites.Steel),
        ]);
        // The charge ring on the hub, shown while the turbo is ready.
        yield return new Sprite(ChargePicture, Vector2.One, [SpritePart.Circle(1f, new Color(1f, 0.8f, 0.2f)), SpritePart.Circle(0.45f, GameSprites.Steel)]);
        // Both triangles have their wide edge at +x and taper towards -x; the yellow core ends at
        // the middle, the orange one at the far edge.
        yield return new Sprite(FlamePicture, new Vector2(0.9f, 0.45f),
        [
            SpritePart.Polygon(new Color(1f, 0.45f, 0.1f, 0.85f), new(0.5f, 0.5f), new(0.5f, -0.5f), new(-0.5f, 0f)),
            SpritePart.Polygon(new Color(1f, 0.9f, 0.4f, 0.9f), new(0.5f, 0.25f), new(0.5f, -0.25f), new(0f, 0f)),
        ]);
    }

    /// <summary>
    /// The recipe carries the TurboSound name, so a lookup of the clip should use that constant.
    /// </summary>
    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(TurboSound, Waveform.Saw, 90, 260, 0.45f, Volume: 0.3f, LowPassHz: 1500f, VibratoHz: 25f, VibratoSemitones: 1f),
    ];
}
