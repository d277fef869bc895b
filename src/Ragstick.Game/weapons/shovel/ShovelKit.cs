using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shovel;

/// <summary>The shovel as the game finds it: template, pictures of the handle, the blade, a clod and the ride's impact, and the swing's sound.</summary>
public sealed class ShovelKit : WeaponKit
{
    public const string SwingSound = "ShovelSwing";

    public const string Key = "weapon/shovel";

    public override string Template => Key;

    public override WeaponTuning? Tuning => ShovelTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => ShovelTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // The handle with a T grip at the top; the blade is a picture of its own, tinted by the ability ready.
        yield return new Sprite(ShovelTemplate.HandlePicture, ShovelTemplate.Size,
        [
            SpritePart.Rect(0.22f, 0.8f, GameSprites.Wood, 0f, 0.08f),
            SpritePart.Rect(0.8f, 0.05f, GameSprites.DarkWood, 0f, 0.475f),
        ]);
        yield return new Sprite(ShovelTemplate.BladePicture, new Vector2(0.55f, 0.65f),
        [
            SpritePart.Polygon(Color.White, new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.45f, -0.2f), new(0f, -0.5f), new(-0.45f, -0.2f)),
            SpritePart.Rect(0.14f, 0.5f, new Color(0.7f, 0.7f, 0.7f), 0f, 0.25f),
        ]);
        yield return new Sprite(ShovelTemplate.ClodPicture, new Vector2(0.3f, 0.3f),
        [
            SpritePart.Polygon(Color.White, new(-0.5f, -0.2f), new(-0.2f, 0.45f), new(0.35f, 0.4f), new(0.5f, -0.1f), new(0.1f, -0.5f)),
        ]);
        yield return new Sprite(ShovelTemplate.ImpactPicture, new Vector2(1.2f, 0.6f),
        [
            SpritePart.Ellipse(1f, 1f, new Color(1f, 0.85f, 0.5f, 0.6f)),
            SpritePart.Ellipse(0.5f, 0.5f, new Color(1f, 1f, 0.9f, 0.8f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        // A low whoosh of a heavy swing.
        new(SwingSound, Waveform.Noise, 0, 0, 0.25f, Volume: 0.3f, Attack: 0.04f, Release: 0.15f, LowPassHz: 1500f),
    ];
}
