using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Crossbow;

/// <summary>The crossbow as the game finds it: template, pictures and the sounds of a bolt and of the blast.</summary>
public sealed class CrossbowKit : WeaponKit
{
    public const string ShotSound = "CrossbowShot";
    public const string BlastSound = "CrossbowBlast";

    public const string Key = "weapon/crossbow";

    public override string Template => Key;

    public override WeaponTuning? Tuning => CrossbowTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => CrossbowTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // The stock runs up the sprite, the way the bolts fly; the limb crosses it near the front.
        yield return new Sprite(CrossbowTemplate.Picture, new Vector2(1f, 1f),
        [
            SpritePart.Rect(0.16f, 0.95f, GameSprites.DarkWood, 0f, -0.02f),
            SpritePart.Rect(0.5f, 0.08f, GameSprites.Steel, -0.22f, 0.3f, -18f),
            SpritePart.Rect(0.5f, 0.08f, GameSprites.Steel, 0.22f, 0.3f, 18f),
            SpritePart.Rect(0.06f, 0.5f, GameSprites.Steel, 0f, 0.2f),
        ]);
        // A bolt pointing right: a short thick shaft and a broad head; tinted by team.
        yield return new Sprite("Bolt", new Vector2(0.5f, 0.16f),
        [
            SpritePart.Rect(0.75f, 0.3f, Color.White, -0.1f, 0f),
            SpritePart.Polygon(Color.White, new(0.2f, 0.5f), new(0.5f, 0f), new(0.2f, -0.5f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ShotSound, Waveform.Square, 320, 140, 0.1f, Volume: 0.3f),
        new(BlastSound, Waveform.Noise, 0, 0, 0.35f, Volume: 0.4f, Attack: 0.01f, Release: 0.25f),
    ];
}
