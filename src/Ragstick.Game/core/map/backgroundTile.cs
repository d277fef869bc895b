using Ragstick.Engine;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// A user map's sky tile: its transform carries a colour (x red, y green, x scale blue), which becomes the
/// top (and the camera's background) or the bottom of the sky gradient a moment after the tile starts.
/// </summary>
public sealed class backgroundTile : Component
{
    /// <summary>The delay that lets the match dress its own sky first.</summary>
    public const float ApplyDelay = 0.04f;

    public bool top;
    public bool bot;

    /// <summary>The last colour set.</summary>
    public Color col;

    protected override void OnStart() => Schedule(setColors, ApplyDelay);

    public void setColors()
    {
        var begin = GameBegin.Instance;
        var p = Transform.Position;
        var colour = new Color(p.X, p.Y, Transform.LocalScale.X);
        if (top)
        {
            if (begin?.SwordCharge is { } sky) sky.StartColor = colour;
            if (begin?.cam is { } cam) cam.BackgroundColor = colour;
            col = colour;
        }
        if (bot)
        {
            if (begin?.SwordCharge is { } sky) sky.EndColor = colour;
            col = colour;
        }
    }
}
