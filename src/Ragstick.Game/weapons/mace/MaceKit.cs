using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Mace;

/// <summary>The mace as the game finds it: template, pictures of the snowflake mace, the ice path and its spikes, and the strike's sound.</summary>
public sealed class MaceKit : WeaponKit
{
    public const string StrikeSound = "MaceStrike";

    public const string Key = "weapon/mace";

    public static readonly Color Ice = new(0.7f, 0.9f, 1f);

    public override string Template => Key;

    public override WeaponTuning? Tuning => MaceTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => MaceTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // A six-armed snowflake: three crossed bars and a core.
        yield return new Sprite(MaceTemplate.HeadPicture, new Vector2(1f, 1f),
        [
            SpritePart.Rect(0.16f, 1f, Ice),
            SpritePart.Rect(0.16f, 1f, Ice, 0f, 0f, 60f),
            SpritePart.Rect(0.16f, 1f, Ice, 0f, 0f, -60f),
            SpritePart.Circle(0.4f, new Color(0.9f, 0.97f, 1f)),
        ]);
        yield return new Sprite(MaceTemplate.HandlePicture, new Vector2(0.12f, 1f),
        [
            SpritePart.Rect(1f, 1f, GameSprites.Steel),
        ]);
        // The handle's grip band, drawn white so it takes the team's colour.
        yield return new Sprite(MaceTemplate.BandPicture, new Vector2(0.16f, 0.3f), [SpritePart.Rect(1f, 1f, Color.White)]);
        // An ice spike standing on the ground.
        yield return new Sprite(MaceTemplate.SpikePicture, new Vector2(0.5f, 1f),
        [
            SpritePart.Polygon(new Color(0.75f, 0.92f, 1f, 0.9f), new(-0.5f, -0.5f), new(0f, 0.5f), new(0.5f, -0.5f)),
            SpritePart.Polygon(new Color(1f, 1f, 1f, 0.7f), new(-0.1f, -0.5f), new(0f, 0.3f), new(0.15f, -0.5f)),
        ]);
        // The frost that runs ahead of the path, pointing along +x.
        yield return new Sprite(MaceTemplate.FrostPicture, new Vector2(1f, 0.5f),
        [
            SpritePart.Polygon(new Color(0.85f, 0.95f, 1f, 0.55f), new(-0.5f, -0.5f), new(0.5f, 0f), new(-0.5f, 0.5f), new(-0.2f, 0f)),
        ]);
        yield return new Sprite(MaceTemplate.BurstPicture, new Vector2(1f, 1f),
        [
            SpritePart.Circle(1f, new Color(0.8f, 0.95f, 1f, 0.45f)),
            SpritePart.Circle(0.5f, new Color(1f, 1f, 1f, 0.7f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(StrikeSound, Waveform.Noise, 0, 0, 0.4f, Volume: 0.45f, Attack: 0.005f, Release: 0.3f),
    ];
}
