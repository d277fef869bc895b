using Ragstick.Engine;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// What the online scene hands the match when it builds it: the connection kind and settings, its screens and
/// arenas, and the weapons and skins players pick from (both peers give the same tables in the same order).
/// </summary>
public sealed record OnlineMatchSetup(ConnectionMode Mode)
{
    /// <summary>The connection settings; none leaves the match meeting nobody.</summary>
    public ConnectionSettings? Connection { get; init; } = ConnectionSettings.Shipped;

    public INetworkMatchScreens? Screens { get; init; }

    public INetworkArenaManager? Arenas { get; init; }

    /// <summary>The camera that frames the round's fighters; none leaves the view where it is.</summary>
    public NetworkCameraManager? Camera { get; init; }

    public IReadOnlyList<WeaponDefinition> Weapons { get; init; } = [];

    public IReadOnlyList<SceneObject> Skins { get; init; } = [];
}
