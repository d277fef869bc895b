using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Editor.Controller;

/// <summary>
/// The first colour-picker probe: the picture it was meant to sample, its frame, the test dots and their
/// points. It holds them for the colour panel and does nothing while the editor runs.
/// </summary>
public sealed class colorPickerTest : Component
{
    public UiElement? texture;
    public UiImage[] sphereTest = [];
    public Texture? refSprite;
    public Vector2[] pos = [];
}
