using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.UI;

/// <summary>The consent panel's coming and going (the consent itself stays on this machine).</summary>
public sealed class ParamGDPR : Component
{
    public SceneObject? gdprMenu;
    public SceneObject? gdprBackImage;
    public SceneObject? gdprSecurity;

    /// <summary>The panel's scale when shown: its own size, as the interface is laid out.</summary>
    public Vector3 shownScale = Vector3.One;

    public void ShowGDPRMenu() => PanelPop.Show(World, gdprMenu, shownScale, gdprBackImage, gdprSecurity);

    public void HideGDPRMenu() => PanelPop.Hide(this, gdprMenu, gdprBackImage, gdprSecurity);
}
