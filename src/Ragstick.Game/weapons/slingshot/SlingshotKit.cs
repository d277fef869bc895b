/*
 * Supplies what the slingshot needs before it can be built: its template key, tuning, pictures and
 * sounds. Build hands over to SlingshotTemplate, while Sprites and Clips describe each picture and
 * sound as shapes and waveforms instead of loading them from files. The constants tie these
 * together, as they name the entries here and are what other code can use to ask for them. The kit
 * holds no state of its own.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Slingshot;

/// <summary>The slingshot as the game finds it: template, pictures and the sounds of a shot and of the elastic catching.</summary>
public sealed class SlingshotKit : WeaponKit
{
    public const string Key = "weapon/slingshot";

    /// <summary>
    /// Each name labels one sprite yielded by Sprites, so a new picture needs both a constant here
    /// and an entry there.
    /// </summary>
    public const string FramePicture = "Slingshot";
    public const string StonePicture = "SlingStone";
    public const string SingleIndicator = "SlingOneStone";
    public const string DoubleIndicator = "SlingTwoStones";
    public const string RocketIndicator = "SlingRocketReady";
    public const string SuperIndicator = "SlingSuperReady";
    public const string RocketPicture = "SlingRocket";
    public const string FlamePicture = "SlingRocketFlame";

    /// <summary>
    /// Names of the recipes in Clips; the shot's extra layer derives its own name from ShotSound.
    /// </summary>
    public const string ShotSound = "SlingshotLoose";
    public const string CatchSound = "SlingshotCatch";
    public const string RocketSound = "SlingshotRocket";

    public override string Template => Key;

    public override WeaponTuning? Tuning => SlingshotTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => SlingshotTemplate.Build(sprites);

    /// <summary>
    /// An iterator, so the sprites are made as the caller walks the sequence, and made anew on each
    /// walk. Part positions and sizes are fractions of the sprite's size, measured from its centre:
    /// on the frame, 0.5 wide and 1 high, the handle's 0.55 is 0.55 units high but its 0.22 only
    /// 0.11 wide.
    /// </summary>
    public override IEnumerable<Sprite> Sprites()
    {
        // Upright: a wooden Y, its fork opening upwards.
        yield return new Sprite(FramePicture, new Vector2(0.5f, 1f),
        [
            SpritePart.Rect(0.22f, 0.55f, GameSprites.Wood, 0f, -0.22f),
            SpritePart.Rect(0.18f, 0.5f, GameSprites.Wood, -0.2f, 0.22f, 20f),
            SpritePart.Rect(0.18f, 0.5f, GameSprites.Wood, 0.2f, 0.22f, -20f),
            SpritePart.Rect(0.26f, 0.12f, GameSprites.DarkWood, 0f, -0.35f),
        ]);
        // A rough round stone; tinted by team.
        yield return new Sprite(StonePicture, new Vector2(0.3f, 0.3f),
            [SpritePart.Polygon(Color.White, GameSprites.StarPoints(7, 0.5f, 0.42f)), SpritePart.Circle(0.35f, new Color(1f, 1f, 1f, 0.35f), -0.12f, 0.12f)]);
        yield return new Sprite(SingleIndicator, new Vector2(0.4f, 0.4f), [SpritePart.Circle(0.6f, Color.White)]);
        // The bar is 0.5 long, exactly the distance between the two centres at -0.25 and 0.25, so
        // it joins the circles into one sign.
        yield return new Sprite(DoubleIndicator, new Vector2(0.4f, 0.4f),
            [SpritePart.Circle(0.45f, Color.White, -0.25f, 0f), SpritePart.Circle(0.45f, Color.White, 0.25f, 0f), SpritePart.Rect(0.5f, 0.08f, Color.White)]);
        // The body is 0.7 high, so its top lies at 0.35, where the nose begins with the same half
        // width of 0.15 and leaves no gap.
        yield return new Sprite(RocketIndicator, new Vector2(0.4f, 0.4f), [SpritePart.Rect(0.3f, 0.7f, Color.White), SpritePart.Polygon(Color.White, [new(-0.15f, 0.35f), new(0.15f, 0.35f), new(0f, 0.55f)])]);
        yield return new Sprite(SuperIndicator, new Vector2(0.4f, 0.4f), [SpritePart.Polygon(Color.White, GameSprites.StarPoints(8, 0.5f, 0.25f))]);
        // Upright, nose up, tinted by team: a body with a pointed nose and two fins.
        yield return new Sprite(RocketPicture, new Vector2(0.3f, 0.5f),
        [
            SpritePart.Rect(0.45f, 0.7f, Color.White),
            SpritePart.Polygon(Color.White, [new(-0.22f, 0.35f), new(0.22f, 0.35f), new(0f, 0.5f)]),
            SpritePart.Polygon(Color.White, [new(-0.22f, -0.35f), new(-0.5f, -0.5f), new(-0.22f, -0.05f)]),
            SpritePart.Polygon(Color.White, [new(0.22f, -0.35f), new(0.5f, -0.5f), new(0.22f, -0.05f)]),
        ]);
        // Wide at the top and pointed at the bottom, the reverse of the rocket, whose nose is up,
        // so the flame tapers away from the tail.
        yield return new Sprite(FlamePicture, new Vector2(0.3f, 0.4f), [SpritePart.Polygon(Color.White, [new(-0.3f, 0.5f), new(0.3f, 0.5f), new(0f, -0.5f)])]);
    }

    /// <summary>
    /// The shot rises from 300 to 900 over 0.12, with a noise snap of 0.05 layered on it. The catch
    /// climbs by the same factor of three, but lower, longer and with vibrato. The noise entries
    /// have 0 for both pitches and are shaped by their low-pass limit instead.
    /// </summary>
    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ShotSound, Waveform.Triangle, 300, 900, 0.12f, Volume: 0.35f,
            Layers: [new(ShotSound + "Snap", Waveform.Noise, 0, 0, 0.05f, Volume: 0.25f, Decay: 30f, LowPassHz: 3000f)]),
        new(CatchSound, Waveform.Sine, 200, 600, 0.2f, Volume: 0.3f, VibratoHz: 12f, VibratoSemitones: 2f),
        new(RocketSound, Waveform.Noise, 0, 0, 0.35f, Volume: 0.3f, LowPassHz: 1800f),
    ];
}
