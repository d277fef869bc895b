using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Wrench;

/// <summary>The wrench as the game finds it: template, pictures and the sounds of the throw and the turret's shot.</summary>
public sealed class WrenchKit : WeaponKit
{
    public const string Key = "weapon/wrench";

    public const string HeadPicture = "WrenchHead";
    public const string HandlePicture = "WrenchHandle";
    public const string TurretPicture = "Turret";
    public const string BarrelPicture = "TurretBarrel";

    public const string ThrowSound = "WrenchThrow";
    public const string TurretShotSound = "TurretShot";

    public override string Template => Key;

    public override WeaponTuning? Tuning => WrenchTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => WrenchTemplate.Build(sprites);

    public override IEnumerable<Sprite> Sprites()
    {
        // An open jaw at the top, white so the team's colour tints it.
        yield return new Sprite(HeadPicture, new Vector2(0.5f, 0.4f),
        [
            SpritePart.Polygon(Color.White, new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.2f, 0f), new(-0.2f, 0f), new(-0.2f, 0.5f), new(-0.5f, 0.5f)),
        ]);
        yield return new Sprite(HandlePicture, new Vector2(0.14f, 1f), [SpritePart.Rounded(1f, 1f, 0.05f, GameSprites.Steel)]);
        // The turret's block, white so its health tints it, on two small wheels.
        yield return new Sprite(TurretPicture, new Vector2(0.5f, 0.35f),
        [
            SpritePart.Rounded(1f, 0.8f, 0.06f, Color.White, 0f, 0.1f),
            SpritePart.Circle(0.3f, new Color(0.15f, 0.15f, 0.18f), -0.3f, -0.35f),
            SpritePart.Circle(0.3f, new Color(0.15f, 0.15f, 0.18f), 0.3f, -0.35f),
        ]);
        yield return new Sprite(BarrelPicture, new Vector2(0.3f, 0.1f), [SpritePart.Rect(1f, 1f, GameSprites.Steel)]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ThrowSound, Waveform.Square, 300, 150, 0.15f, Volume: 0.25f),
        new(TurretShotSound, Waveform.Square, 900, 300, 0.1f, Volume: 0.25f, Decay: 15f),
    ];
}
