using Ragstick.Engine;

namespace Ragstick.Game.Core.UI;

/// <summary>A control that goes away, for good, once its indicator is no longer shown.</summary>
public sealed class removeQuitButton : Component
{
    public SceneObject? IndiCQuit;

    protected override void OnFrame()
    {
        if (IndiCQuit is not { ActiveInHierarchy: true }) Owner.SetActive(false);
    }
}
