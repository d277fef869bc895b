using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.GrapplingHook;

/// <summary>The grappling hook as the game finds it: template, pictures of the launcher and the hook, and the throw's and the impact's sounds.</summary>
public sealed class GrappinKit : WeaponKit
{
    public const string LaunchSound = "GrappleLaunch";
    public const string ImpactSound = "GrappleImpact";

    public const string Key = "weapon/grappling-hook";

    public override string Template => Key;

    public override WeaponTuning? Tuning => GrappinTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => GrappinTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // A dark barrel over a wooden grip.
        yield return new Sprite(GrappinTemplate.LauncherPicture, new Vector2(0.35f, 0.7f),
        [
            SpritePart.Rect(0.8f, 0.55f, new Color(0.3f, 0.32f, 0.36f), 0f, 0.2f),
            SpritePart.Rect(0.5f, 0.45f, GameSprites.Wood, 0f, -0.25f),
        ]);
        // A three-pronged steel hook.
        yield return new Sprite(GrappinTemplate.HookPicture, new Vector2(0.4f, 0.4f),
        [
            SpritePart.Rect(0.2f, 0.9f, GameSprites.Steel, 0f, 0f),
            SpritePart.Polygon(GameSprites.Steel, new(-0.5f, 0.1f), new(-0.1f, -0.45f), new(0.1f, -0.45f), new(0.5f, 0.1f), new(0.3f, 0.15f), new(0f, -0.2f), new(-0.3f, 0.15f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(LaunchSound, Waveform.Noise, 0, 0, 0.25f, Volume: 0.3f, Attack: 0.01f, Release: 0.2f, LowPassHz: 2500f),
        new(ImpactSound, Waveform.Square, 220, 90, 0.12f, Volume: 0.3f),
    ];
}
