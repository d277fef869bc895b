using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bow;

/// <summary>The bow as the game finds it: template, pictures and the sound of a loosed arrow.</summary>
public sealed class BowKit : WeaponKit
{
    public const string ShotSound = "BowShot";

    public const string Key = "weapon/bow";

    public override string Template => Key;

    public override WeaponTuning? Tuning => BowTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => BowTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // The limb bends forward (up) from the string's ends, low on both sides, through the grip in the middle.
        yield return new Sprite(BowTemplate.Picture, new Vector2(1.2f, 1.2f),
        [
            SpritePart.Rect(0.3f, 0.08f, GameSprites.Wood, -0.34f, -0.06f, 40f),
            SpritePart.Rect(0.3f, 0.08f, GameSprites.Wood, 0.34f, -0.06f, -40f),
            SpritePart.Rect(0.26f, 0.09f, GameSprites.Wood, -0.14f, 0.09f, 15f),
            SpritePart.Rect(0.26f, 0.09f, GameSprites.Wood, 0.14f, 0.09f, -15f),
            SpritePart.Rounded(0.12f, 0.14f, 0.02f, GameSprites.DarkWood, 0f, 0.12f),
        ]);
        // An arrow pointing right: shaft, head and feathers; tinted by team, outlined dark so it reads on any sky.
        var outline = new Color(0.08f, 0.08f, 0.1f);
        yield return new Sprite("Arrow", new Vector2(0.6f, 0.15f),
        [
            SpritePart.Rect(0.86f, 0.45f, outline, -0.05f, 0f),
            SpritePart.Polygon(outline, new(0.26f, 0.7f), new(0.56f, 0f), new(0.26f, -0.7f)),
            SpritePart.Rect(0.22f, 1f, outline, -0.42f, 0f),
            SpritePart.Rect(0.8f, 0.2f, Color.White, -0.05f, 0f),
            SpritePart.Polygon(Color.White, new(0.3f, 0.5f), new(0.5f, 0f), new(0.3f, -0.5f)),
            SpritePart.Rect(0.15f, 0.8f, new Color(0.9f, 0.9f, 0.9f), -0.42f, 0f),
        ]);
        // The burst an arrow leaves where it vanishes: splinters flying apart.
        yield return new Sprite(BowTemplate.BurstPicture, new Vector2(0.8f, 0.8f), Splinters().ToArray());
    }

    private static IEnumerable<SpritePart> Splinters()
    {
        for (var i = 0; i < 8; i++)
        {
            var at = MathX.FromAngle(i * 45f + 20f) * 0.3f;
            yield return SpritePart.Rect(0.32f, 0.07f, i % 2 == 0 ? GameSprites.Wood : new Color(0.95f, 0.88f, 0.7f), at.X, at.Y, i * 45f + 20f);
        }
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ShotSound, Waveform.Triangle, 260, 120, 0.12f, Volume: 0.35f),
    ];
}
