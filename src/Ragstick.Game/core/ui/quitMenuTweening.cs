/*
 * Opens and closes the quit panel through PanelPop, which scales it between zero and full size
 * while switching its backdrop and click guard.
 */
using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.UI;

/// <summary>The quit panel's coming and going.</summary>
public sealed class quitMenuTweening : Component
{
    public SceneObject? quitMenu;
    public SceneObject? quitMenuImageBack;
    public SceneObject? quitMenuSecurity;

    public void ShowQuitMenu() => PanelPop.Show(World, quitMenu, Vector3.One, quitMenuImageBack, quitMenuSecurity);

    public void HideQuitMenu() => PanelPop.Hide(this, quitMenu, quitMenuImageBack, quitMenuSecurity);
}
