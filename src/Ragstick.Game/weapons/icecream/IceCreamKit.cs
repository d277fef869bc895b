using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.IceCream;

/// <summary>The ice cream as the game finds it: template, the cone, the scoop, the ice shot and the throw's sound.</summary>
public sealed class IceCreamKit : WeaponKit
{
    public const string ShotSound = "IceCreamThrow";

    public const string Key = "weapon/ice-cream";

    private static readonly Color Waffle = new(0.85f, 0.62f, 0.32f);
    private static readonly Color WaffleLine = new(0.65f, 0.42f, 0.18f);

    public override string Template => Key;

    public override WeaponTuning? Tuning => IceCreamTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => IceCreamTemplate.Build(sprites);

    public override string Picture => IceCreamTemplate.ScoopPicture;

    public override IEnumerable<Sprite> Sprites()
    {
        // The cone points down to the grip; two darker lines draw its waffle.
        yield return new Sprite(IceCreamTemplate.ConePicture, new Vector2(0.5f, 1f),
        [
            SpritePart.Polygon(Waffle, new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0f, -0.5f)),
            SpritePart.Rect(0.06f, 0.8f, WaffleLine, -0.12f, 0.05f, 25f),
            SpritePart.Rect(0.06f, 0.8f, WaffleLine, 0.12f, 0.05f, -25f),
        ]);
        // A white scoop (tinted by the indicator) with a drip over the cone's rim.
        yield return new Sprite(IceCreamTemplate.ScoopPicture, new Vector2(1f, 1f),
        [
            SpritePart.Circle(0.9f, Color.White, 0f, 0.05f),
            SpritePart.Ellipse(1f, 0.35f, Color.White, 0f, -0.3f),
            SpritePart.Circle(0.2f, Color.White, 0.25f, -0.45f),
        ]);
        // An ice shard: a pale diamond with a bright core.
        yield return new Sprite(IceCreamTemplate.ShotPicture, new Vector2(0.4f, 0.4f),
        [
            SpritePart.Polygon(new Color(0.7f, 0.92f, 1f), new(0f, 0.5f), new(0.35f, 0f), new(0f, -0.5f), new(-0.35f, 0f)),
            SpritePart.Polygon(Color.White, new(0f, 0.25f), new(0.15f, 0f), new(0f, -0.25f), new(-0.15f, 0f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ShotSound, Waveform.Triangle, 1500, 2200, 0.25f, Volume: 0.3f, Decay: 8f),
    ];
}
