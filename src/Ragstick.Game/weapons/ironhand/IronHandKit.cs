using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.IronHand;

/// <summary>The iron hand as the game finds it: template, pictures of the fist, its flame and its jet, and the sounds of fire and laser.</summary>
public sealed class IronHandKit : WeaponKit
{
    public const string FireSound = "IronHandFire";
    public const string LaserSound = "IronHandLaser";

    public const string Key = "weapon/iron-hand";

    public override string Template => Key;

    public override WeaponTuning? Tuning => IronHandTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => IronHandTemplate.Build(sprites);

    public override string Picture => IronHandTemplate.Picture;

    public override IEnumerable<Sprite> Sprites()
    {
        // A metal gauntlet standing up: the cuff at the bottom, the fist at the top with its knuckles, and a
        // thumb on one side (the side the picture flips).
        yield return new Sprite(IronHandTemplate.Picture, new Vector2(0.4f, 1f),
        [
            SpritePart.Rect(0.8f, 0.4f, new Color(0.45f, 0.48f, 0.55f), 0f, -0.28f),
            SpritePart.Rect(0.9f, 0.06f, new Color(0.3f, 0.32f, 0.38f), 0f, -0.1f),
            SpritePart.Rounded(1f, 0.42f, 0.15f, new Color(0.7f, 0.73f, 0.8f), 0f, 0.22f),
            SpritePart.Rect(0.9f, 0.05f, new Color(0.35f, 0.37f, 0.42f), 0f, 0.32f),
            SpritePart.Rect(0.9f, 0.05f, new Color(0.35f, 0.37f, 0.42f), 0f, 0.2f),
            SpritePart.Rounded(0.3f, 0.3f, 0.1f, new Color(0.6f, 0.63f, 0.7f), -0.5f, 0.12f),
        ]);
        // The indicator: a round gem on the back of the fist, tinted by the ready ability.
        yield return new Sprite(IronHandTemplate.IndicatorPicture, new Vector2(0.16f, 0.16f), [SpritePart.Circle(1f, Color.White)]);
        // The flame: an orange tongue with a yellow core, pointing up.
        yield return new Sprite(IronHandTemplate.FlamePicture, new Vector2(0.5f, 1f),
        [
            SpritePart.Polygon(new Color(1f, 0.4f, 0.1f, 0.8f), new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.15f, 0.5f), new(-0.1f, 0.3f)),
            SpritePart.Polygon(new Color(1f, 0.9f, 0.4f, 0.9f), new(-0.25f, -0.5f), new(0.25f, -0.5f), new(0f, 0.1f)),
        ]);
        // The jet: a narrow blue-white plume, pointing up.
        yield return new Sprite(IronHandTemplate.JetPicture, new Vector2(0.3f, 1f),
        [
            SpritePart.Polygon(new Color(0.45f, 0.75f, 1f, 0.75f), new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)),
            SpritePart.Polygon(new Color(0.9f, 0.97f, 1f, 0.9f), new(-0.2f, -0.5f), new(0.2f, -0.5f), new(0f, 0f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(FireSound, Waveform.Noise, 0, 0, 0.6f, Volume: 0.3f, Attack: 0.03f, Release: 0.3f, LowPassHz: 1200f),
        new(LaserSound, Waveform.Saw, 1400, 500, 0.25f, Volume: 0.22f, Decay: 6f),
    ];
}
