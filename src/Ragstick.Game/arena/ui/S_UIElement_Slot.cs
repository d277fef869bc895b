/*
 * Toggles one picture object according to whether a sprite is given, and skips whichever of its
 * two fields is unset.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>A picture holder that hides its picture object while it holds no picture.</summary>
public sealed class S_UIElement_Slot : Component
{
    public SceneObject? imageObject;
    public UiImage? image;

    public void InitSlot(Sprite? picture)
    {
        imageObject?.SetActive(picture != null);
        // With no picture the old sprite stays on the hidden image; RemoveFromSlot is what clears
        // it.
        if (picture != null && image != null) image.Sprite = picture;
    }

    public void SetColor(Color colour)
    {
        if (image != null) image.Color = colour;
    }

    public void RemoveFromSlot()
    {
        if (image != null) image.Sprite = null;
        imageObject?.SetActive(false);
    }
}
