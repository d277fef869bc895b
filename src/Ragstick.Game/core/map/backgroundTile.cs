using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// The map editor's sky tile: its position and x scale hold a colour, (x, y, x scale, 1), which becomes the
/// top (and the camera's clear colour) or the bottom of the sky. Removed in the editor, it puts the editor's default back.
/// </summary>
public sealed class backgroundTile : Component
{
    public GameManager? Gmanag;
    public LineRenderer? bg;
    public Camera? cam;
    public bool top, bot;
    public Color col;
    public Color defaultCol;

    protected override void OnStart()
    {
        Gmanag = GameManager.instance;
        Schedule(setColors, MapPieceTuning.Shipped.Backdrop.ColourDelay);
    }

    public void setColors()
    {
        bg = ParallaxFollow.Sky(World);
        cam = World.Graphics.MainCamera;
        var p = Transform.Position;
        var colour = new Color(p.X, p.Y, Transform.LocalScale.X, 1f);
        if (top) SetTop(colour);
        if (bot) SetBottom(colour);
    }

    protected override void OnDestroy()
    {
        if (Gmanag?.Mode != GameModes.MapEditorTest) return;
        if (top) SetTop(defaultCol);
        if (bot) SetBottom(defaultCol);
        col = defaultCol;
    }

    private void SetTop(Color colour)
    {
        if (bg != null) bg.StartColor = colour;
        if (cam != null) cam.BackgroundColor = colour;
        col = colour;
    }

    private void SetBottom(Color colour)
    {
        if (bg != null) bg.EndColor = colour;
        col = colour;
    }
}
