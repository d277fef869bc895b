using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Menus;

/// <summary>
/// The outline of a preview stickman: a slightly larger copy of every body part behind it, painted in
/// one colour. In whole-body colour mode it can be touched.
/// </summary>
public sealed class PreviewOutline : Component
{
    public UiImage[] parts = Array.Empty<UiImage>();

    private Color colour = Color.Black;
    private bool touchable;

    public Color Color
    {
        get => colour;
        set
        {
            colour = value;
            foreach (var part in parts) part.Color = value;
        }
    }

    public bool Touchable
    {
        get => touchable;
        set
        {
            touchable = value;
            foreach (var part in parts) part.RaycastTarget = value;
        }
    }
}
