using Ragstick.Engine;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// The online fighter's movement: the component the match lists its fighters by and that the fighter hands its
/// team and itself to when a round releases it. Its owner steers the figure from here.
/// </summary>
public sealed class NetworkPlayerMovement : Component
{
    public NetworkPlayerController? PlayerController;

    public int Team;

    /// <summary>The round released the fighter: the movement takes over its figure.</summary>
    public void Init(NetworkPlayerController controller) => PlayerController = controller;
}
