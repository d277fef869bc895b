using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Minigames.BombMode;

/// <summary>Bomb mode as the game finds it: a manager that draws the map of <c>data/minigames/bomb_mode.json</c> and a random weapon each.</summary>
public sealed class BombModeKit : TunedMiniGameKit<BombModeTuning>
{
    public BombModeKit() : this(BombModeTuning.Source) { }

    public BombModeKit(TuningFile<BombModeTuning> source) : base(source) { }

    public override MiniGameKind Kind => MiniGameKind.BombMode;

    public override SceneObject Build(GameWorld world)
    {
        var root = new SceneObject("BombMode");
        root.AddComponent(new bombManager { mapList = Source.Value.Maps.ToArray() });
        return root;
    }
}
