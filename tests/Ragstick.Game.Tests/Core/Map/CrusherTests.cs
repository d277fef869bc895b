using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Map;

public sealed class CrusherTests
{
    [Fact]
    public void The_press_face_is_lethal_from_the_top_through_its_fall_and_harmless_at_the_bottom_and_on_the_rise()
    {
        using var w = new PieceWorld();
        var press = w.Place(new PiecePlacement { Key = MovingPieces.Crusher, Position = new Vector2(0f, -0.92f) });
        var face = w.Part(press, "Face").GetComponent<BoxCollider>()!;
        // Off from the bottom wait (0 s) through the rise (2-6 s); on from the top (6 s) through the fall (8-10 s).
        foreach (var (time, lethal, height) in new[]
                 { (0.1f, false, -0.92f), (5.9f, false, float.NaN), (6.1f, true, 19.33f), (9.9f, true, float.NaN), (10.1f, false, -0.92f), (15.9f, false, float.NaN), (16.1f, true, 19.33f) })
        {
            w.RunTo(time);
            Assert.True(face.Enabled == lethal, $"at {time} s the face is {(face.Enabled ? "lethal" : "harmless")}");
            if (!float.IsNaN(height)) Assert.Equal(height, press.Transform.LocalPosition.Y, 3);
        }
    }

    [Theory]
    [InlineData(HeadTop - 0.08f, 0, false)] // resting on his head, then rising away: harmless
    [InlineData(1f, 350, true)] // under it at the top when it starts to fall: killed
    public void A_fighter_under_the_press_dies_only_when_it_falls_on_him(float restingFaceBottom, int dropStep, bool killed)
    {
        using var w = new TestWorld(new WorldSettings { GameState = true, Game = g => g.HealthBar = false, Map = MapTemplates.FlatTestKey });
        var holder = w.World.CreateObject("Holder");
        var press = MapPieceTuning.Shipped.Pieces[MovingPieces.Crusher].Size!.Value;
        // The press rests at local height -0.92 of its holder.
        holder.Transform.Position = new Vector3(0f, restingFaceBottom + MovingPieces.CrusherFaceDepth + press.Y * 0.5f + 0.92f, 0f);
        w.World.Adopt(MovingPieces.Place(null, new PiecePlacement { Key = MovingPieces.Crusher, Position = new Vector2(0f, -0.92f) }, w.World.Graphics.Sprites)!, holder);
        w.Steps(dropStep);
        var health = w.Drop(Vector2.Zero).Root.GetComponent<CharHP>()!;
        w.Steps(395 - dropStep);
        Assert.False(health.death, "killed before the press fell");
        w.Steps(110); // the fall, 8 s to 10 s
        Assert.Equal(killed, health.death);
    }

    // The top of a standing fighter's head above its feet.
    private const float HeadTop = 3f;
}
