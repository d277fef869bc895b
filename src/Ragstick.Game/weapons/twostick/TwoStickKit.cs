using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Weapons.TwoStick;

/// <summary>The pictures and the sound of the whip and the saw, which the weapon table does not list.</summary>
public static class TwoStickKit
{
    public const string WhipEndPicture = "WhipEnd";
    public const string WhipReadyPicture = "WhipReady";
    public const string BladePicture = "SawBlade";
    public const string ToothPicture = "SawTooth";
    public const string HandlePicture = "SawHandle";
    public const string SignPicture = "SawSign";

    public const string DashSound = "SawDash";

    public static IEnumerable<Sprite> Sprites() =>
    [
        // The whip's end: a knotted leather ball.
        new(WhipEndPicture, new Vector2(1f, 1f),
            [SpritePart.Circle(1f, new Color(0.45f, 0.3f, 0.18f)), SpritePart.Circle(0.45f, new Color(0.6f, 0.42f, 0.25f), 0.12f, 0.12f)]),
        // The whip's ready sign: a ring round the end, tinted blue or yellow.
        new(WhipReadyPicture, new Vector2(1f, 1f), [SpritePart.Circle(1f, new Color(1f, 1f, 1f, 0.5f))]),
        // The saw's blade: a steel disc with a hub, white so the ready tint shows.
        new(BladePicture, new Vector2(1f, 1f),
            [SpritePart.Circle(1f, Color.White), SpritePart.Circle(0.3f, new Color(0.4f, 0.4f, 0.45f))]),
        // A tooth: a triangle pointing out of the blade (up in its own axes).
        new(ToothPicture, new Vector2(0.16f, 0.16f), [SpritePart.Polygon(new Color(0.85f, 0.85f, 0.9f), new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f))]),
        // The handle: a dark grip with a red band.
        new(HandlePicture, new Vector2(0.14f, 1f),
            [SpritePart.Rect(1f, 1f, new Color(0.2f, 0.2f, 0.22f)), SpritePart.Rect(1f, 0.12f, new Color(0.8f, 0.2f, 0.15f), 0f, 0.3f)]),
        // The ready sign on the handle: a small diamond.
        new(SignPicture, new Vector2(0.18f, 0.18f), [SpritePart.Polygon(Color.White, new(0f, 0.5f), new(0.5f, 0f), new(0f, -0.5f), new(-0.5f, 0f))]),
    ];

    public static IEnumerable<ClipRecipe> Clips() =>
    [
        new(DashSound, Waveform.Saw, 900, 1400, 0.45f, Volume: 0.22f, Release: 0.2f, LowPassHz: 3500f),
    ];
}
