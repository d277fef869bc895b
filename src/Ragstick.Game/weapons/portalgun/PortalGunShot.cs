using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.PortalGun;

/// <summary>
/// The portal gun's shot: fires its two shots in turn (the first flick fires shot 1), each against the aim;
/// a shot opens its own portal where it lands. Shots and portals are copied at the equip, put out at the first shot
/// and live on their own in the scene.
/// </summary>
public sealed class PortalGunShot : WeaponAbility
{
    /// <summary>The template slots of the shot and the portal.</summary>
    public const int ShotSlot = 0, PortalSlot = 1;

    public AudioClip? shot;

    /// <summary>The two shots.</summary>
    public Body?[] bullets = new Body?[2];

    /// <summary>The two portals.</summary>
    public Effect?[] Portals = new Effect?[2];

    /// <summary>The colours of the two portals and their shots.</summary>
    public Color[] colours = Array.Empty<Color>();

    /// <summary>The shot fired last.</summary>
    public int portalNum;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        if (FirstActivation()) LinkPair();
        portalNum = (portalNum + 1) % bullets.Length;
        if (bullets[portalNum] is { } body)
        {
            var spawn = (SpawnPoint ?? Owner).Transform;
            body.Owner.SetActive(false);
            body.Owner.Transform.Position = spawn.Position;
            body.Owner.SetActive(true);
            body.AddForce(-PowerHit * SpeedBullet, ForceMode.Impulse);
        }
        PlayOnce(shot);
    }

    protected override void OnStep() => CountDownLife();

    /// <summary>
    /// The two shots and their two portals from the templates (slot 0 the shot, 1 the portal), on their own in the
    /// scene: each portal tied to the owner, each shot to its portal. All wait off.
    /// </summary>
    protected override void MakeCopies(int type)
    {
        if (rb == null) return;
        for (var i = 0; i < bullets.Length; i++)
        {
            var portal = CopyTemplate(PortalSlot, null, NoPair);
            if (portal != null)
            {
                Portals[i] = portal.GetComponent<Effect>();
                if (playDir != null) Portals[i]?.Init(rb, playDir, TeamAbi);
                portal.SetActive(false);
            }
            if (CopyTemplate(ShotSlot, null, NoPair) is not { } shotObject) continue;
            Tie(shotObject);
            if (shotObject.GetComponent<PortalOpener>() is { } opener) opener.portal = portal?.GetComponent<Portal>();
            shotObject.SetActive(false);
            bullets[i] = shotObject.GetComponent<Body>();
        }
    }

    private const string NoPair = "it fires no portal";

    /// <summary>The first shot, once the pair is out: each portal tied to the other, each portal and shot in its colour.</summary>
    private void LinkPair()
    {
        var first = Portals[0]?.GetComponent<Portal>();
        var second = Portals[1]?.GetComponent<Portal>();
        if (first != null) first.AutrePortal = second;
        if (second != null) second.AutrePortal = first;
        for (var i = 0; i < bullets.Length; i++) Colour(i);
    }

    /// <summary>Each portal and its shot show their own colour of the pair.</summary>
    private void Colour(int i)
    {
        if (i >= colours.Length) return;
        Paint(Portals[i]?.Owner, colours[i]);
        Paint(bullets[i]?.Owner, colours[i]);
        if (Portals[i]?.Owner.GetComponentInChildren<ParticleSystem>(includeInactive: true) is { } swirl) swirl.StartColor = colours[i];
    }

    private static void Paint(SceneObject? o, Color colour)
    {
        if (o?.GetComponentInChildren<SpriteRenderer>(includeInactive: true) is { } picture) picture.Color = colour;
    }
}
