using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Guitar;

/// <summary>The guitar as the game finds it: template, pictures of the guitar and of its three powers, and their sounds.</summary>
public sealed class GuitarKit : WeaponKit
{
    public const string AttackSound = "GuitarAttack";
    public const string WaveSound = "GuitarWave";
    public const string ThrowSound = "GuitarThrow";

    public const string Key = "weapon/guitar";

    public override string Template => Key;

    public override WeaponTuning? Tuning => GuitarTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => GuitarTemplate.Build(sprites);

    public override string Picture => GuitarTemplate.Picture;

    public override IEnumerable<Sprite> Sprites()
    {
        // A guitar standing on its body: a white body (tinted by the ready power), a brown neck over it up to the
        // head at the top, a dark sound hole and bridge.
        yield return new Sprite(GuitarTemplate.Picture, new Vector2(0.4f, 1f),
        [
            SpritePart.Circle(1f, Color.White, 0f, -0.3f),
            SpritePart.Circle(0.8f, Color.White, 0f, -0.05f),
            SpritePart.Rect(0.12f, 0.55f, new Color(0.45f, 0.28f, 0.15f), 0f, 0.2f),
            SpritePart.Rect(0.2f, 0.12f, new Color(0.3f, 0.18f, 0.1f), 0f, 0.46f),
            SpritePart.Circle(0.28f, new Color(0.15f, 0.1f, 0.08f), 0f, -0.12f),
            SpritePart.Rect(0.35f, 0.05f, new Color(0.15f, 0.1f, 0.08f), 0f, -0.38f),
        ]);
        // The attack: a jagged orange shock round the guitar.
        yield return new Sprite(GuitarTemplate.AttackPicture, new Vector2(1f, 1f),
        [
            SpritePart.Polygon(new Color(1f, 0.5f, 0.15f, 0.55f), new(0f, 0.5f), new(0.15f, 0.2f), new(0.5f, 0.3f), new(0.25f, 0f),
                new(0.5f, -0.3f), new(0.15f, -0.2f), new(0f, -0.5f), new(-0.15f, -0.2f), new(-0.5f, -0.3f), new(-0.25f, 0f),
                new(-0.5f, 0.3f), new(-0.15f, 0.2f)),
        ]);
        // The stage wave: pale blue rings.
        yield return new Sprite(GuitarTemplate.WavePicture, new Vector2(1f, 1f),
        [
            SpritePart.Circle(1f, new Color(0.4f, 0.9f, 1f, 0.25f)),
            SpritePart.Circle(0.66f, new Color(0.4f, 0.9f, 1f, 0.3f)),
            SpritePart.Circle(0.33f, new Color(0.7f, 1f, 1f, 0.45f)),
        ]);
        // The throw's trail: a green streak behind the flying guitar.
        yield return new Sprite(GuitarTemplate.TrailPicture, new Vector2(0.4f, 1f),
        [
            SpritePart.Polygon(new Color(0.75f, 1f, 0.35f, 0.5f), new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(AttackSound, Waveform.Square, 196, 98, 0.35f, Volume: 0.25f, Decay: 5f, LowPassHz: 2400f),
        new(WaveSound, Waveform.Saw, 330, 660, 0.6f, Volume: 0.22f, Release: 0.25f, LowPassHz: 3000f),
        new(ThrowSound, Waveform.Square, 520, 260, 0.4f, Volume: 0.22f, Decay: 4f, LowPassHz: 2600f),
    ];
}
