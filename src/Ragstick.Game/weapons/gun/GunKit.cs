/*
 * Supplies the gun's template key, tuning, pictures and sound recipes, and hands building to
 * GunTemplate, which looks the pictures and clips up again by the names given here.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Gun;

/// <summary>The gun as the game finds it: template, pictures and sounds.</summary>
public sealed class GunKit : WeaponKit
{
    public const string ShotSound = "GunShot";
    public const string VolleySound = "GunVolley";

    /// <summary>
    /// Also selects the tuning file, through FileFor in GunTuning, so changing it affects both the
    /// template key and where the numbers are read from.
    /// </summary>
    public const string Key = "weapon/gun";

    public override string Template => Key;

    public override WeaponTuning? Tuning => GunTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => GunTemplate.Build(sprites);

    public override string Picture => "Gun";

    public override IEnumerable<Sprite> Sprites()
    {
        yield return new Sprite("Bullet", new Vector2(0.3f, 0.15f), [SpritePart.Capsule(1, 1, GameSprites.Gold)]);
        // The gun is drawn lying down, barrel to the right, grip below its back end.
        yield return new Sprite("Gun", new Vector2(1f, 0.5f),
        [
            SpritePart.Rounded(0.95f, 0.42f, 0.04f, Color.White, 0.02f, 0.22f),
            SpritePart.Rounded(0.3f, 0.62f, 0.04f, Color.White, -0.3f, -0.18f),
            SpritePart.Rect(0.12f, 0.24f, new Color(0.25f, 0.25f, 0.28f), -0.1f, -0.12f),
        ]);
        // Kept apart from the gun's picture because gunCont tints only that one by team, while it
        // mirrors both, each from its own resting x.
        yield return new Sprite("GunBarrel", new Vector2(0.45f, 0.08f), [SpritePart.Rect(1, 1, new Color(0.2f, 0.2f, 0.22f))]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ShotSound, Waveform.Saw, 900, 200, 0.12f, Volume: 0.3f),
        new(VolleySound, Waveform.Saw, 700, 150, 0.2f, Volume: 0.35f),
    ];
}
