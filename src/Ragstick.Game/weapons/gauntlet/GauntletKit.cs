/*
 * Supplies what the game needs to offer the gauntlet as a weapon: its key, its tuning record, its
 * prefab and the recipes for its pictures and sound. The names declared here tie the recipes to
 * their users: GauntletTemplate.Build looks the glove, cuff and field pictures up by name and
 * takes the power sound's clip the same way. The glove and power shapes are drawn white so that a
 * renderer's colour can tint them, while the cuff carries its own steel and gold.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Gauntlet;

/// <summary>The gauntlet as the game finds it: template, the glove's, cuff's and powers' pictures and the power sound.</summary>
public sealed class GauntletKit : WeaponKit
{
    /// <summary>
    /// Also selects the tuning file, since GauntletTuning.Source derives its file from this key.
    /// </summary>
    public const string Key = "weapon/gauntlet";

    public const string GlovePicture = "Gauntlet";
    public const string CuffPicture = "GauntletCuff";
    public const string OrbPicture = "GauntletOrb";
    public const string RayPicture = "GauntletRay";
    /// <summary>
    /// Drawn for two powers: the field (0) and, in another colour and size, the knuckle spark (2).
    /// </summary>
    public const string FieldPicture = "GauntletField";

    public const string PowerSound = "GauntletPower";

    public override string Template => Key;

    public override WeaponTuning? Tuning => GauntletTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => GauntletTemplate.Build(sprites);

    public override string Picture => GlovePicture;

    public override IEnumerable<Sprite> Sprites()
    {
        // A clenched glove, knuckles up (tinted by the power it holds).
        yield return new Sprite(GlovePicture, new Vector2(0.6f, 0.7f),
        [
            SpritePart.Rounded(0.9f, 0.6f, 0.2f, Color.White, 0f, 0.15f),
            SpritePart.Rounded(0.7f, 0.45f, 0.1f, Color.White, -0.05f, -0.25f),
            SpritePart.Rounded(0.35f, 0.3f, 0.1f, Color.White, 0.4f, 0f),
        ]);
        // The cuff and knuckle plates in steel, drawn over the glove and turned with the stick.
        yield return new Sprite(CuffPicture, new Vector2(0.6f, 0.7f),
        [
            SpritePart.Rect(0.8f, 0.14f, GameSprites.Steel, -0.05f, -0.45f),
            SpritePart.Rect(0.18f, 0.12f, GameSprites.Steel, -0.3f, 0.38f),
            SpritePart.Rect(0.18f, 0.12f, GameSprites.Steel, -0.08f, 0.4f),
            SpritePart.Rect(0.18f, 0.12f, GameSprites.Steel, 0.14f, 0.38f),
            SpritePart.Circle(0.16f, GameSprites.Gold, 0.38f, -0.05f),
        ]);
        yield return new Sprite(OrbPicture, Vector2.One,
        [
            SpritePart.Circle(1f, new Color(1f, 1f, 1f, 0.45f)),
            SpritePart.Circle(0.6f, Color.White),
        ]);
        yield return new Sprite(RayPicture, new Vector2(0.2f, 0.9f), [SpritePart.Capsule(1f, 1f, Color.White)]);
        // One unit across, because the template scales it by twice the area's radius: a radius of
        // 1.5 gives a scale of 3, so the disc matches the collider.
        yield return new Sprite(FieldPicture, Vector2.One,
        [
            SpritePart.Circle(1f, new Color(1f, 1f, 1f, 0.3f)),
            SpritePart.Circle(0.8f, new Color(1f, 1f, 1f, 0.15f)),
        ]);
    }

    /// <summary>
    /// The hum layer takes its name from PowerSound, so renaming the sound renames both.
    /// </summary>
    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(PowerSound, Waveform.Saw, 180, 720, 0.3f, Volume: 0.3f, LowPassHz: 2500f,
            Layers: [new(PowerSound + "Hum", Waveform.Sine, 90, 90, 0.3f, Volume: 0.3f, Decay: 6f)]),
    ];
}
