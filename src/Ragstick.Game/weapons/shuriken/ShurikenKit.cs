using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shuriken;

/// <summary>The shuriken as the game finds it: template, pictures of the star, its indicators and its fire, and the throw and dash sounds.</summary>
public sealed class ShurikenKit : WeaponKit
{
    public const string ThrowSound = "ShurikenThrow";
    public const string FireSound = "ShurikenFire";

    public const string Key = "weapon/shuriken";

    public override string Template => Key;

    public override WeaponTuning? Tuning => ShurikenTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => ShurikenTemplate.Build(sprites);

    public override string Picture => ShurikenTemplate.Picture;

    public override IEnumerable<Sprite> Sprites()
    {
        var size = new Vector2(ShurikenTemplate.Size, ShurikenTemplate.Size);
        yield return new Sprite(ShurikenTemplate.Picture, size, Star(GameSprites.Steel, new Color(0.3f, 0.3f, 0.35f)));
        // Thrown stars are white so they take their team's colour.
        yield return new Sprite(ShurikenTemplate.StarPicture, new Vector2(0.4f, 0.4f), Star(Color.White, new Color(0.2f, 0.2f, 0.25f)));
        // A small star over the weapon while a throw is ready, a flame while the fire dash is; both white, tinted by the data.
        yield return new Sprite(ShurikenTemplate.ThrowIndicatorPicture, new Vector2(0.22f, 0.22f), Star(Color.White, Color.White));
        yield return new Sprite(ShurikenTemplate.DashIndicatorPicture, new Vector2(0.2f, 0.28f), Flame(Color.White, new Color(1f, 1f, 1f, 0.6f)));
        yield return new Sprite(ShurikenTemplate.FirePicture, new Vector2(1f, 1f),
        [
            SpritePart.Circle(1f, new Color(1f, 0.35f, 0.05f, 0.45f)),
            .. Flame(new Color(1f, 0.55f, 0.1f, 0.85f), new Color(1f, 0.9f, 0.3f, 0.9f)),
        ]);
    }

    /// <summary>Four blades round a hole.</summary>
    private static SpritePart[] Star(Color blade, Color hole) =>
    [
        SpritePart.Polygon(blade, new(0f, 0.5f), new(0.12f, 0.12f), new(-0.12f, 0.12f)),
        SpritePart.Polygon(blade, new(0.5f, 0f), new(0.12f, -0.12f), new(0.12f, 0.12f)),
        SpritePart.Polygon(blade, new(0f, -0.5f), new(-0.12f, -0.12f), new(0.12f, -0.12f)),
        SpritePart.Polygon(blade, new(-0.5f, 0f), new(-0.12f, 0.12f), new(-0.12f, -0.12f)),
        SpritePart.Rect(0.24f, 0.24f, blade),
        SpritePart.Circle(0.1f, hole),
    ];

    private static SpritePart[] Flame(Color outer, Color inner) =>
    [
        SpritePart.Polygon(outer, new(0f, 0.5f), new(0.35f, -0.1f), new(0.2f, -0.45f), new(-0.2f, -0.45f), new(-0.35f, -0.1f)),
        SpritePart.Polygon(inner, new(0f, 0.15f), new(0.15f, -0.2f), new(0f, -0.4f), new(-0.15f, -0.2f)),
    ];

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ThrowSound, Waveform.Noise, 0, 0, 0.12f, Volume: 0.25f, Release: 0.08f, LowPassHz: 6000f),
        new(FireSound, Waveform.Noise, 0, 0, 0.5f, Volume: 0.3f, Attack: 0.05f, Release: 0.25f, LowPassHz: 1800f),
    ];
}
