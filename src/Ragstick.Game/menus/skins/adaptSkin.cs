using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Menus;

/// <summary>
/// Keeps the pieces of a preview's skin that wear the player's colour in the colour of the preview's head, every
/// frame, so painting the head repaints them; a metal piece's highlight follows too.
/// </summary>
public sealed class adaptSkin : Component
{
    /// <summary>The head whose colour is followed.</summary>
    public UiImage? tete;

    /// <summary>Entry 0 takes the head's colour, entry 1 the highlight of a metal piece.</summary>
    public UiImage[] sp = [];
    public bool iron;

    protected override void OnFrame()
    {
        if (tete == null || sp.Length == 0) return;
        var colour = tete.Color;
        sp[0].Color = colour;
        if (iron && sp.Length > 1) sp[1].Color = getColor.Highlight(colour);
    }
}
