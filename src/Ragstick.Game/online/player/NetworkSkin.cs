using Ragstick.Engine;
using Ragstick.Game.Online.Screens;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// The part of an online skin's template that says which skin it is: the settings and the skin menu find a skin of
/// the player's tables by it.
/// </summary>
public sealed class NetworkSkin : Component
{
    public NetworkSkinType Type;

    /// <summary>The skin of <paramref name="template"/>; none when the template carries no skin part.</summary>
    public static NetworkSkinType TypeOf(SceneObject template) => template.GetComponent<NetworkSkin>()?.Type ?? NetworkSkinType.NoSkinSelected;
}
