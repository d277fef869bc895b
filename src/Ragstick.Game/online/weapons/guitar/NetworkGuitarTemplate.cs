using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Guitar;

namespace Ragstick.Game.Online.Weapons.Guitar;

/// <summary>
/// Builds the online guitar's template from team 0's side: the replicated guitar hinged at the top of its neck, with
/// the game's guitar pictures (the guitar shows the mode's colour; the blast and the wave pictures, tinted, are the
/// modes' effects), its hit handling and the ability with the three effects round its body.
/// </summary>
public static class NetworkGuitarTemplate
{
    public const string Name = "NetworkGuitar";

    /// <summary>The three modes' effects, each shown on every peer while its mode plays.</summary>
    public const string RedBlastName = "Guitar red blast", GreenWaveName = "Guitar green wave", PurpleZoneName = "Guitar purple zone";

    private static readonly Vector3 BodyCentre = new(0f, -0.3f, 0f);

    public static SceneObject Build(NetworkGuitarTuning tuning, SpriteLibrary sprites)
    {
        var (guitar, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        guitar.AddComponent<NetworkObject>();
        guitar.AddComponent<SnapshotNetworkTransform>();
        var picture = ShotBuilder.AddPicture(guitar, "Sprite", sprites.Get(GuitarTemplate.Picture), Vector3.Zero, tuning.Box.Y);
        picture.SortingLayer = SortingLayers.Foreground;

        var hits = guitar.AddComponent(tuning.Hits.Handling());
        var weapon = guitar.AddComponent(new NetworkGuitar
        {
            SpawnOffset = tuning.SpawnOffset,
            WeaponData = tuning.WeaponData,
            ColorScheme = tuning.ModeColors,
            Hj = hinge,
            Sp = picture,
            CollisionWeapon = hits,
            Rb = body,
            Handling = tuning.Handling,
        });
        var ability = guitar.AddComponent(new NetworkAbilityGuitar
        {
            Guitar = weapon,
            Rb = body,
            RedBullet = Effect(guitar, RedBlastName, sprites.Get(GuitarTemplate.AttackPicture), tuning.RedEffect),
            GreenBullet = Effect(guitar, GreenWaveName, sprites.Get(GuitarTemplate.WavePicture), tuning.GreenEffect),
            PurpleBullet = Effect(guitar, PurpleZoneName, sprites.Get(GuitarTemplate.WavePicture), tuning.PurpleEffect),
        });
        ability.Enabled = false;
        weapon.Ability = ability;
        return guitar;
    }

    /// <summary>A mode's effect: a burst round the guitar's body.</summary>
    private static SceneObject Effect(SceneObject guitar, string name, Sprite sprite, NetworkBurstTuning tuning)
    {
        var effect = NetworkBurst.Build(name, sprite, tuning);
        effect.SetParent(guitar, keepWorldPose: false);
        effect.Transform.LocalPosition = BodyCentre;
        return effect;
    }
}
