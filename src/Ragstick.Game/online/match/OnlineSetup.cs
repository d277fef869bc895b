using Ragstick.Engine;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Screens;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// How this run's online scene is made: its connection mode (LAN unless the run asks for the local mode), the
/// connection settings (the shipped ones unless the run gives others, as a check on one machine does) and the
/// screens. Null where a data file the online mode needs is damaged: the online mode is then not offered.
/// </summary>
public sealed record OnlineSetup(ConnectionMode Connection, ConnectionSettings Settings, OnlineScreensTuning Screens)
{
    /// <summary>The setup given to this world, else the shipped one (LAN mode), else null.</summary>
    public static OnlineSetup? Of(GameWorld world) =>
        world.Singletons.Get<OnlineSetup>() ?? Shipped(ConnectionMode.LAN);

    /// <summary>The shipped settings and screens in the given mode; null (both files log why) when one is damaged.</summary>
    public static OnlineSetup? Shipped(ConnectionMode connection) =>
        ConnectionSettings.Shipped is { } settings && OnlineScreensTuning.Shipped is { } screens ? new(connection, settings, screens) : null;

    /// <summary>Makes this world's online scene use <paramref name="setup"/>.</summary>
    public static void Use(GameWorld world, OnlineSetup setup) => world.Singletons.Set(setup);
}
