/*
 * Assembles one object tree with the gun as root and the resting hook, the thrown hook and the
 * rope as its children. The parts are made first, then handed by reference to the weapon on the
 * gun and the launch on the thrown hook, which also refer to each other. Nothing is joined to a
 * fighter here: NetworkWeaponGrapple.InitWeapon later connects the weld, sets the layers and
 * starts the launch.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.GrapplingHook;

namespace Ragstick.Game.Online.Weapons.Grapple;

/// <summary>
/// Builds the online grappling hook's template from team 0's side: the replicated gun welded at its grip, with the
/// game's launcher and hook pictures and its hit handling; the hook resting on its top; and the replicated hook
/// itself (its body, collider and picture off until the first throw) with its hits, the throw and the rope.
/// </summary>
public static class NetworkGrappleTemplate
{
    public const string Name = "NetworkGrapple";
    public const string HookName = "Hook";

    private const float RopeWidth = 0.05f;

    public static SceneObject Build(NetworkGrappleTuning tuning, SpriteLibrary sprites)
    {
        var (gun, body, weld) = WeaponBuilder.WeldedFrame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        gun.AddComponent<NetworkObject>();
        gun.AddComponent<SnapshotNetworkTransform>();
        ShotBuilder.AddPicture(gun, "Sprite", sprites.Get(GrappinTemplate.LauncherPicture), Vector3.Zero, 1f).SortingLayer = SortingLayers.Foreground;
        var gunHits = gun.AddComponent(tuning.Hits.Handling());

        // This hook gets no body of its own, so the launch below receives the gun's body as its
        // base rigidbody.
        var resting = new SceneObject("Resting hook") { Layer = gun.Layer, Tag = Tags.Weapon };
        resting.SetParent(gun, keepWorldPose: false);
        resting.Transform.LocalPosition = new Vector3(tuning.HookRest, 0f);
        var restingCollider = resting.AddComponent(new CircleCollider { Radius = tuning.HookRadius });
        var restingPicture = resting.AddComponent(new SpriteRenderer { Sprite = sprites.Get(GrappinTemplate.HookPicture), SortingLayer = SortingLayers.Foreground });

        // InitWeapon gives the gun's layer to the other colliders' objects but skips this one,
        // because the launch sits on it.
        var hook = new SceneObject(HookName) { Layer = PhysicsLayers.LaunchedLayer(0), Tag = Tags.Weapon };
        hook.SetParent(gun, keepWorldPose: false);
        hook.Transform.LocalPosition = new Vector3(tuning.HookRest, 0f);
        var hookBody = hook.AddComponent(new Body { Mass = NetworkAbilityGrappleLaunch.FlightMass, BodyType = BodyType.Kinematic });
        var hookCollider = hook.AddComponent(new CircleCollider { Radius = tuning.HookRadius });
        hookCollider.Enabled = false;
        var hookPicture = hook.AddComponent(new SpriteRenderer { Sprite = sprites.Get(GrappinTemplate.HookPicture), SortingLayer = SortingLayers.Foreground });
        hookPicture.Enabled = false;
        // Must share an object with the launch: InitWeapon finds it through GrappleLaunch and
        // lists it after the gun's own transform.
        hook.AddComponent<SnapshotNetworkTransform>();
        var hookHits = hook.AddComponent(tuning.HookHits.Handling());

        var rope = new SceneObject("Rope") { Layer = gun.Layer };
        rope.SetParent(gun, keepWorldPose: false);
        // Two points make the rope a single straight segment, hidden until enabled.
        var line = rope.AddComponent(new LineRenderer { PositionCount = 2, Width = RopeWidth, StartColor = GrappinTemplate.RopeColour, EndColor = GrappinTemplate.RopeColour });
        line.Enabled = false;

        // Created before the launch, which needs it as Grapple; both hit handlers go in ColWeap so
        // that InitWeapon gives them the same team.
        var weapon = gun.AddComponent(new NetworkWeaponGrapple
        {
            SpawnOffset = tuning.SpawnOffset,
            WeaponData = tuning.WeaponData,
            Rb = body,
            FixedJoint = weld,
            ColWeap = [gunHits, hookHits],
        });
        var launch = hook.AddComponent(new NetworkAbilityGrappleLaunch
        {
            Grapple = weapon,
            Speed = tuning.Speed,
            ShootForce = tuning.ShootForce,
            LaunchReach = tuning.LaunchReach,
            GrappleBase = resting,
            GrappleBaseRigidbody = body,
            GrappleBaseCollider = restingCollider,
            GrappleShotRigidbody = hookBody,
            GrappleShotCollider = hookCollider,
            GrappleLine = line,
            GrappleSprite = restingPicture,
            GrappleShotSprite = hookPicture,
        });
        // Closes the loop between the two components. Without it the null checks in
        // ActivateAbility would start the cooldown but throw nothing, and InitWeapon would put the
        // thrown hook on the gun's layer.
        weapon.GrappleLaunch = launch;
        return gun;
    }
}
