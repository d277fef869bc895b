using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Online.World;

namespace Ragstick.Game.Tests.Online.World;

/// <summary>The station's trains on the host: the danger marker at 900 steps left of a leg, the light by the train's distance.</summary>
public sealed class TrainTimingTests : IDisposable
{
    private readonly EnvironmentHost w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void The_danger_marker_shows_at_900_steps_left_of_a_leg_and_the_light_turns_red_within_80()
    {
        var root = w.Spawn(o =>
        {
            var train = new SceneObject("TrainUp");
            train.SetParent(o, keepWorldPose: false);
            train.Transform.LocalPosition = new Vector3(100, 0, 0);
            train.AddComponent(new MovibleObject { Moove1 = new Vector2(-50, 0), Moove2 = new Vector2(50, 0), time1Max = 910, time2Max = 910, timePauseMax = 1 });
            var marker = new SceneObject("ZoneDangerUp");
            marker.SetParent(o, keepWorldPose: false);
            marker.SetActive(false);
            var light = new SceneObject("AlarmeUp");
            light.SetParent(o, keepWorldPose: false);
            o.AddComponent(new NetworkTrainManager { TrainUp = train.AddComponent<NetworkMovableObject>(), ZoneDangerUp = marker, AlarmeUp = light.AddComponent<SpriteRenderer>() });
        }, "Station");
        var manager = root.GetComponent<NetworkTrainManager>()!;
        w.Steps(1);
        Assert.Equal(new Color(0, 0.2f, 0, 0.3f), manager.AlarmeUp!.Color);
        // one pause step, then ten steps of the first leg: 900 left
        w.Steps(9);
        Assert.False(manager.ZoneDangerUp!.ActiveSelf);
        w.Steps(2);
        Assert.True(manager.ZoneDangerUp.ActiveSelf);
        // 1 unit a step from x 100: within 80 after 20 steps of the leg
        w.Steps(12);
        Assert.Equal(new Color(1, 0, 0, 0.3f), manager.AlarmeUp.Color);
    }
}
