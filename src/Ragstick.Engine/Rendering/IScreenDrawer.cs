namespace Ragstick.Engine.Rendering;

/// <summary>Draws onto the screen overlay every frame, after the world (the user interface does).</summary>
public interface IScreenDrawer
{
    void DrawScreen(ScreenCanvas canvas);
}
