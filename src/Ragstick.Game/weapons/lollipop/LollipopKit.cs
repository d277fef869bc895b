using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lollipop;

/// <summary>The lollipop as the game finds it: template, pictures of the candy, its stick and the blast, and the dash's sounds.</summary>
public sealed class LollipopKit : WeaponKit
{
    public const string DashSound = "LollipopDash";
    public const string ChargeSound = "LollipopCharge";
    public const string BlastSound = "LollipopBlast";

    public const string Key = "weapon/lollipop";

    public override string Template => Key;

    public override WeaponTuning? Tuning => LollipopTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => LollipopTemplate.Build(sprites);

    public override string Picture => LollipopTemplate.Picture;

    public override IEnumerable<Sprite> Sprites()
    {
        // A white disc (tinted by the ready colour) with a darker rim.
        yield return new Sprite(LollipopTemplate.Picture, Vector2.One,
        [
            SpritePart.Circle(0.9f, Color.White),
            SpritePart.Circle(0.9f, new Color(1f, 1f, 1f, 0.25f)),
        ]);
        yield return new Sprite(LollipopTemplate.StickPicture, new Vector2(0.1f, 1f), [SpritePart.Rect(1f, 1f, new Color(0.95f, 0.92f, 0.85f))]);
        // The swirl: three white arcs turning about the centre.
        yield return new Sprite(LollipopTemplate.SwirlPicture, Vector2.One,
        [
            SpritePart.Rect(0.9f, 0.12f, Color.White, 0f, 0f, 20f),
            SpritePart.Rect(0.7f, 0.12f, Color.White, 0f, 0.1f, 80f),
            SpritePart.Rect(0.5f, 0.12f, Color.White, 0.05f, -0.05f, 140f),
        ]);
        yield return new Sprite(LollipopTemplate.BlastPicture, Vector2.One,
        [
            SpritePart.Circle(1f, new Color(1f, 1f, 1f, 0.5f)),
            SpritePart.Circle(0.6f, Color.White),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(DashSound, Waveform.Noise, 0, 0, 0.2f, Volume: 0.3f, Attack: 0.01f, Release: 0.12f, LowPassHz: 3000f),
        new(ChargeSound, Waveform.Sine, 300, 900, 0.6f, Volume: 0.25f),
        new(BlastSound, Waveform.Square, 500, 120, 0.3f, Volume: 0.25f, Decay: 5f),
    ];
}
