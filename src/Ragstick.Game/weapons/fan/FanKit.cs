using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Fan;

/// <summary>The fan as the game finds it: template, pictures of a fan piece, the aim indicator, the tornado, the wind head and a wind segment, and the two sounds.</summary>
public sealed class FanKit : WeaponKit
{
    public const string TornadoSound = "FanTornado";
    public const string WindSound = "FanWind";

    public const string Key = "weapon/fan";

    public override string Template => Key;

    public override WeaponTuning? Tuning => FanTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => FanTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // A folding fan opened upwards from its rivet, white so it takes the ability's colour, with dark ribs.
        yield return new Sprite(FanTemplate.Picture, new Vector2(0.6f, 0.65f),
        [
            SpritePart.Polygon(Color.White, new(0f, -0.45f), new(-0.5f, 0.25f), new(-0.3f, 0.45f), new(0f, 0.5f), new(0.3f, 0.45f), new(0.5f, 0.25f)),
            SpritePart.Rect(0.05f, 0.9f, new Color(0.35f, 0.25f, 0.2f), 0f, 0f),
            SpritePart.Circle(0.12f, new Color(0.35f, 0.25f, 0.2f), 0f, -0.42f),
        ]);
        // The aim indicator: a fading arrow pointing up its own axis.
        yield return new Sprite(FanTemplate.IndicatorPicture, new Vector2(0.35f, 1.2f),
        [
            SpritePart.Polygon(new Color(1f, 1f, 1f, 0.35f), new(-0.3f, -0.5f), new(0.3f, -0.5f), new(0.3f, 0.2f), new(0.5f, 0.2f), new(0f, 0.5f), new(-0.5f, 0.2f), new(-0.3f, 0.2f)),
        ]);
        // The tornado: stacked grey-blue whirls, wide at the top.
        yield return new Sprite(FanTemplate.TornadoPicture, new Vector2(0.9f, 1.1f),
        [
            SpritePart.Ellipse(1f, 0.22f, new Color(0.75f, 0.85f, 0.95f, 0.8f), 0f, 0.38f),
            SpritePart.Ellipse(0.75f, 0.2f, new Color(0.75f, 0.85f, 0.95f, 0.75f), 0.05f, 0.15f),
            SpritePart.Ellipse(0.5f, 0.18f, new Color(0.75f, 0.85f, 0.95f, 0.7f), -0.05f, -0.08f),
            SpritePart.Ellipse(0.28f, 0.16f, new Color(0.75f, 0.85f, 0.95f, 0.65f), 0.03f, -0.3f),
        ]);
        yield return new Sprite(FanTemplate.HeadPicture, new Vector2(0.8f, 0.8f),
        [
            SpritePart.Circle(1f, new Color(0.85f, 1f, 0.9f, 0.55f)),
            SpritePart.Circle(0.5f, new Color(1f, 1f, 1f, 0.8f)),
        ]);
        yield return new Sprite(FanTemplate.SegmentPicture, new Vector2(0.9f, 1.2f),
        [
            SpritePart.Polygon(new Color(0.85f, 1f, 0.9f, 0.3f), new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.3f, 0.5f), new(-0.3f, 0.5f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(TornadoSound, Waveform.Noise, 0, 0, 0.35f, Volume: 0.35f, Attack: 0.05f, Release: 0.25f),
        new(WindSound, Waveform.Noise, 0, 0, 0.6f, Volume: 0.35f, Attack: 0.15f, Release: 0.35f),
    ];
}
