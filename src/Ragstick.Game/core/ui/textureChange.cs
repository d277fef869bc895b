using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.UI;

/// <summary>
/// A noise texture redrawn a second after the start and then every two seconds: a random colour walks
/// from pixel to pixel, column by column, each channel by up to 0.3 a pixel.
/// </summary>
public sealed class textureChange : Component
{
    public const float FirstDelay = 1f;
    public const float Interval = 2f;
    public const float WalkStep = 0.3f;

    public Texture? texture;

    protected override void OnStart() => ScheduleRepeating(saveall, FirstDelay, Interval);

    public void saveall()
    {
        if (texture == null) return;
        var random = Random;
        var r = random.Range(0f, 0.3f);
        var g = random.Range(0.3f, 1f);
        var b = random.Range(0.6f, 1f);
        var alpha = 1f;
        for (var x = 0; x < texture.Width; x++)
            for (var y = 0; y < texture.Height; y++)
            {
                texture.SetPixel(x, y, new Color(r, g, b, alpha));
                r += random.Range(-WalkStep, WalkStep);
                g += random.Range(-WalkStep, WalkStep);
                b += random.Range(-WalkStep, WalkStep);
                alpha += 1f;
            }
        texture.Apply();
    }
}
