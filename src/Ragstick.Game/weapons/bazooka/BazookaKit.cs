using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bazooka;

/// <summary>The bazooka as the game finds it: template, pictures and the sounds of a rocket, a banana and its blast.</summary>
public sealed class BazookaKit : WeaponKit
{
    public const string Key = "weapon/bazooka";

    public const string TubePicture = "Bazooka";
    public const string RocketPicture = "BazookaRocket";
    public const string BananaPicture = "Banana";

    public const string RocketSound = "BazookaRocket";
    public const string BananaSound = "BazookaBanana";
    public const string BlastSound = "BananaBlast";

    public override string Template => Key;

    public override WeaponTuning? Tuning => BazookaTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => BazookaTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // Lying down, muzzle to the right: a wide tube with a flared mouth, a grip and a sight on top.
        yield return new Sprite(TubePicture, new Vector2(1f, 0.22f),
        [
            SpritePart.Rounded(0.9f, 0.7f, 0.05f, new Color(0.35f, 0.45f, 0.3f), -0.02f, 0f),
            SpritePart.Rect(0.08f, 1f, new Color(0.25f, 0.3f, 0.2f), 0.46f, 0f),
            SpritePart.Rect(0.06f, 0.9f, new Color(0.25f, 0.3f, 0.2f), -0.3f, 0f),
            SpritePart.Rect(0.12f, 0.6f, GameSprites.DarkWood, -0.12f, -0.55f),
            SpritePart.Rect(0.14f, 0.3f, GameSprites.Steel, 0.1f, 0.45f),
        ]);
        // A rocket pointing right: a white body (tinted by team) and a grey nose.
        yield return new Sprite(RocketPicture, new Vector2(0.34f, 0.14f),
        [
            SpritePart.Rect(0.7f, 0.7f, Color.White, -0.1f, 0f),
            SpritePart.Polygon(new Color(0.6f, 0.6f, 0.62f), new(0.25f, 0.4f), new(0.5f, 0f), new(0.25f, -0.4f)),
            SpritePart.Polygon(Color.White, new(-0.5f, 0.5f), new(-0.3f, 0f), new(-0.5f, -0.5f)),
        ]);
        // A curved banana with dark tips.
        yield return new Sprite(BananaPicture, new Vector2(0.5f, 0.5f),
        [
            SpritePart.Polygon(Color.White, new(-0.45f, 0.3f), new(-0.2f, -0.2f), new(0.2f, -0.3f), new(0.45f, 0.1f), new(0.15f, -0.05f), new(-0.2f, 0.05f)),
            SpritePart.Circle(0.12f, new Color(0.35f, 0.25f, 0.1f), -0.44f, 0.3f),
            SpritePart.Circle(0.1f, new Color(0.35f, 0.25f, 0.1f), 0.45f, 0.1f),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(RocketSound, Waveform.Noise, 0, 0, 0.2f, Volume: 0.35f, Decay: 10f, LowPassHz: 1400f),
        new(BananaSound, Waveform.Square, 220, 520, 0.18f, Volume: 0.3f,
            Layers: [new(BananaSound + "Puff", Waveform.Noise, 0, 0, 0.15f, Volume: 0.25f, Decay: 14f, LowPassHz: 900f)]),
        new(BlastSound, Waveform.Noise, 0, 0, 0.45f, Volume: 0.5f, Decay: 6f, LowPassHz: 900f),
    ];
}
