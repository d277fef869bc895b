using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Flail;

/// <summary>The flail as the game finds it: template, pictures of the ball, its explosion and ring, and the explosion's sound.</summary>
public sealed class FlailKit : WeaponKit
{
    public const string BlastSound = "FlailBlast";

    public const string Key = "weapon/flail";

    public override string Template => Key;

    public override WeaponTuning? Tuning => FlailTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => FlailTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // A round ball with four spikes; drawn white so it takes the indicator's colour.
        yield return new Sprite(FlailTemplate.Picture, new Vector2(1f, 1f),
        [
            SpritePart.Circle(0.72f, Color.White),
            SpritePart.Polygon(Color.White, new(-0.08f, 0.3f), new(0f, 0.5f), new(0.08f, 0.3f)),
            SpritePart.Polygon(Color.White, new(-0.08f, -0.3f), new(0f, -0.5f), new(0.08f, -0.3f)),
            SpritePart.Polygon(Color.White, new(0.3f, -0.08f), new(0.5f, 0f), new(0.3f, 0.08f)),
            SpritePart.Polygon(Color.White, new(-0.3f, -0.08f), new(-0.5f, 0f), new(-0.3f, 0.08f)),
        ]);
        // The explosion: a red-orange star around a hot core.
        yield return new Sprite(FlailTemplate.BlastPicture, new Vector2(1f, 1f),
        [
            SpritePart.Polygon(new Color(0.95f, 0.3f, 0.1f, 0.6f), new(0f, 0.5f), new(0.12f, 0.12f), new(0.5f, 0f), new(0.12f, -0.12f),
                new(0f, -0.5f), new(-0.12f, -0.12f), new(-0.5f, 0f), new(-0.12f, 0.12f)),
            SpritePart.Circle(0.6f, new Color(1f, 0.85f, 0.5f, 0.85f)),
        ]);
        // The shock ring.
        yield return new Sprite(FlailTemplate.RingPicture, new Vector2(1f, 1f),
        [
            SpritePart.Circle(1f, new Color(1f, 1f, 1f, 0.3f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(BlastSound, Waveform.Noise, 0, 0, 0.35f, Volume: 0.45f, Attack: 0.005f, Release: 0.25f),
    ];
}
