using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.PlasmaGuns;

/// <summary>The plasma guns as the game finds them: template, pictures and the sounds of a bolt and of a burst shot.</summary>
public sealed class PlasmaGunsKit : WeaponKit
{
    public const string Key = "weapon/plasma-guns";

    public const string GunPicture = "PlasmaGun";
    public const string BoltPicture = "PlasmaBolt";

    public const string BoltSound = "PlasmaBolt";
    public const string BurstSound = "PlasmaBurst";

    public override string Template => Key;

    public override WeaponTuning? Tuning => PlasmaGunsTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => PlasmaGunsTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // Lying down, muzzle to the right: a rounded body with a glowing coil, a grip and a short emitter.
        yield return new Sprite(GunPicture, new Vector2(1f, 0.45f),
        [
            SpritePart.Rounded(0.8f, 0.5f, 0.2f, new Color(0.82f, 0.84f, 0.9f), -0.05f, 0.2f),
            SpritePart.Rect(0.4f, 0.2f, new Color(0.3f, 0.9f, 1f), -0.05f, 0.2f),
            SpritePart.Rounded(0.26f, 0.6f, 0.08f, new Color(0.25f, 0.25f, 0.3f), -0.28f, -0.2f),
            SpritePart.Rect(0.18f, 0.26f, new Color(0.25f, 0.25f, 0.3f), 0.42f, 0.2f),
        ]);
        // A glowing elongated bolt; tinted by team.
        yield return new Sprite(BoltPicture, new Vector2(0.3f, 0.14f),
            [SpritePart.Capsule(1f, 1f, new Color(1f, 1f, 1f, 0.5f)), SpritePart.Capsule(0.7f, 0.5f, Color.White)]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(BoltSound, Waveform.Sine, 1400, 500, 0.1f, Volume: 0.25f, VibratoHz: 25f, VibratoSemitones: 1f),
        new(BurstSound, Waveform.Saw, 900, 250, 0.16f, Volume: 0.3f, VibratoHz: 35f, VibratoSemitones: 2f),
    ];
}
