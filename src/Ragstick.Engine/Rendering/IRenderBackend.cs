using System.Numerics;

namespace Ragstick.Engine.Rendering;

/// <summary>Turns the engine's drawing data into pixels (the desktop window), or records it (tests).</summary>
public interface IRenderBackend
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    void Render(RenderFrame frame);

    /// <summary>Draws a camera's frame into a render target; called before <see cref="Render"/> in the same frame. Headless it draws nothing.</summary>
    void RenderToTexture(Texture target, RenderFrame frame) { }

    /// <summary>Frees what the backend holds for a render target no camera will draw into again.</summary>
    void ReleaseTarget(Texture target) { }

    /// <summary>Width and height of a text line drawn <paramref name="size"/> units tall, in those units.</summary>
    Vector2 MeasureText(string text, float size, bool bold);
}
