using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Umbrella;

/// <summary>The umbrella as the game finds it: template, pictures and the sounds of the jet, the shield and the opening.</summary>
public sealed class UmbrellaKit : WeaponKit
{
    public const string Key = "weapon/umbrella";

    public const string CanopyPicture = "Umbrella";
    public const string BarPicture = "UmbrellaBar";
    public const string OpenPicture = "UmbrellaOpen";
    public const string WaterPicture = "UmbrellaWater";

    public const string JetSound = "UmbrellaJet";
    public const string ExpandSound = "UmbrellaExpand";
    public const string OpenSound = "UmbrellaOpen";

    private static readonly Color Handle = new(0.35f, 0.22f, 0.12f);

    public override string Template => Key;

    public override WeaponTuning? Tuning => UmbrellaTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => UmbrellaTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // The closed canopy, furled along the shaft towards the tip (+x); white, tinted by the ready ability.
        yield return new Sprite(CanopyPicture, new Vector2(1f, 0.3f),
        [
            SpritePart.Polygon(Color.White, new(-0.2f, -0.45f), new(-0.2f, 0.45f), new(0.42f, 0.08f), new(0.42f, -0.08f)),
            SpritePart.Polygon(new Color(1f, 1f, 1f, 0.5f), new(-0.05f, -0.3f), new(-0.05f, 0.3f), new(0.05f, 0.25f), new(0.05f, -0.25f)),
        ]);
        // The shaft with its crook at the handle end (-x) and the ferrule at the tip.
        yield return new Sprite(BarPicture, new Vector2(1f, 0.3f),
        [
            SpritePart.Rect(0.95f, 0.12f, GameSprites.Steel, 0.02f, 0f),
            SpritePart.Rect(0.16f, 0.3f, Handle, -0.42f, 0f),
            SpritePart.Rect(0.08f, 0.45f, Handle, -0.5f, -0.2f),
            SpritePart.Rect(0.06f, 0.18f, GameSprites.Steel, 0.49f, 0f),
        ]);
        // The opened canopy: a dome bulging towards the tip, with its ribs.
        yield return new Sprite(OpenPicture, new Vector2(0.55f, 1f),
        [
            SpritePart.Polygon(new Color(0.95f, 0.3f, 0.35f), new(-0.5f, -0.5f), new(0f, -0.4f), new(0.4f, -0.2f), new(0.5f, 0f), new(0.4f, 0.2f), new(0f, 0.4f), new(-0.5f, 0.5f)),
            SpritePart.Polygon(new Color(1f, 0.95f, 0.95f), new(-0.5f, -0.18f), new(0.45f, -0.06f), new(0.45f, 0.06f), new(-0.5f, 0.18f)),
        ]);
        // A disc of water whose inner waves flow with the shared material.
        var waves = ProceduralTextures.Stripes(WaterPicture, 32, 8, new Color(0.3f, 0.6f, 1f, 0.9f), new Color(0.75f, 0.9f, 1f, 0.9f));
        yield return new Sprite(WaterPicture, Vector2.One,
        [
            SpritePart.Circle(1f, new Color(0.35f, 0.65f, 1f, 0.55f)),
            SpritePart.Picture(waves, 0.62f, 0.62f, Color.White),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(JetSound, Waveform.Noise, 0, 0, 0.6f, Volume: 0.25f, LowPassHz: 2500f),
        new(ExpandSound, Waveform.Sine, 200, 700, 0.35f, Volume: 0.3f, VibratoHz: 12f, VibratoSemitones: 1f),
        new(OpenSound, Waveform.Noise, 0, 0, 0.12f, Volume: 0.3f, LowPassHz: 1200f, Decay: 20f),
    ];
}
