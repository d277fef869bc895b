using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Minigames.DoubleTrouble;

/// <summary>Double trouble as the game finds it: a manager that draws the map and two weapons a fighter from <c>data/minigames/double_trouble.json</c>.</summary>
public sealed class DoubleTroubleKit : TunedMiniGameKit<DoubleTroubleTuning>
{
    public DoubleTroubleKit() : this(DoubleTroubleTuning.Source) { }

    public DoubleTroubleKit(TuningFile<DoubleTroubleTuning> source) : base(source) { }

    public override MiniGameKind Kind => MiniGameKind.DoubleTrouble;

    public override SceneObject Build(GameWorld world)
    {
        var tuning = Source.Value;
        var root = new SceneObject("DoubleTrouble");
        root.AddComponent(new doubleTroubleManager
        {
            mapList = tuning.Maps.ToArray(),
            weapList = tuning.WeapList.ToArray(),
            levels = tuning.Levels.ToArray(),
        });
        return root;
    }
}
