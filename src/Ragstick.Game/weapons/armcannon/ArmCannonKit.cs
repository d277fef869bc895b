/*
 * Supplies what the arm cannon needs before it can be built: the drawings, the recipes for its
 * sounds, and the key, tuning and builder of its template. Everything is joined by name.
 * ArmCannonTemplate.Build asks the sprite library for "ArmCannon" and asks WeaponSounds for clips
 * by the constants here, so renaming an entry means changing the lookup too.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.ArmCannon;

/// <summary>The arm cannon as the game finds it: template, pictures of the cannon and its shots, and sounds.</summary>
public sealed class ArmCannonKit : WeaponKit
{
    /// <summary>
    /// The same constant names the recipe in Clips and the clip the template requests, which keeps
    /// the two from drifting apart.
    /// </summary>
    public const string GreenSound = "CannonGreen";
    public const string LaserSound = "CannonLaser";
    public const string ChargeSound = "CannonCharge";
    public const string BombSound = "CannonBomb";
    public const string StreamSound = "CannonStream";

    public const string Key = "weapon/arm-cannon";

    public override string Template => Key;

    public override WeaponTuning? Tuning => ArmCannonTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => ArmCannonTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // The body is white because the controller recolours this picture: the drawn ability's
        // colour when ready, black once fired. The dark muzzle parts sit at positive y, the end
        // where the template places the muzzle point.
        yield return new Sprite("ArmCannon", new Vector2(0.6f, 1.1f),
        [
            SpritePart.Rounded(1f, 0.78f, 0.12f, Color.White, 0, -0.1f),
            SpritePart.Rect(0.7f, 0.18f, new Color(0.3f, 0.3f, 0.34f), 0, 0.36f),
            SpritePart.Circle(0.36f, new Color(0.15f, 0.15f, 0.18f), 0, 0.36f),
        ]);
        yield return new Sprite("CannonBall", new Vector2(0.5f, 0.5f),
        [
            SpritePart.Circle(1, Color.White),
            SpritePart.Circle(0.45f, new Color(1, 1, 1, 0.6f), -0.12f, 0.12f),
        ]);
        yield return new Sprite("Laser", new Vector2(0.22f, 2.2f),
        [
            SpritePart.Capsule(1, 1, Color.White),
            SpritePart.Capsule(0.4f, 0.96f, new Color(1, 1, 1, 0.9f)),
        ]);
        yield return new Sprite("Bomb", new Vector2(0.6f, 0.72f),
        [
            SpritePart.Circle(0.82f, new Color(0.16f, 0.16f, 0.2f), 0, -0.08f),
            SpritePart.Rect(0.16f, 0.2f, new Color(0.45f, 0.45f, 0.5f), 0, 0.36f),
            SpritePart.Circle(0.22f, new Color(1, 1, 1, 0.35f), -0.16f, 0.06f),
        ]);
    }

    /// <summary>
    /// The laser uses two of these: the charge sound plays on activation and the laser sound at
    /// step 39. The other three serve one ability each.
    /// </summary>
    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(GreenSound, Waveform.Square, 500, 120, 0.25f, Volume: 0.35f),
        new(LaserSound, Waveform.Saw, 1600, 400, 0.35f, Volume: 0.3f),
        new(ChargeSound, Waveform.Sine, 200, 1200, 0.75f, Volume: 0.25f, Attack: 0.5f),
        new(BombSound, Waveform.Triangle, 300, 90, 0.2f, Volume: 0.35f),
        new(StreamSound, Waveform.Square, 1100, 700, 0.06f, Volume: 0.2f),
    ];
}
