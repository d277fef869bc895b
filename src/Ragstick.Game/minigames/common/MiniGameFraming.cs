using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Minigames.Common;

/// <summary>
/// The camera framing the mini-game managers share (football, dodgeball, the board race, falling blocks): the
/// camera glides at three times its offset per second towards the middle of the box around the framed bodies,
/// aimed a little below it, and zooms to show that box widened by the game's margins at the screen's aspect.
/// A manager keeps one, fills <see cref="rbList"/> and calls <see cref="Frame"/> every frame (or every step).
/// </summary>
public sealed class MiniGameFraming : IPerCopyValue
{
    /// <summary>The aim point sits this far above the box's centre (below it: the value is negative).</summary>
    public const float Delay = -2f;

    /// <summary>The bodies framed: the first starts the box.</summary>
    public readonly List<Body> rbList = new();

    public float xpos, ypos, delay, size3;

    /// <summary>Margins added to the box's width and height.</summary>
    public float contourX, contourY;

    public MiniGameFraming(float contourX, float contourY)
    {
        this.contourX = contourX;
        this.contourY = contourY;
    }

    /// <summary>A copied manager frames its own bodies, with the same margins.</summary>
    public object CopyForClone() => new MiniGameFraming(contourX, contourY);

    /// <summary>Moves and zooms <paramref name="cam"/> over <paramref name="dt"/> seconds; nothing while no framed body is left.</summary>
    public void Frame(Camera cam, float dt)
    {
        delay = Delay;
        if (!TryBox(out var min, out var max)) return;
        var centre = (min + max) * 0.5f;
        var at = cam.Transform.Position2D;
        xpos = (centre.X - at.X) * CameraTuning.Shipped.GlideGain;
        ypos = (delay + centre.Y - at.Y) * CameraTuning.Shipped.GlideGain;
        cam.Transform.Translate(new Vector3(xpos * dt, ypos * dt, 0f), Space.World);

        var size = max - min;
        size3 = CameraTuning.GroupSize(size.X + contourX, size.Y + contourY, cam.ScreenWidth, cam.ScreenHeight);
        cam.OrthographicSize = size3;
    }

    /// <summary>The smallest box holding every framed body, grown from a zero-size box at the first.</summary>
    private bool TryBox(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        var any = false;
        foreach (var body in rbList)
        {
            if (body == null || body.IsDestroyed) continue;
            var p = body.Position;
            if (!any)
            {
                min = max = p;
                any = true;
            }
            else
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        return any;
    }
}
