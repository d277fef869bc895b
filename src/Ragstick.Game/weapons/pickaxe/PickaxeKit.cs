/*
 * Supplies the pickaxe's content by name: its key, tuning, template, drawn pictures and sound
 * recipes. Sprites and Clips define pictures and sounds under constant names, and PickaxeTemplate
 * asks for them again through the same constants, so the pictures must be in the SpriteLibrary
 * handed to Build before it runs. The kit keeps no changing state; the one picture size that
 * depends on data, the handle's, is read from PickaxeTuning.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Pickaxe;

/// <summary>
/// The pickaxe as the game finds it: template, pictures of the pickaxe, its indicators, the piston, the spiked
/// rock and the mountain, and the sounds of each ability and of the spikes' hits.
/// </summary>
public sealed class PickaxeKit : WeaponKit
{
    /// <summary>
    /// Each sound name is used twice, by a recipe in Clips and by a WeaponSounds.Clip call in
    /// PickaxeTemplate, so a new sound needs both.
    /// </summary>
    public const string PistonSound = "PickaxePiston";
    public const string RockSound = "PickaxeRock";
    public const string ShotSound = "PickaxeMountainShot";
    public const string MountainSound = "MountainRise";
    public const string SpikeSound1 = "RockSpike1";
    public const string SpikeSound2 = "RockSpike2";
    public const string SpikeSound3 = "RockSpike3";

    /// <summary>
    /// PickaxeTuning also passes this key to FileFor, so changing it moves the tuning file lookup
    /// along with the template's name.
    /// </summary>
    public const string Key = "weapon/pickaxe";

    private static readonly Color Stone = new(0.55f, 0.5f, 0.45f);
    private static readonly Color DarkStone = new(0.38f, 0.34f, 0.3f);
    private static readonly Color Grass = new(0.35f, 0.7f, 0.3f);

    public override string Template => Key;

    public override WeaponTuning? Tuning => PickaxeTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => PickaxeTemplate.Build(sprites);

    public override string Picture => PickaxeTemplate.HeadPicture;

    /// <summary>
    /// Part coordinates are shares of the picture's size measured from its centre: the pick tip at
    /// (-0.4, 0.5) on the 0.5 by 1.1 head lies at (-0.2, 0.55) units. As an iterator, the method
    /// does nothing until enumerated and reads the tuning only on reaching the handle.
    /// </summary>
    public override IEnumerable<Sprite> Sprites()
    {
        // The head across the handle's end: two picks curving back, light so the used colour shows on it.
        yield return new Sprite(PickaxeTemplate.HeadPicture, new Vector2(0.5f, 1.1f),
        [
            SpritePart.Polygon(new Color(0.92f, 0.92f, 0.95f), new(-0.1f, 0.08f), new(0.1f, 0.08f), new(0.05f, 0.3f), new(-0.4f, 0.5f), new(-0.15f, 0.28f)),
            SpritePart.Polygon(new Color(0.92f, 0.92f, 0.95f), new(-0.1f, -0.08f), new(0.1f, -0.08f), new(0.05f, -0.3f), new(-0.4f, -0.5f), new(-0.15f, -0.28f)),
            SpritePart.Rect(0.4f, 0.2f, GameSprites.Steel),
        ]);
        // Sized from the same HandleBox as the handle's collider, so the drawn wood and the solid
        // box agree when the tuning changes. The dark band covers -0.5 to -0.3, the grip end.
        yield return new Sprite(PickaxeTemplate.HandlePicture, PickaxeTuning.Shipped.HandleBox,
        [
            SpritePart.Rect(1f, 1f, GameSprites.Wood),
            SpritePart.Rect(0.2f, 1f, GameSprites.DarkWood, -0.4f, 0f),
        ]);
        yield return new Sprite(PickaxeTemplate.GlintPicture, new Vector2(0.3f, 0.3f),
            [SpritePart.Polygon(new Color(1f, 1f, 0.85f, 0.9f), GameSprites.StarPoints(4, 0.5f, 0.12f))]);
        // The indicators, white so each takes its ability's colour: a piston, a spiked ball and a peak.
        yield return new Sprite(PickaxeTemplate.PistonIcon, Vector2.One,
            [SpritePart.Rect(0.5f, 0.6f, Color.White, -0.2f, 0f), SpritePart.Rect(0.3f, 0.16f, Color.White, 0.2f, 0f), SpritePart.Rect(0.14f, 0.8f, Color.White, 0.38f, 0f)]);
        yield return new Sprite(PickaxeTemplate.RockIcon, Vector2.One, [SpritePart.Polygon(Color.White, GameSprites.StarPoints(5, 0.5f, 0.22f))]);
        yield return new Sprite(PickaxeTemplate.MountainIcon, Vector2.One, [SpritePart.Polygon(Color.White, new(-0.5f, -0.4f), new(0.5f, -0.4f), new(0f, 0.5f))]);
        yield return new Sprite(PickaxeTemplate.PistonBasePicture, new Vector2(0.4f, 0.8f),
        [
            SpritePart.Rect(1f, 1f, new Color(0.45f, 0.45f, 0.5f)),
            SpritePart.Rect(0.25f, 1f, new Color(0.3f, 0.3f, 0.35f), -0.38f, 0f),
        ]);
        // The rod spans -0.5 to 0.1 of the width and the striking plate 0.1 to 0.5, so they meet
        // without a gap.
        yield return new Sprite(PickaxeTemplate.PistonRamPicture, new Vector2(0.5f, 0.7f),
        [
            SpritePart.Rect(0.6f, 0.3f, GameSprites.Steel, -0.2f, 0f),
            SpritePart.Rect(0.4f, 1f, new Color(0.7f, 0.55f, 0.3f), 0.3f, 0f),
        ]);
        // The spike tips are drawn at 0.5 of 0.84, or 0.42 units from the centre. The rock's
        // colliders take their radii from the tuning instead, so a change there needs a matching
        // change here.
        yield return new Sprite(PickaxeTemplate.RockPicture, new Vector2(0.84f, 0.84f),
        [
            SpritePart.Polygon(DarkStone, GameSprites.StarPoints(5, 0.5f, 0.2f)),
            SpritePart.Circle(0.5f, Stone),
        ]);
        // One unit across, because the template scales it by twice the shot's radius; the
        // mountain's blow picture below follows the same rule.
        yield return new Sprite(PickaxeTemplate.ShotPicture, Vector2.One,
            [SpritePart.Circle(1f, Stone), SpritePart.Ellipse(0.8f, 0.4f, Grass, 0f, 0.25f)]);
        // A peak whose base sits at the bottom of the picture; its snow and grass show which way is up.
        yield return new Sprite(PickaxeTemplate.MountainPicture, Vector2.One,
        [
            SpritePart.Polygon(Stone, new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)),
            SpritePart.Polygon(DarkStone, new(0.05f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)),
            SpritePart.Polygon(Color.White, new(-0.12f, 0.26f), new(0.12f, 0.26f), new(0f, 0.5f)),
            SpritePart.Rect(1f, 0.08f, Grass, 0f, -0.46f),
        ]);
        yield return new Sprite(PickaxeTemplate.MountainHitPicture, Vector2.One,
        [
            SpritePart.Circle(1f, new Color(0.6f, 0.5f, 0.4f, 0.4f)),
            SpritePart.Circle(0.55f, new Color(0.8f, 0.7f, 0.55f, 0.6f)),
        ]);
    }

    /// <summary>
    /// The noise clips have no pitch, hence the two zeros, and differ by length, volume and
    /// low-pass cutoff. The three spike clips all go to the rock's rockSpyke component.
    /// </summary>
    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(PistonSound, Waveform.Square, 160f, 90f, 0.18f, Volume: 0.25f, Release: 0.08f),
        new(RockSound, Waveform.Noise, 0, 0, 0.2f, Volume: 0.3f, Release: 0.12f, LowPassHz: 1200f),
        new(ShotSound, Waveform.Triangle, 220f, 110f, 0.25f, Volume: 0.3f, Release: 0.1f),
        new(MountainSound, Waveform.Noise, 0, 0, 0.6f, Volume: 0.4f, Attack: 0.05f, Release: 0.3f, LowPassHz: 500f),
        new(SpikeSound1, Waveform.Noise, 0, 0, 0.1f, Volume: 0.35f, Release: 0.06f, LowPassHz: 3000f),
        new(SpikeSound2, Waveform.Noise, 0, 0, 0.12f, Volume: 0.35f, Release: 0.08f, LowPassHz: 2200f),
        new(SpikeSound3, Waveform.Noise, 0, 0, 0.09f, Volume: 0.35f, Release: 0.05f, LowPassHz: 4000f),
    ];
}
