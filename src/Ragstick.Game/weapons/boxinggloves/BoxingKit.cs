using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.BoxingGloves;

/// <summary>The boxing gloves as the game finds them: template, pictures of a glove, its trail and its thrust, and the two punch sounds.</summary>
public sealed class BoxingKit : WeaponKit
{
    public const string PunchSound = "GlovePunch";
    public const string SecondPunchSound = "GlovePunch2";

    public const string Key = "weapon/boxing-gloves";

    public override string Template => Key;

    public override WeaponTuning? Tuning => BoxingTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => BoxingTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // A glove seen from the side, fist up: a round mitt, the thumb on its left, a pale cuff; it shows the ability's colour.
        yield return new Sprite(BoxingTemplate.Picture, new Vector2(0.5f, 0.56f),
        [
            SpritePart.Circle(1f, Color.White, 0f, 0.08f),
            SpritePart.Ellipse(0.35f, 0.5f, new Color(0.85f, 0.85f, 0.85f), -0.42f, 0f),
            SpritePart.Rect(0.7f, 0.25f, new Color(0.95f, 0.95f, 0.9f), 0f, -0.4f),
        ]);
        // The flurry's trail: a streak behind the glove.
        yield return new Sprite(BoxingTemplate.TrailPicture, new Vector2(0.3f, 0.6f),
        [
            SpritePart.Polygon(new Color(1f, 0.4f, 0.3f, 0.55f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0f, -0.5f)),
        ]);
        // The thrust: a pale shock ring that flies from the glove.
        yield return new Sprite(BoxingTemplate.ThrustPicture, new Vector2(0.6f, 0.6f),
        [
            SpritePart.Ellipse(1f, 0.55f, new Color(1f, 1f, 1f, 0.7f)),
            SpritePart.Ellipse(0.6f, 0.3f, new Color(1f, 1f, 1f, 0.35f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(PunchSound, Waveform.Noise, 0, 0, 0.12f, Volume: 0.4f, Attack: 0.005f, Release: 0.1f),
        new(SecondPunchSound, Waveform.Noise, 0, 0, 0.1f, Volume: 0.35f, Attack: 0.005f, Release: 0.08f),
    ];
}
