using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.PortalGun;

namespace Ragstick.Game.Tests.Online.Weapons.PortalGun;

/// <summary>A host world with a fighter of team 0 holding the portal gun at the origin, and the portals its shots open.</summary>
internal sealed class PortalWorld : IDisposable
{
    public PortalWorld(Vector2 at = default)
    {
        World = new WeaponWorld();
        GunIndex = World.Weapons.ToList().FindIndex(w => w.Type == NetworkWeaponType.PortalGun);
        Shooter = World.Spawn(0, at, GunIndex);
        Gun = Assert.IsType<NetworkPortalGun>(Shooter.Weapon);
        World.Steps(100);
    }

    public WeaponWorld World { get; }
    public int GunIndex { get; }
    public NetworkPlayerController Shooter { get; }
    public NetworkPortalGun Gun { get; }

    public PortalRegistry Registry => PortalRegistry.Of(World.World);

    public IReadOnlyList<NetworkPortal> LivePortals => World.World.FindAll<NetworkPortal>().Where(p => p.IsSpawned).ToArray();

    /// <summary>Flicks the stick towards (<paramref name="x"/>, <paramref name="y"/>) and runs until the shot's portal opens; answers it.</summary>
    public NetworkPortal Shoot(float x, float y) => Shoot(Shooter, x, y);

    /// <summary>As <see cref="Shoot(float, float)"/>, for <paramref name="shooter"/>, another fighter holding the portal gun.</summary>
    public NetworkPortal Shoot(NetworkPlayerController shooter, float x, float y)
    {
        var gun = Assert.IsType<NetworkPortalGun>(shooter.Weapon);
        while (gun.AbilityCooldown > 0) World.Steps(1);
        var before = LivePortals.Select(p => p.NetworkObjectId).ToHashSet();
        WeaponWorld.Stick(shooter, x, y);
        World.Steps(1);
        WeaponWorld.Stick(shooter, 0f, 0f, touching: false);
        for (var step = 0; step < 60; step++)
        {
            World.Steps(1);
            if (LivePortals.FirstOrDefault(p => !before.Contains(p.NetworkObjectId)) is { } opened) return opened;
        }
        throw new Xunit.Sdk.XunitException("no portal opened");
    }

    /// <summary>How often <paramref name="sound"/> has started in this world.</summary>
    public int Heard(OnlineSound sound) => ((NullAudioBackend)World.World.Audio.Backend).Records
        .Count(r => r.Kind == AudioEventKind.Start && r.Clip == OnlineAudioTuning.Shipped!.Clips[sound]);

    public void Dispose() => World.Dispose();
}
