using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Flashlight;

/// <summary>The flashlight as the game finds it: template, pictures and the sounds of the beam, the light and a ready ability.</summary>
public sealed class FlashlightKit : WeaponKit
{
    public const string Key = "weapon/flashlight";

    public const string TorchPicture = "Flashlight";
    public const string LensPicture = "FlashlightLens";
    public const string ConePicture = "LightCone";

    public const string BeamSound = "FlashlightBeam";
    public const string LightSound = "FlashlightLight";
    public const string ReadySound = "FlashlightReady";

    public override string Template => Key;

    public override WeaponTuning? Tuning => FlashlightTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => FlashlightTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // Upright, head down: a tinted handle widening to the head at the bottom.
        yield return new Sprite(TorchPicture, new Vector2(0.3f, 1f),
        [
            SpritePart.Rect(0.6f, 0.7f, Color.White, 0f, 0.12f),
            SpritePart.Polygon(GameSprites.Steel, new(-0.3f, -0.22f), new(0.3f, -0.22f), new(0.5f, -0.45f), new(-0.5f, -0.45f)),
            SpritePart.Rect(0.3f, 0.1f, new Color(0.2f, 0.2f, 0.22f), 0f, 0.3f),
        ]);
        yield return new Sprite(LensPicture, new Vector2(0.3f, 0.1f), [SpritePart.Ellipse(1f, 0.6f, Color.White)]);
        // A cone opening downwards from its tip.
        yield return new Sprite(ConePicture, Vector2.One, [SpritePart.Polygon(Color.White, new(0f, 0.5f), new(0.5f, -0.5f), new(-0.5f, -0.5f))]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(BeamSound, Waveform.Saw, 900, 1400, 0.3f, Volume: 0.25f, VibratoHz: 30f, VibratoSemitones: 1f),
        new(LightSound, Waveform.Sine, 600, 1200, 0.15f, Volume: 0.3f),
        new(ReadySound, Waveform.Triangle, 1000, 1000, 0.08f, Volume: 0.3f),
    ];
}
