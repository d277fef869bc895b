using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Saber;

/// <summary>The saber as the game finds it: template, pictures of a blade, its hilt, the laser, the glow and the spin field, and the two stance sounds.</summary>
public sealed class SaberKit : WeaponKit
{
    public const string SingleSound = "SaberSingle";
    public const string DualSound = "SaberDual";

    public const string Key = "weapon/saber";

    public override string Template => Key;

    public override WeaponTuning? Tuning => SaberTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => SaberTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // A glowing blade pointing up from the hilt, white so it takes the armed power's colour.
        yield return new Sprite(SaberTemplate.BladePicture, new Vector2(0.12f, 1.1f),
        [
            SpritePart.Rounded(1f, 1f, 0.5f, Color.White),
            SpritePart.Rect(0.4f, 0.95f, new Color(1f, 1f, 1f, 0.9f)),
        ]);
        yield return new Sprite(SaberTemplate.HiltPicture, new Vector2(0.16f, 0.3f),
        [
            SpritePart.Rect(1f, 1f, Color.White),
            SpritePart.Rect(1.2f, 0.15f, new Color(0.3f, 0.3f, 0.35f), 0f, 0.45f),
        ]);
        yield return new Sprite(SaberTemplate.LaserPicture, new Vector2(0.2f, 0.6f), [SpritePart.Rounded(1f, 1f, 0.5f, new Color(0.6f, 1f, 1f, 0.95f))]);
        yield return new Sprite(SaberTemplate.GlowPicture, new Vector2(0.5f, 0.5f),
        [
            SpritePart.Circle(1f, new Color(0.6f, 1f, 1f, 0.45f)),
            SpritePart.Circle(0.45f, new Color(1f, 1f, 1f, 0.85f)),
        ]);
        // The spin field: two bright arcs round the blade.
        yield return new Sprite(SaberTemplate.SpinPicture, new Vector2(1f, 1f),
        [
            SpritePart.Polygon(new Color(1f, 1f, 0.4f, 0.5f), new(-0.5f, 0f), new(-0.3f, 0.4f), new(0f, 0.5f), new(-0.1f, 0.35f)),
            SpritePart.Polygon(new Color(1f, 1f, 0.4f, 0.5f), new(0.5f, 0f), new(0.3f, -0.4f), new(0f, -0.5f), new(0.1f, -0.35f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(SingleSound, Waveform.Sine, 180, 90, 0.3f, Volume: 0.4f, Attack: 0.02f, Release: 0.2f),
        new(DualSound, Waveform.Sine, 120, 220, 0.3f, Volume: 0.4f, Attack: 0.02f, Release: 0.2f),
    ];
}
