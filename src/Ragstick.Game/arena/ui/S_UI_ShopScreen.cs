using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>The arena's shop: an empty screen, left by the top menu's back or home button.</summary>
public sealed class S_UI_ShopScreen : UI
{
    public override void Show(S_UI_Manager uiManager, object? data) => UI_Manager = uiManager;

    public override void Hide() { }

    public override void Close() { }

    public override void UnderPopup() { }

    public static SceneObject Template()
    {
        var root = MenuScreenParts.Root(nameof(S_UI_ShopScreen));
        root.AddComponent(new S_UI_ShopScreen());
        UiFactory.Image(root, "Backdrop", UiCanvas.DefaultReferenceResolution * 4f, ArenaLayout.Backdrop);
        return root;
    }
}
