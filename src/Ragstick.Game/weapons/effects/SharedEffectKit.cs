/*
 * Declares six pictures and three synthesised sounds as plain data, each under a constant that
 * serves as its lookup name. Nothing is drawn or played here: the recipes must be in the libraries
 * before a name can be resolved, as ShotBuilder.Build does for a sprite. Both methods build new
 * objects on every call and keep no state.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>The pictures and sounds of the shared weapon effects.</summary>
public static class SharedEffectKit
{
    public const string TeleportOrb = "TeleportOrb";
    public const string TrapPicture = "Trap";
    public const string PrisonPointPicture = "PrisonPoint";
    public const string CageBar = "CageBar";
    public const string PlasmaBall = "PlasmaBall";
    public const string MovingOrb = "MovingOrb";

    /// <summary>
    /// Clip names are resolved through the world's audio library, the picture names above through a
    /// SpriteLibrary.
    /// </summary>
    public const string TrapSetSound = "TrapSet";
    public const string PlasmaEndSound = "PlasmaEnd";
    public const string ElectricHitSound = "ElectricHit";

    /// <summary>
    /// Shapes are white or translucent white, leaving the colour to the renderer. Part coordinates
    /// run from -0.5 to 0.5 whatever the picture's size: the trap's plate, 0.4 high and centred at
    /// -0.3, ends at -0.1, where its teeth begin.
    /// </summary>
    public static IEnumerable<Sprite> Sprites() =>
    [
        new(TeleportOrb, new Vector2(0.4f, 0.4f),
            [SpritePart.Circle(1, Color.White), SpritePart.Circle(0.5f, new Color(1f, 1f, 1f, 0.5f))]),
        // A flat plate with teeth along its top.
        new(TrapPicture, new Vector2(1f, 0.5f),
        [
            SpritePart.Rect(1f, 0.4f, Color.White, 0f, -0.3f),
            SpritePart.Polygon(Color.White, new(-0.5f, -0.1f), new(-0.3f, 0.5f), new(-0.1f, -0.1f)),
            SpritePart.Polygon(Color.White, new(-0.1f, -0.1f), new(0.1f, 0.5f), new(0.3f, -0.1f)),
            SpritePart.Polygon(Color.White, new(0.3f, -0.1f), new(0.45f, 0.4f), new(0.5f, -0.1f)),
        ]),
        new(PrisonPointPicture, new Vector2(0.4f, 0.4f), [SpritePart.Polygon(Color.White, new(0f, 0.5f), new(0.5f, 0f), new(0f, -0.5f), new(-0.5f, 0f))]),
        new(CageBar, Vector2.One, [SpritePart.Rect(1, 1, Color.White)]),
        new(PlasmaBall, new Vector2(0.5f, 0.5f),
            [SpritePart.Circle(1, new Color(1f, 1f, 1f, 0.45f)), SpritePart.Circle(0.6f, Color.White)]),
        new(MovingOrb, new Vector2(0.5f, 0.5f), [SpritePart.Polygon(Color.White, GameSprites.StarPoints(4, 0.5f, 0.2f))]),
    ];

    /// <summary>
    /// Noise has no pitch, so its two pitch values are 0 and the low-pass shapes its tone.
    /// </summary>
    public static IEnumerable<ClipRecipe> Clips() =>
    [
        new(TrapSetSound, Waveform.Square, 300, 900, 0.12f, Volume: 0.3f),
        new(PlasmaEndSound, Waveform.Noise, 0, 0, 0.35f, Volume: 0.4f, Decay: 8f, LowPassHz: 1200f),
        new(ElectricHitSound, Waveform.Saw, 1400, 600, 0.15f, Volume: 0.3f, VibratoHz: 40f, VibratoSemitones: 2f),
    ];
}
