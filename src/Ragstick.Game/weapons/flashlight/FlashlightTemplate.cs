using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Flashlight;

/// <summary>
/// The flashlight's template: a torch whose head points down its local y axis, hinged near the top of its
/// handle, with its two pictures, the beam line and its end marker, the beam and the light abilities and the
/// light cone the light shows below the head.
/// </summary>
public static class FlashlightTemplate
{
    public const string Name = "Flashlight";

    private const float MarkerSize = 0.3f;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = FlashlightTuning.Shipped;
        var (torch, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        var picture = ShotBuilder.AddPicture(torch, "Sprite", sprites.Get(FlashlightKit.TorchPicture), Vector3.Zero, tuning.Box.Y, order: 0);
        var lens = ShotBuilder.AddPicture(torch, "Lens", sprites.Get(FlashlightKit.LensPicture), new Vector3(0f, -tuning.Box.Y * 0.47f, 0f), tuning.Box.Y, order: 1);
        foreach (var r in new[] { picture, lens }) r.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(torch, tuning.ContactDamage, tuning.Push);
        torch.AddComponent(new Effect { colWeap = [handler] });

        var beamObject = new SceneObject("Beam") { Layer = torch.Layer };
        beamObject.SetParent(torch, keepWorldPose: false);
        var line = beamObject.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.Width = tuning.BeamWidth;
        line.StartColor = line.EndColor = tuning.BeamColour;
        line.SortingLayer = SortingLayers.Foreground;
        beamObject.SetActive(false);
        var marker = ShotBuilder.AddPicture(torch, "BeamEnd", sprites.Get("Circle"), Vector3.Zero, MarkerSize, order: 2);
        marker.Color = tuning.BeamColour;
        marker.Owner.SetActive(false);

        var beam = torch.AddComponent(new flashlightAb
        {
            rb = body,
            fire = WeaponSounds.Clip(FlashlightKit.BeamSound),
            eclair = line,
            point = marker.Owner,
        });
        var light = torch.AddComponent(new flashLightAb2
        {
            arme = torch,
            rb = body,
            lightSound = WeaponSounds.Clip(FlashlightKit.LightSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = [Cone(sprites)] },
        });
        beam.Enabled = false;
        light.Enabled = false;

        torch.AddComponent(new flashlightCont
        {
            hj = hinge,
            DashAttack = [beam, light],
            sp = [picture, lens],
            colWeap = handler,
            maniment = tuning.Maniement,
            rbSablier = body,
            activeSound = WeaponSounds.Clip(FlashlightKit.ReadySound),
            weapData = tuning.Data(),
        });
        return torch;
    }

    /// <summary>
    /// The light cone: a pale triangle, tip at the torch, that hurts the other teams' fighters it touches; it grows out
    /// of the torch each time it shows and pulls back from what it touches.
    /// </summary>
    public static SceneObject Cone(SpriteLibrary sprites)
    {
        var tuning = FlashlightTuning.Shipped;
        var cone = new SceneObject("LightCone") { Layer = TeamLayers.LaunchedWeapon(0) };
        cone.Transform.LocalScale = new Vector3(tuning.ConeWidth, tuning.ConeLength, 1f);
        cone.AddComponent(new PolygonCollider { IsTrigger = true, Points = [new(0f, 0.5f), new(0.5f, -0.5f), new(-0.5f, -0.5f)] });
        var picture = ShotBuilder.AddPicture(cone, ShotBuilder.SpriteChild, sprites.Get(FlashlightKit.ConePicture), Vector3.Zero, 1f);
        picture.Color = tuning.ConeColour;
        var zone = cone.AddComponent(new ColisionAera { DAMAGE = tuning.ConeDamage });
        zone.TargetEveryTeamBut(0);
        var effect = cone.AddComponent(new Effect { GameObjlayer = [cone], colAera = [zone] });
        // The cone grows out of the torch on a body of its own, hinged at its tip.
        var body = cone.AddComponent(new Body { Mass = tuning.ConeMass, GravityScale = 0f });
        var tip = cone.AddComponent(new HingeJoint { Anchor = new Vector2(0f, 0.5f) });
        tip.Enabled = false;
        cone.AddComponent(new LaserFlash { rb = body, hj = tip, eff = effect, speed = tuning.ConeGrowth, MaxSpeed = tuning.ConeGrowth });
        return cone;
    }
}
