using Ragstick.Engine;

namespace Ragstick.Game.Online.Screens;

/// <summary>A skin picture of the preview figure: in its own colours, in the player's colour, or two-toned from it.</summary>
public sealed class SkinSlot : PreviewSlot
{
    public NetworkSkinType SkinType;

    /// <summary>The picture takes the player's colour.</summary>
    public bool MatchColor;

    /// <summary>With <see cref="MatchColor"/>: two tones drawn from the colour, on images 0 and 1.</summary>
    public bool IronMan;

    public void Show() => ShowSaved();

    public void SetColor(Color c)
    {
        if (!MatchColor) return;
        if (IronMan) TwoToneColouring.Apply(Images, c);
        else
            foreach (var image in Images) image.Color = c;
        SaveNormalColors();
    }
}
