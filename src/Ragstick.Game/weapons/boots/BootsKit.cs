using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Boots;

/// <summary>The boots as the game finds it: template, pictures of a boot, its trail, its flame and the explosion, and the dash's sounds.</summary>
public sealed class BootsKit : WeaponKit
{
    public const string DashSound = "BootsDash";
    public const string BlastSound = "BootsBlast";

    public const string Key = "weapon/boots";

    public override string Template => Key;

    public override WeaponTuning? Tuning => BootsTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => BootsTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // A boot pointing right: the shaft above the heel, the toe cap ahead, a dark sole; tinted by team.
        yield return new Sprite(BootsTemplate.Picture, new Vector2(0.56f, 0.3f),
        [
            SpritePart.Polygon(Color.White, new(-0.5f, -0.3f), new(0.5f, -0.3f), new(0.5f, 0.05f), new(0.1f, 0.2f), new(-0.05f, 0.5f), new(-0.5f, 0.5f)),
            SpritePart.Rect(1f, 0.25f, new Color(0.15f, 0.15f, 0.18f), 0f, -0.38f),
        ]);
        // The trail: a soft plume under the sole, in the team's colour while the dash is ready.
        yield return new Sprite(BootsTemplate.TrailPicture, new Vector2(0.4f, 0.3f),
        [
            SpritePart.Polygon(new Color(1f, 1f, 1f, 0.7f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0f, -0.5f)),
        ]);
        // The flame: an orange jet with a yellow core, pointing down from the boot.
        yield return new Sprite(BootsTemplate.FlamePicture, new Vector2(0.45f, 0.9f),
        [
            SpritePart.Polygon(new Color(1f, 0.45f, 0.1f, 0.85f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0f, -0.5f)),
            SpritePart.Polygon(new Color(1f, 0.9f, 0.4f, 0.9f), new(-0.25f, 0.5f), new(0.25f, 0.5f), new(0f, -0.1f)),
        ]);
        // The explosion: a red-orange star round a bright core.
        yield return new Sprite(BootsTemplate.BlastPicture, new Vector2(1f, 1f),
        [
            SpritePart.Polygon(new Color(1f, 0.35f, 0.15f, 0.6f), new(0f, 0.5f), new(0.12f, 0.15f), new(0.5f, 0f), new(0.12f, -0.15f),
                new(0f, -0.5f), new(-0.12f, -0.15f), new(-0.5f, 0f), new(-0.12f, 0.15f)),
            SpritePart.Circle(0.35f, new Color(1f, 0.9f, 0.55f, 0.85f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(DashSound, Waveform.Noise, 0, 0, 0.5f, Volume: 0.3f, Attack: 0.05f, Release: 0.3f),
        new(BlastSound, Waveform.Noise, 0, 0, 0.4f, Volume: 0.45f, Attack: 0.01f, Release: 0.3f),
    ];
}
