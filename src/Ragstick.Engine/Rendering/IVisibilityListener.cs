namespace Ragstick.Engine.Rendering;

/// <summary>
/// Told when a renderer on the same object stops being seen by every camera, and when it is seen
/// again. Delivered whether or not the listening component is enabled, so a disabled component can
/// switch itself on when its object leaves the screen.
/// </summary>
public interface IVisibilityListener
{
    void OnBecameVisible();
    void OnBecameInvisible();
}
