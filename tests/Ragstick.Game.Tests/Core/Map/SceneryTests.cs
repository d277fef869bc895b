using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Tweening;
using Ragstick.Game.Core.Map;

namespace Ragstick.Game.Tests.Core.Map;

public sealed class SceneryTests : IDisposable
{
    private readonly PieceWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void The_floating_stickman_sinks_and_rises_every_15_seconds()
    {
        var piece = w.Place(new PiecePlacement { Key = MovingPieces.FloatingStickman });
        var stickman = w.Part(piece, "Stickman");
        foreach (var (time, height) in new[] { (2f, 7.62f), (15f, 6.82f), (17f, 6.82f), (30f, 7.62f), (32f, 7.62f), (45f, 6.82f) })
        {
            w.RunTo(time);
            Assert.Equal(height, stickman.Transform.LocalPosition.Y, 3);
        }
        w.RunTo(33f);
        Assert.True(stickman.Transform.LocalPosition.Y < 7.62f);
    }

    [Fact]
    public void A_bubble_rises_growing_and_fading_in_then_vanishes_and_drops_back_invisible()
    {
        var piece = w.Place(new PiecePlacement { Key = MovingPieces.FloatingStickman });
        var bubble = w.Part(piece, "Bubble3");
        float Alpha() => bubble.GetComponent<SpriteRenderer>()!.Color.A;
        w.RunTo(3f);
        Assert.Equal(4.55f, bubble.Transform.LocalPosition.Y, 3);
        // Up to 9.78 from 3 s to 9.2 s, growing to twice its size; faded in over the first 9 s.
        w.RunTo(9.2f);
        Assert.Equal(9.78f, bubble.Transform.LocalPosition.Y, 3);
        Assert.Equal(new Vector3(2f, 2f, 0f), bubble.Transform.LocalScale);
        Assert.Equal(1f, Alpha(), 3);
        // Gone in a tenth of a second, then back at its start, shrunk away a second later.
        w.RunTo(9.3f);
        Assert.Equal(0f, Alpha(), 3);
        w.RunTo(9.36f);
        Assert.Equal(4.55f, bubble.Transform.LocalPosition.Y, 3);
        w.RunTo(10.5f);
        Assert.Equal(Vector3.Zero, bubble.Transform.LocalScale);
        // The next set starts with the stickman's rise at 15 s.
        w.RunTo(19.5f);
        Assert.True(Alpha() > 0f);
    }

    [Fact]
    public void The_stadium_travels_up_and_down_and_its_flame_lights_at_the_top_only()
    {
        var piece = w.Place(new PiecePlacement { Key = MovingPieces.Stadium });
        var backdrop = w.Part(piece, "Stadium");
        var flame = w.Part(piece, "NeonFire");
        (float Alpha, float Width) Flame() => (flame.GetComponent<SpriteRenderer>()!.Color.A, flame.Transform.LocalScale.X);

        w.RunTo(2.5f);
        Assert.Equal((1f, 2.3f), Round(Flame()));
        w.RunTo(18f);
        Assert.Equal(-6.2f, backdrop.Transform.LocalPosition.Y, 3);
        w.RunTo(18.5f);
        Assert.Equal((0f, 0f), Round(Flame()));
        w.RunTo(36f);
        Assert.Equal(29.9f, backdrop.Transform.LocalPosition.Y, 3);
        w.RunTo(37.9f);
        Assert.Equal(0f, Round(Flame()).Item2);
        w.RunTo(38.5f);
        Assert.Equal((1f, 2.3f), Round(Flame()));
    }

    [Fact]
    public void The_waves_drift_left_for_the_whole_match()
    {
        var waves = w.Place(new PiecePlacement { Key = MovingPieces.Waves, Position = new Vector2(0f, -3f) });
        w.RunTo(30f);
        // 30 s of 3000, eased out.
        Assert.Equal(-152f * Easing.Evaluate(Ease.OutCubic, 0.01f), waves.Transform.LocalPosition.X, 2);
    }

    private static (float, float) Round((float A, float B) v) => (MathF.Round(v.A, 3), MathF.Round(v.B, 3));
}
