using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Dagger;

/// <summary>The dagger as the game finds it: template, pictures of the blade and its trail, and the dash's sound.</summary>
public sealed class DaggerKit : WeaponKit
{
    public const string DashSound = "DaggerDash";

    public const string Key = "weapon/dagger";

    public override string Template => Key;

    public override WeaponTuning? Tuning => DaggerTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => DaggerTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // Pointing up from the grip at the bottom; the blade takes the colour of the stage ready.
        yield return new Sprite(DaggerTemplate.Picture, new Vector2(0.3f, 0.85f),
        [
            SpritePart.Polygon(Color.White, new(-0.3f, -0.15f), new(0.3f, -0.15f), new(0.2f, 0.35f), new(0f, 0.5f), new(-0.2f, 0.35f)),
            SpritePart.Rect(1f, 0.07f, GameSprites.Gold, 0f, -0.17f),
            SpritePart.Rect(0.34f, 0.3f, GameSprites.DarkWood, 0f, -0.35f),
        ]);
        yield return new Sprite(DaggerTemplate.TrailPicture, new Vector2(0.5f, 1.6f),
        [
            SpritePart.Polygon(new Color(1f, 1f, 1f, 0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0f, -0.5f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(DashSound, Waveform.Noise, 0, 0, 0.2f, Volume: 0.3f, Attack: 0.02f, Release: 0.15f),
    ];
}
