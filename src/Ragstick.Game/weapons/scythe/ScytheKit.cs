using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Scythe;

/// <summary>The scythe as the game finds it: template, the blade and the handle, and the sound of the souls.</summary>
public sealed class ScytheKit : WeaponKit
{
    public const string SoulSound = "ScytheSouls";

    public const string Key = "weapon/scythe";

    public override string Template => Key;

    public override WeaponTuning? Tuning => ScytheTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => ScytheTemplate.Build(sprites);

    public override string Picture => ScytheTemplate.BladePicture;

    public override IEnumerable<Sprite> Sprites()
    {
        // Drawn along the picture's y from its centre (on the handle) outwards, the tip hooking down (−x); white so
        // the indicator colour shows, with a steel edge.
        yield return new Sprite(ScytheTemplate.BladePicture, new Vector2(0.45f, 1.6f),
        [
            SpritePart.Polygon(Color.White, new(0.35f, -0.03f), new(0.5f, 0.15f), new(0.35f, 0.35f), new(-0.1f, 0.5f), new(-0.5f, 0.48f), new(0f, 0.3f), new(0.1f, 0.12f), new(0f, -0.03f)),
            SpritePart.Polygon(GameSprites.Steel, new(-0.5f, 0.48f), new(0f, 0.3f), new(0.1f, 0.12f), new(0f, 0.13f), new(-0.1f, 0.3f)),
        ]);
        // A soul: a bright core with three wisps trailing round it as it whirls; white so the team colour shows.
        var wisp = new Color(1f, 1f, 1f, 0.7f);
        yield return new Sprite(ScytheTemplate.SoulPicture, new Vector2(1.8f, 1.8f),
        [
            SpritePart.Circle(1f, new Color(1f, 1f, 1f, 0.18f)),
            SpritePart.Capsule(0.5f, 0.16f, wisp, 0.12f, 0.3f) with { Rotation = 20f },
            SpritePart.Capsule(0.5f, 0.16f, wisp, -0.32f, -0.05f) with { Rotation = 140f },
            SpritePart.Capsule(0.5f, 0.16f, wisp, 0.2f, -0.25f) with { Rotation = 260f },
            SpritePart.Circle(0.42f, new Color(1f, 1f, 1f, 0.85f)),
            SpritePart.Circle(0.18f, Color.White),
        ]);
        yield return new Sprite(ScytheTemplate.HandlePicture, new Vector2(0.06f, 1f),
        [
            SpritePart.Rect(1f, 1f, GameSprites.DarkWood),
            SpritePart.Rect(1.6f, 0.04f, GameSprites.Wood, 0f, -0.2f),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(SoulSound, Waveform.Sine, 520, 260, 0.6f, Volume: 0.3f, VibratoHz: 6f, VibratoSemitones: 2f, Release: 0.3f),
    ];
}
