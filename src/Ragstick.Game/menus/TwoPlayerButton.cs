using Ragstick.Engine;
using Ragstick.Game.Services;

namespace Ragstick.Game.Menus;

/// <summary>The two-player button of the main page: the local two-player set-up, or, where the remote switch asks for it, the choice between a local and an online game.</summary>
public sealed class TwoPlayerButton : Component
{
    public void OnClick()
    {
        if (MenuManager.Instance is not { } menu) return;
        if (FirebaseManager.instance is not { WifiMode_IOS: true })
        {
            menu.Player2Button(false);
            return;
        }
        menu.OnlineButton();
    }
}
