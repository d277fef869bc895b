using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Boots;

namespace Ragstick.Game.Online.Weapons.Boots;

/// <summary>
/// The online boots: a boot hinged to each of the fighter's feet, worn on the team's launched layer so they kick like
/// a thrown weapon. The flick launches the fighter feet first (<see cref="NetworkAbilityBootsLaunch"/>) and switches
/// its own feet, legs and balance off until a boot touches something (<see cref="NetworkBootsCollider"/>). The trails
/// under the boots show the team's colour when ready and white while they cool down.
/// </summary>
public sealed class NetworkWeaponBoots : NetworkWeaponBase
{
    /// <summary>The hit effect's push on the bodies it reaches, and its reach.</summary>
    public const float HitEffectForce = BootsCont.ImpactForce, HitEffectRadius = BootsCont.ImpactRadius;

    /// <summary>How fast the fighter's legs swing while it wears the boots.</summary>
    public const float LegRevSpeed = BootsCont.LegSwingSpeed;

    public HingeJoint[] HingeJoints = [];
    public NetworkAbilityBootsLaunch? DashAttack;
    public NetworkCollisionWeapon[] CollisionWeapons = [];
    public Body[] RbBoots = [];
    public NetworkPlayerFoot[] BootFeet = [];

    /// <summary>The boots' pictures, in the team's colour.</summary>
    public SpriteRenderer[] ColTeamSP_1 = [];
    public NetworkColorScheme? ColTeamSp_1;

    /// <summary>The trails under the boots: the team's indicator colour when ready, white while cooling down.</summary>
    public SpriteRenderer[] Trails = [];
    public NetworkColorScheme? ColTeamIndic;

    private bool locomotionOn = true;

    // On the host, for a client's boots: one launch call is taken for each activation the host took.
    private bool launchPermitted;

    public override NetworkWeaponType Type => NetworkWeaponType.Boots;

    public override IReadOnlyList<Body> Rigidbodies => RbBoots;

    public override IReadOnlyList<Collider>? Colliders => null;

    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms => networkTransform == null ? [] : [networkTransform];

    /// <summary>The holder's own feet, legs and balance are on.</summary>
    public bool LocomotionOn => locomotionOn;

    /// <summary>The team's launched layer (a team outside 0 to 3 leaves the layer).</summary>
    public override void SetTeamLayer(int team)
    {
        if (OnlineTeamLayers.IsTeam(team)) Owner.Layer = PhysicsLayers.LaunchedLayer(team);
    }

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped)
    {
        BeginEquip(owner, team, partEquipped);
        if (movement == null || RbBoots.Length < 2 || HingeJoints.Length < 2) return;
        for (var i = 0; i < 2 && i < movement.FeetRbs.Length; i++) HingeJoints[i].ConnectedBody = movement.FeetRbs[i];
        foreach (var hits in CollisionWeapons)
        {
            hits.Init(movement, team, true, false);
            hits.TuneHitEffectPush(HitEffectForce, HitEffectRadius);
        }
        var second = RbBoots[1].Owner;
        second.Layer = Owner.Layer;
        // The boots start at the feet they are hinged to.
        StartAtHand(movement.FeetRbs.Length > 0 ? movement.FeetRbs[0] : attachBody);
        // Each boot is a body of its own: boot 2 leaves boot 1's frame for the fighter's.
        second.SetParent(RbBoots[0].Owner.Parent, keepWorldPose: true);
        foreach (var leg in movement.Legs) leg.RevSpeed = LegRevSpeed;
        foreach (var foot in BootFeet)
        {
            foot.rb = movement.HeadRb;
            foot.PlayerMovement = movement;
            foot.Init();
        }
        foreach (var picture in ColTeamSP_1) picture.Color = ColTeamSp_1?.ColorFor(team) ?? picture.Color;
        ShowTrails(ReadyColour);
        second.Transform.LocalScale = RbBoots[0].Owner.Transform.LocalScale;
        initialised = true;
    }

    protected override void OnStep()
    {
        if (!initialised) return;
        var before = abilityCooldown;
        CountDown();
        if (before == 1) ShowTrails(ReadyColour);
        ReadStick();
        ArmAndFire();
    }

    public override void ActivateAbility()
    {
        if (WeaponData == null || movement == null) return;
        ShareActivation();
        DashAttack?.Activate(WeaponData.ActiveDuration[0], movement, (int)Type, team);
    }

    /// <summary>The launch's cooldown: white trails, and the fighter's own locomotion off.</summary>
    public override void StartAbilityCooldown()
    {
        base.StartAbilityCooldown();
        ShowTrails(Color.White);
        SetAttack(false);
        if (IsServer && !IsOwner) launchPermitted = true;
    }

    /// <summary>On the host: whether a client's launch call follows an activation the host took (each permits one).</summary>
    internal bool TakeLaunchPermit()
    {
        var permitted = launchPermitted;
        launchPermitted = false;
        return permitted;
    }

    /// <summary>Switches the holder's own feet, legs and balancers on or off.</summary>
    public void SetAttack(bool on)
    {
        locomotionOn = on;
        if (movement == null) return;
        foreach (var foot in movement.Feet) foot.Enabled = on;
        for (var i = 0; i < movement.Body.Length; i++)
        {
            movement.Body[i].Enabled = on;
            if (i < movement.Legs.Length) movement.Legs[i].Enabled = on;
        }
    }

    private Color ReadyColour => ColTeamIndic?.ColorFor(team) ?? Color.White;

    private void ShowTrails(Color colour)
    {
        foreach (var trail in Trails) trail.Color = colour;
    }
}
