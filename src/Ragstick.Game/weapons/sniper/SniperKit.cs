/*
 * Supplies what the sniper needs from outside its own classes: pictures drawn from shapes and
 * sounds described as recipes, under names that SniperTemplate uses to fetch them again. Build
 * hands over to SniperTemplate, which looks the pictures up in the sprite library it is given, so
 * they must be in the library under these names by then. The numbers of the weapon itself come
 * from SniperTuning.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Sniper;

/// <summary>The sniper as the game finds it: template, pictures and sounds.</summary>
public sealed class SniperKit : WeaponKit
{
    /// <summary>
    /// Names the template and also, through FileFor in SniperTuning, leads to the tuning file;
    /// changing it affects both.
    /// </summary>
    public const string Key = "weapon/sniper";

    public const string RiflePicture = "Sniper";
    public const string ScopePicture = "SniperScope";
    public const string SightPicture = "SniperSight";
    public const string BulletPicture = "SniperBullet";
    /// <summary>
    /// Shared with SniperTemplate, which shifts the line by minus half this length (-3), so that
    /// one end of the dotted line lies at the sight's turning point. A change here moves both
    /// together.
    /// </summary>
    public const float SightLength = 6f;

    public const string ShotSound = "SniperShot";
    public const string ReloadSound = "SniperReload";
    public const string RicochetSound = "SniperRicochet";
    public const string HeadShotSound = "SniperHeadShot";
    public const string BodyHitSound = "SniperBodyHit";
    public const string ImpactSound = "SniperImpact";

    public override string Template => Key;

    public override WeaponTuning? Tuning => SniperTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => SniperTemplate.Build(sprites);

    /// <summary>
    /// The barrel, body and stock are white because SniperCont tints the whole picture, black while
    /// it reloads; a coloured part would tint differently.
    /// </summary>
    public override IEnumerable<Sprite> Sprites()
    {
        // Lying down, muzzle to the right: a long thin barrel, the body and magazine, and a stock at the back.
        yield return new Sprite(RiflePicture, new Vector2(1f, 0.16f),
        [
            SpritePart.Rect(0.55f, 0.22f, Color.White, 0.2f, 0.05f),
            SpritePart.Rounded(0.42f, 0.7f, 0.05f, Color.White, -0.22f, 0f),
            SpritePart.Polygon(Color.White, new(-0.5f, -0.45f), new(-0.5f, 0.4f), new(-0.38f, 0.4f), new(-0.33f, -0.1f)),
            SpritePart.Rect(0.06f, 0.55f, new Color(0.2f, 0.2f, 0.22f), -0.05f, -0.45f),
        ]);
        // The lens sits near the right end (x 0.42), the muzzle side of the rifle picture. The
        // template turns both pictures by 90 degrees, so they stay aligned along the rifle's y
        // axis.
        yield return new Sprite(ScopePicture, new Vector2(0.4f, 0.1f),
            [SpritePart.Rounded(1f, 1f, 0.3f, new Color(0.15f, 0.15f, 0.18f)), SpritePart.Circle(0.7f, new Color(0.5f, 0.8f, 1f), 0.42f, 0f)]);
        // A dotted red line.
        yield return new Sprite(SightPicture, new Vector2(SightLength, 0.05f),
            Enumerable.Range(0, 12).Select(i => SpritePart.Rect(0.05f, 1f, new Color(1f, 0.15f, 0.1f, 0.7f), -0.475f + i * (1f / 12f), 0f)).ToArray());
        // The faint second capsule is 2.2 high and centred at -0.6, so it runs from 0.5, level
        // with the bullet's tip, down to -1.7 as a streak.
        yield return new Sprite(BulletPicture, new Vector2(0.12f, 0.34f),
            [SpritePart.Capsule(1, 1, Color.White), SpritePart.Capsule(0.5f, 2.2f, new Color(1f, 1f, 1f, 0.35f), 0f, -0.6f)]);
    }

    /// <summary>
    /// Noise has no pitch, hence the zero frequencies; its low-pass limit sets how dull it sounds,
    /// from 2500 for the shot down to 900 for a body hit.
    /// </summary>
    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ShotSound, Waveform.Noise, 0, 0, 0.3f, Volume: 0.5f, Decay: 12f, LowPassHz: 2500f,
            Layers: [new(ShotSound + "Crack", Waveform.Square, 1600, 200, 0.06f, Volume: 0.35f)]),
        new(ReloadSound, Waveform.Square, 500, 500, 0.05f, Volume: 0.25f,
            Layers: [new(ReloadSound + "Bolt", Waveform.Square, 800, 800, 0.05f, Volume: 0.25f, Attack: 0.1f)]),
        new(RicochetSound, Waveform.Sine, 2400, 900, 0.25f, Volume: 0.25f, VibratoHz: 30f, VibratoSemitones: 1f),
        new(HeadShotSound, Waveform.Triangle, 1200, 1800, 0.15f, Volume: 0.4f),
        new(BodyHitSound, Waveform.Noise, 0, 0, 0.12f, Volume: 0.4f, Decay: 20f, LowPassHz: 900f),
        new(ImpactSound, Waveform.Noise, 0, 0, 0.18f, Volume: 0.35f, Decay: 15f, LowPassHz: 1600f),
    ];
}
