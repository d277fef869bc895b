using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Crossbow;

/// <summary>
/// The crossbow's blast: it goes off a few units away from the fighter, the way the bolts fly, and moves with the
/// crossbow while it shows.
/// </summary>
public sealed class crossBowAb : WeaponAbility
{
    /// <summary>How far from the fighter's body, against the aim, the blast goes off.</summary>
    public const float Reach = 4.75f;

    public CrossBowCont? crossBow;
    public AudioClip? LaunchSound;

    /// <summary>The blast, created on the first use and restarted by every later one.</summary>
    public SceneObject? explosion;

    /// <summary>Where the blast sits from the crossbow's body, kept from the moment it went off.</summary>
    private Vector2 offsetFromCrossbow;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        var body = player.AvanceCorps ?? player.corpsR;
        var from = body?.Position ?? Transform.Position2D;
        if (explosion is { IsAlive: true } blast)
        {
            // Switched off and on again, so a blast still showing starts over.
            blast.SetActive(false);
            var at = from - PowerHit * Reach;
            blast.Transform.Position = new Vector3(at, 0f);
            offsetFromCrossbow = at - CrossbowPosition;
            blast.SetActive(true);
        }
        PlayOnce(LaunchSound);
    }

    protected override void MakeCopies(int type) => explosion = BuildPool(0, 1, PoolPolicy.SingleReused, asChildrenOfWeapon: false)?[0];

    protected override void OnStep()
    {
        if (CountDownLife()) return;
        if (explosion is { ActiveSelf: true } blast && blast.GetComponent<Body>() is { } body)
            body.Teleport(CrossbowPosition + offsetFromCrossbow, body.Rotation);
    }

    private Vector2 CrossbowPosition => crossBow?.Rb?.Position ?? Transform.Position2D;
}
