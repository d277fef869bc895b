using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Spring;

/// <summary>The spring as the game finds it: template, pictures of the coil, its cap and the spring shot, and its boing, shot and throw sounds.</summary>
public sealed class SpringKit : WeaponKit
{
    public const string BoingSound = "SpringBoing";
    public const string ShotSound = "SpringShot";
    public const string ThrowSound = "SpringThrow";
    public const string LaunchSound = "SpringLaunch";

    public const string Key = "weapon/spring";

    public override string Template => Key;

    public override WeaponTuning? Tuning => SpringTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => SpringTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // A zigzag coil standing on its foot, white so the ability colour shows; the cap on top likewise.
        yield return new Sprite(SpringTemplate.CoilPicture, SpringTuning.Shipped.Box,
        [
            SpritePart.Rect(0.9f, 0.08f, Color.White, 0f, -0.45f),
            SpritePart.Rect(1f, 0.09f, Color.White, 0f, -0.3f, 12f),
            SpritePart.Rect(1f, 0.09f, Color.White, 0f, -0.1f, -12f),
            SpritePart.Rect(1f, 0.09f, Color.White, 0f, 0.1f, 12f),
            SpritePart.Rect(1f, 0.09f, Color.White, 0f, 0.3f, -12f),
        ]);
        yield return new Sprite(SpringTemplate.CapPicture, new Vector2(0.44f, 0.16f), [SpritePart.Rounded(1f, 1f, 0.3f, Color.White)]);
        yield return new Sprite(SpringTemplate.ShotPicture, new Vector2(0.4f, 0.4f),
        [
            SpritePart.Circle(1f, Color.White),
            SpritePart.Rect(0.6f, 0.12f, new Color(0.3f, 0.3f, 0.35f), 0f, 0.2f),
            SpritePart.Rect(0.6f, 0.12f, new Color(0.3f, 0.3f, 0.35f), 0f, -0.2f),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(BoingSound, Waveform.Sine, 180f, 520f, 0.25f, Volume: 0.3f, Release: 0.15f),
        new(ShotSound, Waveform.Square, 600f, 220f, 0.15f, Volume: 0.2f, Release: 0.1f),
        new(ThrowSound, Waveform.Triangle, 300f, 900f, 0.2f, Volume: 0.3f, Release: 0.1f),
        new(LaunchSound, Waveform.Sine, 120f, 900f, 0.3f, Volume: 0.35f, VibratoHz: 14f, VibratoSemitones: 3f),
    ];
}
