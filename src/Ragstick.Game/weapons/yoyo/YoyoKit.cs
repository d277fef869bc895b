using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Yoyo;

/// <summary>The yoyo as the game finds it: template, pictures and the sounds of the throw, the wind and the kick.</summary>
public sealed class YoyoKit : WeaponKit
{
    public const string Key = "weapon/yoyo";

    public const string BallPicture = "Yoyo";
    public const string CorePicture = "YoyoCore";
    public const string WindPicture = "YoyoWind";
    public const string SignPicture = "YoyoWindSign";

    public const string ThrowSound = "YoyoThrow";
    public const string WindSound = "YoyoWind";
    public const string KickSound = "YoyoKick";

    public override string Template => Key;

    public override WeaponTuning? Tuning => YoyoTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => YoyoTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // The ball's outer disc and its core, both white so the ready special tints them.
        yield return new Sprite(BallPicture, Vector2.One, [SpritePart.Circle(1f, Color.White), SpritePart.Rect(1f, 0.12f, new Color(0.2f, 0.2f, 0.25f))]);
        yield return new Sprite(CorePicture, Vector2.One, [SpritePart.Circle(1f, Color.White)]);
        // The wind zone, a pale whirl, and the sign shown on the fighter while it is ready.
        yield return new Sprite(WindPicture, Vector2.One,
        [
            SpritePart.Circle(1f, new Color(0.7f, 0.9f, 1f, 0.18f)),
            SpritePart.Ellipse(0.8f, 0.25f, new Color(0.85f, 0.95f, 1f, 0.35f), 0f, 0.15f),
            SpritePart.Ellipse(0.6f, 0.2f, new Color(0.85f, 0.95f, 1f, 0.35f), 0.05f, -0.15f),
        ]);
        yield return new Sprite(SignPicture, Vector2.One, [SpritePart.Ellipse(1f, 1f, new Color(0.6f, 0.9f, 1f, 0.45f))]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ThrowSound, Waveform.Triangle, 500, 900, 0.15f, Volume: 0.25f),
        new(WindSound, Waveform.Noise, 0, 0, 0.6f, Volume: 0.25f, LowPassHz: 800f, VibratoHz: 4f, VibratoSemitones: 2f),
        new(KickSound, Waveform.Square, 200, 500, 0.2f, Volume: 0.25f),
    ];
}
