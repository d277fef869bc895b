using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Sword;

/// <summary>The sword as the game finds it: template, pictures of the blade, its hilt, gauge and trail, and the dash's sound.</summary>
public sealed class SwordKit : WeaponKit
{
    public const string DashSound = "SwordDash";

    public const string Key = "weapon/sword";

    public override string Template => Key;

    public override WeaponTuning? Tuning => SwordTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => SwordTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // Pointing up from the grip at the bottom: a steel blade with a bright edge, the handle below the guard.
        yield return new Sprite(SwordTemplate.Picture, SwordTemplate.Size,
        [
            SpritePart.Polygon(GameSprites.Steel, new(-0.26f, -0.28f), new(0.26f, -0.28f), new(0.26f, 0.38f), new(0f, 0.5f), new(-0.26f, 0.38f)),
            SpritePart.Polygon(new Color(0.93f, 0.95f, 1f), new(0.05f, -0.28f), new(0.26f, -0.28f), new(0.26f, 0.38f), new(0.05f, 0.45f)),
            SpritePart.Rect(0.3f, 0.2f, GameSprites.DarkWood, 0f, -0.4f),
        ]);
        // The guard and the pommel, white so the team's colour shows as it is.
        yield return new Sprite(SwordTemplate.HiltPicture, new Vector2(0.6f, 0.5f),
        [
            SpritePart.Rounded(1f, 0.16f, 0.05f, Color.White, 0f, 0.1f),
            SpritePart.Circle(0.26f, Color.White, 0f, -0.4f),
        ]);
        yield return new Sprite(SwordTemplate.GaugePicture, new Vector2(0.14f, SwordTemplate.GaugeSpan), [SpritePart.Rect(1f, 1f, Color.White)]);
        yield return new Sprite(SwordTemplate.TrailPicture, new Vector2(0.9f, 2.2f),
        [
            SpritePart.Ellipse(1f, 1f, new Color(1f, 1f, 1f, 0.35f)),
            SpritePart.Ellipse(0.5f, 0.8f, new Color(1f, 1f, 1f, 0.45f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        // A quick rising swish.
        new(DashSound, Waveform.Noise, 0, 0, 0.18f, Volume: 0.32f, Attack: 0.01f, Release: 0.12f, LowPassHz: 4000f),
    ];
}
