using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Spear;

/// <summary>The spear as the game finds it: template, pictures of the head, the shaft, the trail and the flash, and the thrust's, throw's and teleport's sounds.</summary>
public sealed class SpearKit : WeaponKit
{
    public const string ThrustSound = "SpearThrust";
    public const string ThrowSound = "SpearThrow";
    public const string TeleportSound = "SpearTeleport";

    public const string Key = "weapon/spear";

    public override string Template => Key;

    public override WeaponTuning? Tuning => SpearTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => SpearTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // A leaf-shaped head pointing down; it takes the colour of the ability ready.
        yield return new Sprite(SpearTemplate.HeadPicture, new Vector2(0.3f, 0.6f),
        [
            SpritePart.Polygon(Color.White, new(0f, -0.5f), new(0.5f, 0.1f), new(0.2f, 0.5f), new(-0.2f, 0.5f), new(-0.5f, 0.1f)),
        ]);
        yield return new Sprite(SpearTemplate.ShaftPicture, new Vector2(0.12f, 2.2f), [SpritePart.Rect(1f, 1f, GameSprites.Wood)]);
        yield return new Sprite(SpearTemplate.TrailPicture, new Vector2(0.4f, 1.2f),
        [
            SpritePart.Polygon(Color.White, new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0f, -0.5f)),
        ]);
        yield return new Sprite(SpearTemplate.FlashPicture, new Vector2(1.6f, 1.6f), [SpritePart.Circle(1f, Color.White)]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ThrustSound, Waveform.Noise, 0, 0, 0.12f, Volume: 0.25f, Attack: 0.01f, Release: 0.08f),
        new(ThrowSound, Waveform.Noise, 0, 0, 0.3f, Volume: 0.3f, Attack: 0.05f, Release: 0.2f, LowPassHz: 1800f),
        new(TeleportSound, Waveform.Sine, 200, 1400, 0.3f, Volume: 0.3f),
    ];
}
