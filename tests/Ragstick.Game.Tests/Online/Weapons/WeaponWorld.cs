using System.Numerics;
using System.Reflection;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Online.Net;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Weapons;

/// <summary>
/// A weightless world hosting the online match on loopback with nobody joined, offering the given weapons (the
/// shipped online weapons by default): a test spawns the host's own fighters, each armed with one of them, and opens
/// a round without the handshake a second peer would make.
/// </summary>
internal sealed class WeaponWorld : TestWorld
{
    public WeaponWorld(IReadOnlyList<WeaponDefinition>? weapons = null) : base(new WorldSettings { Gravity = Vector2.Zero })
    {
        World.Log.WriteToConsole = false;
        Weapons = weapons ?? OnlineWeaponKits.Definitions(World.Graphics.Sprites);
        Match = OnlineMatch.Build(World, ConnectionWorld.LocalMatch with { Weapons = Weapons });
        Assert.True(World.Net.StartHost(new NetSettings("127.0.0.1", 0, "test-key") { ListenAddress = "127.0.0.1" }));
    }

    public IReadOnlyList<WeaponDefinition> Weapons { get; }

    public NetworkGameManager Match { get; }

    /// <summary>A fighter of the host's peer for <paramref name="team"/>, its torso at <paramref name="at"/>, armed with weapon <paramref name="weapon"/> of the table.</summary>
    public NetworkPlayerController Spawn(int team, Vector2 at, int weapon = 0)
    {
        var fighter = World.Instantiate(World.Net.TemplateFor(NetworkPlayerTemplate.Key)).GetComponent<NetworkPlayerController>()!;
        Assert.True(fighter.SpawnFor(NetworkManager.ServerClientId, 1f));
        var choice = new NetworkPlayerSnapshot { Weapon = weapon, Skin = NetworkPlayerSnapshot.None, Color = NetworkPlayerSnapshot.None };
        fighter.ServerInit(NetworkManager.ServerClientId, choice, team);
        fighter.Teleport(at);
        return fighter;
    }

    /// <summary>
    /// A fighter of <paramref name="team"/> at the origin armed with the table's weapon of <paramref name="type"/>, whose
    /// abilities take <paramref name="data"/>, once its 100-step start delay is over.
    /// </summary>
    public (NetworkPlayerController Fighter, T Weapon) Arm<T>(NetworkWeaponType type, NetworkWeaponData data, int team = 1) where T : NetworkWeaponBase
    {
        var index = Weapons.ToList().FindIndex(w => w.Type == type);
        Weapons[index].Prefab.GetComponent<T>()!.WeaponData = data;
        var fighter = Spawn(team, Vector2.Zero, index);
        var weapon = Assert.IsType<T>(fighter.Weapon);
        Steps(100);
        return (fighter, weapon);
    }

    /// <summary>The owner's flick: the stick pushed right for a step, then let go.</summary>
    public void Flick(NetworkPlayerController fighter)
    {
        Stick(fighter, 0.25f, 0f);
        Steps(1);
        Stick(fighter, 0f, 0f, touching: false);
        Steps(1);
    }

    /// <summary>The round is being fought, as the host's release of the fighters leaves it.</summary>
    public void OpenRound(bool open = true) =>
        typeof(NetworkGameManager).GetField("roundInProgress", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(Match, open);

    /// <summary>The stick of <paramref name="fighter"/> (its owner's sample: x, y at most 0.25 long; touching).</summary>
    public static void Stick(NetworkPlayerController fighter, float x, float y, bool touching = true) =>
        fighter.Movement!.ApplyInput(new Vector3(x, y, 0f), touching);

    public override void Dispose()
    {
        World.Net.Shutdown(discardQueue: true);
        base.Dispose();
    }
}
