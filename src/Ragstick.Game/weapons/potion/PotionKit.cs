/*
 * Describes the potion to the weapon framework: its key, tuning record, pictures and sound
 * recipes. Sprites and Clips register these under the names that PotionTemplate asks for through
 * sprites.Get and WeaponSounds.Clip, so a potion name used there needs its entry here. Build
 * leaves the assembly of the weapon to PotionTemplate, and the kit itself keeps no state.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Potion;

/// <summary>The potion as the game finds it: template, flask and liquid pictures, and its sounds.</summary>
public sealed class PotionKit : WeaponKit
{
    public const string GrowSound = "PotionGrow";
    public const string ShrinkSound = "PotionShrink";
    public const string ThrowSound = "PotionThrow";
    public const string BlastSound = "PotionBlast";

    public const string Key = "weapon/potion";

    public override string Template => Key;

    public override WeaponTuning? Tuning => PotionTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => PotionTemplate.Build(sprites);

    public override string Picture => PotionTemplate.Picture;

    public override IEnumerable<Sprite> Sprites()
    {
        // Both bottles share these two colours, so the thrown flask matches the held one.
        var glass = new Color(0.75f, 0.9f, 1f);
        var cork = new Color(0.6f, 0.4f, 0.2f);
        // A round-bellied bottle with a cork; the liquid (tinted by the ready ability) fills its belly.
        yield return new Sprite(PotionTemplate.Picture, new Vector2(0.45f, 0.7f),
        [
            SpritePart.Ellipse(1f, 0.64f, glass, 0f, -0.18f),
            SpritePart.Rect(0.36f, 0.43f, glass, 0f, 0.25f),
            SpritePart.Rect(0.44f, 0.11f, cork, 0f, 0.45f),
        ]);
        // The circle is white so that the indicator's colour shows as it is set; a coloured circle
        // would shift it.
        yield return new Sprite(PotionTemplate.LiquidPicture, new Vector2(0.4f, 0.4f), [SpritePart.Circle(1f, Color.White)]);
        yield return new Sprite(PotionTemplate.FlaskPicture, new Vector2(0.3f, 0.4f),
        [
            SpritePart.Ellipse(1f, 0.75f, glass, 0f, -0.12f),
            SpritePart.Rect(0.34f, 0.35f, glass, 0f, 0.3f),
            SpritePart.Rect(0.4f, 0.12f, cork, 0f, 0.46f),
        ]);
    }

    /// <summary>
    /// The shrink takes the grow's numbers in reverse, 520 to 180 instead of 180 to 520, so it
    /// sounds like the growth undone.
    /// </summary>
    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(GrowSound, Waveform.Sine, 180, 520, 0.5f, Volume: 0.35f),
        new(ShrinkSound, Waveform.Sine, 520, 180, 0.4f, Volume: 0.3f),
        new(ThrowSound, Waveform.Noise, 1200, 600, 0.15f, Volume: 0.3f, LowPassHz: 3000f),
        new(BlastSound, Waveform.Noise, 300, 60, 0.5f, Volume: 0.5f, Decay: 4f, LowPassHz: 1200f),
    ];
}
