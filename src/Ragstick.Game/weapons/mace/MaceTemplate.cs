using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Mace;

/// <summary>
/// The mace's template: a snowflake head on a handle hinged at its lower end, a grip band in the team's colour, the
/// ready indicator in the head's core, the leap and slam, and the ice path with its spikes.
/// </summary>
public static class MaceTemplate
{
    public const string Name = "Mace";
    public const string HeadPicture = "MaceHead";
    public const string HandlePicture = "MaceHandle";
    public const string BandPicture = "MaceBand";
    public const string SpikePicture = "IceSpike";
    public const string FrostPicture = "IceFrost";
    public const string BurstPicture = "IceBurst";

    private const float HeadScale = 0.75f;
    private static readonly Vector3 BandPoint = new(0f, -0.45f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = MaceTuning.Shipped;
        var headPoint = new Vector3(tuning.HeadPoint, 0f);
        var (mace, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        // On the weapon object itself, so it moves to the team's layers with it.
        mace.AddComponent(new CircleCollider { Radius = tuning.HeadRadius, Offset = tuning.HeadPoint });
        ShotBuilder.AddPicture(mace, "Handle", sprites.Get(HandlePicture), Vector3.Zero, tuning.Box.Y).SortingLayer = SortingLayers.Foreground;
        ShotBuilder.AddPicture(mace, "Sprite", sprites.Get(HeadPicture), headPoint, HeadScale, order: 1).SortingLayer = SortingLayers.Foreground;
        var band = ShotBuilder.AddPicture(mace, "Band", sprites.Get(BandPicture), BandPoint, 1f, order: 1);
        band.SortingLayer = SortingLayers.Foreground;
        var indicator = ShotBuilder.AddPicture(mace, "Indicator", sprites.Get("Circle"), headPoint, 0.14f, order: 2);
        indicator.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(mace, tuning.ContactDamage, tuning.Push);

        var slam = mace.AddComponent(new MaceAb
        {
            arme = mace,
            rb = body,
            explosion_ = WeaponSounds.Clip(MaceKit.StrikeSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { IcePathTemplate(sprites, tuning) } },
        });
        slam.Enabled = false;

        var controller = mace.AddComponent(new MaceCont
        {
            hj = hinge,
            DashAttack = slam,
            rbMace = body,
            maniment = tuning.Maniement,
            colTeam = WeaponColours.Team(),
            spTeam = band,
            sp = indicator,
            colWeap = handler,
            weapData = tuning.Data(),
        });
        slam.Mace = controller;
        return mace;
    }

    /// <summary>
    /// The ice path: a weightless body that touches only the map and loose objects, the frost that faces its way, the
    /// burst at its start and its pool of spikes.
    /// </summary>
    private static SceneObject IcePathTemplate(SpriteLibrary sprites, MaceTuning tuning)
    {
        var path = new SceneObject("Ice path") { Layer = PhysicsLayers.OutOfReach };
        var body = path.AddComponent(new Body { Mass = tuning.IcePathMass, GravityScale = 0f, FreezeRotation = true });
        path.AddComponent(new CircleCollider { Radius = tuning.IceRadius, Friction = 0f });
        var effect = path.AddComponent(new Effect());
        var frost = ShotBuilder.AddPicture(path, "Frost", sprites.Get(FrostPicture), Vector3.Zero, 0.8f);
        var burst = ShotBuilder.Flash("Ice burst", sprites.Get(BurstPicture), Color.White, 1.5f, tuning.BurstSteps);
        burst.SetParent(path, keepWorldPose: false);
        burst.SetActive(false);
        path.AddComponent(new IcePath
        {
            eff = effect,
            rb = body,
            spykes = new SceneObject?[tuning.IceSpikePool],
            prefSpyke = Spike(sprites, tuning),
            explose = burst,
            TimeScan = tuning.IceScan,
            wind = frost.Owner.Transform,
        });
        return path;
    }

    /// <summary>An ice spike: a damage zone against the other teams, standing for a while where it was dropped.</summary>
    private static SceneObject Spike(SpriteLibrary sprites, MaceTuning tuning)
    {
        var spike = new SceneObject("Ice spike") { Layer = TeamLayers.LaunchedWeapon(0) };
        var zone = spike.AddComponent(new BoxCollider { Size = tuning.SpikeBox, IsTrigger = true });
        var damage = spike.AddComponent(new ColisionAera { DAMAGE = tuning.SpikeDamage, ContactRed = true, collidObj = zone });
        ShotBuilder.AddPicture(spike, ShotBuilder.SpriteChild, sprites.Get(SpikePicture), Vector3.Zero, tuning.SpikeBox.Y);
        spike.AddComponent(new Effect { GameObjlayer = new[] { spike }, colAera = new[] { damage } });
        spike.AddComponent(new DestroyInTime { timeToDesactive = tuning.SpikeSteps });
        return spike;
    }
}
