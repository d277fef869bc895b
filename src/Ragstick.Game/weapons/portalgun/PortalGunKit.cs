using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.PortalGun;

/// <summary>The portal gun as the game finds it: template, gun and portal pictures, and its sounds.</summary>
public sealed class PortalGunKit : WeaponKit
{
    public const string ShotSound = "PortalShot";
    public const string TeleportSound = "PortalTeleport";
    public const string OpenSound = "PortalOpen";

    public const string Key = "weapon/portal-gun";

    public override string Template => Key;

    public override WeaponTuning? Tuning => PortalGunTuning.Source.Record;

    public override SceneObject Build(SpriteLibrary sprites) => PortalGunTemplate.Build(sprites);

    public override string Picture => PortalGunTemplate.Picture;

    public override IEnumerable<Sprite> Sprites()
    {
        // Lying down, barrel to the right: a white body (tinted by the ready colour), a dark grip and a glass tip.
        yield return new Sprite(PortalGunTemplate.Picture, new Vector2(1f, 0.5f),
        [
            SpritePart.Rounded(0.8f, 0.5f, 0.08f, Color.White, -0.05f, 0.2f),
            SpritePart.Rounded(0.28f, 0.55f, 0.04f, new Color(0.25f, 0.25f, 0.3f), -0.3f, -0.2f),
            SpritePart.Circle(0.3f, new Color(0.8f, 0.95f, 1f), 0.38f, 0.2f),
        ]);
        // A ring (tinted by the portal's colour) round a dark middle.
        // A shot in flight: a small portal in its portal's colour, its glow, ring, dark middle and a spark at its heart.
        yield return new Sprite(PortalGunTemplate.ShotPicture, Vector2.One,
        [
            SpritePart.Circle(1f, new Color(1f, 1f, 1f, 0.35f)),
            SpritePart.Circle(0.7f, Color.White),
            SpritePart.Circle(0.48f, new Color(0.05f, 0.05f, 0.12f)),
            SpritePart.Circle(0.16f, Color.White),
        ]);
        yield return new Sprite(PortalGunTemplate.RingPicture, Vector2.One,
        [
            SpritePart.Ellipse(0.8f, 1f, Color.White),
            SpritePart.Ellipse(0.6f, 0.82f, new Color(0.05f, 0.05f, 0.12f)),
        ]);
    }

    public override IEnumerable<ClipRecipe> Clips() =>
    [
        new(ShotSound, Waveform.Sine, 1400, 500, 0.18f, Volume: 0.3f, Decay: 3f),
        new(TeleportSound, Waveform.Sine, 300, 1200, 0.25f, Volume: 0.3f),
        new(OpenSound, Waveform.Triangle, 200, 400, 0.4f, Volume: 0.3f),
    ];
}
