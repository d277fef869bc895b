using Ragstick.Engine;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Bench.Online;

/// <summary>One peer of the bench: a headless world with the game's content, its online match (the shipped arenas and online weapons) and the bench's screens.</summary>
public sealed class BenchPeer : IDisposable
{
    private BenchPeer(GameWorld world, NetworkGameManager match, BenchScreens screens, SceneObject pinger) =>
        (World, Match, Screens, PingerTemplate) = (world, match, screens, pinger);

    public GameWorld World { get; }
    public NetworkGameManager Match { get; }
    public BenchScreens Screens { get; }

    /// <summary>The registered template of the bench's <see cref="PingPong"/>; the host spawns its copies from it.</summary>
    public SceneObject PingerTemplate { get; }

    /// <summary>A peer whose match meets the other over <paramref name="settings"/>' local address and game port.</summary>
    public static BenchPeer Make(ConnectionSettings settings, int seed)
    {
        var world = new GameWorld(seed);
        world.Log.WriteToConsole = false;
        GameContent.Install(world);
        var pinger = PingPong.Template();
        world.Net.RegisterTemplate(PingPong.TemplateKey, pinger);
        var screens = new BenchScreens();
        var arenas = NetworkArenaTemplate.Build(world, ArenaSceneTuning.Shipped, ArenaDefinitionsList.Shipped, "");
        var match = OnlineMatch.Build(world, new OnlineMatchSetup(ConnectionMode.Local)
        {
            Connection = settings,
            Screens = screens,
            Arenas = arenas,
            Weapons = OnlineWeaponKits.Definitions(world.Graphics.Sprites),
        });
        return new BenchPeer(world, match, screens, pinger);
    }

    /// <summary>Whether a round is being fought with both fighters.</summary>
    public bool Fighting => Match is { IsMatchInProgress: true, Players.Count: 2 };

    public void Dispose()
    {
        Match.ConnectionManager?.Close();
        World.Net.Shutdown(discardQueue: true);
    }
}
