using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lamp;

/// <summary>The lamp as the game finds it: template, pictures of the lantern, its indicator and its beam, and one sound per ability.</summary>
public sealed class LampKit : WeaponKit
{
    public const string FireSound = "LampFire";
    public const string BeamSound = "LampBeam";
    public const string LaserSound = "LampLaser";

    public const string Key = "weapon/lamp";

    public override string Template => Key;

    public override WeaponTuning? Tuning => LampTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => LampTemplate.Build(sprites);

    public override string Picture => LampTemplate.Picture;

    public override IEnumerable<Sprite> Sprites()
    {
        // A lantern standing up: a glass with a flame, a brass frame round it, a handle knob at the bottom (the
        // grip) and a cap at the top, where the light comes out.
        yield return new Sprite(LampTemplate.Picture, new Vector2(0.45f, 1f),
        [
            SpritePart.Rect(0.8f, 0.45f, new Color(1f, 0.95f, 0.75f), 0f, 0.05f),
            SpritePart.Ellipse(0.3f, 0.3f, new Color(1f, 0.6f, 0.15f), 0f, 0.02f),
            SpritePart.Circle(0.4f, new Color(0.35f, 0.25f, 0.12f), 0f, -0.36f),
            SpritePart.Rect(0.9f, 0.12f, new Color(0.75f, 0.55f, 0.2f), 0f, -0.2f),
            SpritePart.Rect(0.1f, 0.45f, new Color(0.75f, 0.55f, 0.2f), -0.4f, 0.05f),
            SpritePart.Rect(0.1f, 0.45f, new Color(0.75f, 0.55f, 0.2f), 0.4f, 0.05f),
            SpritePart.Polygon(new Color(0.75f, 0.55f, 0.2f), new(-0.5f, 0.28f), new(0.5f, 0.28f), new(0.2f, 0.5f), new(-0.2f, 0.5f)),
        ]);
        // The indicator: a small round light on the lantern's frame, tinted by the ready ability.
        yield return new Sprite(LampTemplate.IndicatorPicture, new Vector2(0.14f, 0.14f), [SpritePart.Circle(1f, Color.White)]);
        // The beam: a pale cone of light widening upwards.
        yield return new Sprite(LampTemplate.BeamPicture, new Vector2(1f, 1f),
        [
            SpritePart.Polygon(new Color(1f, 0.95f, 0.55f, 0.35f), new(-0.15f, -0.5f), new(0.15f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)),
            SpritePart.Polygon(new Color(1f, 1f, 0.85f, 0.45f), new(-0.07f, -0.5f), new(0.07f, -0.5f), new(0.22f, 0.5f), new(-0.22f, 0.5f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(FireSound, Waveform.Noise, 0, 0, 0.35f, Volume: 0.3f, Attack: 0.01f, Release: 0.2f, LowPassHz: 1500f),
        new(BeamSound, Waveform.Sine, 520, 780, 0.5f, Volume: 0.25f, Release: 0.2f),
        new(LaserSound, Waveform.Square, 1800, 700, 0.2f, Volume: 0.2f, Decay: 8f),
    ];
}
