using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Data;

namespace Ragstick.Game.Minigames.FallingBlocks;

/// <summary>The falling-blocks game as the game finds it: the shaft of <c>data/minigames/falling_blocks.json</c> and the blocks' cells.</summary>
public sealed class FallingBlocksKit : TunedMiniGameKit<FallingBlocksTuning>
{
    public FallingBlocksKit() : this(FallingBlocksTuning.Source) { }

    /// <summary>The game in the shaft of <paramref name="source"/>.</summary>
    public FallingBlocksKit(TuningFile<FallingBlocksTuning> source) : base(source) { }

    public override MiniGameKind Kind => MiniGameKind.FallingBlocks;

    public override SceneObject Build(GameWorld world) => FallingBlocksTemplate.Build(Source.Value, world.Graphics.Sprites, world.Audio.Clips);

    public override IEnumerable<Sprite> Sprites() => Source.Record != null ? FallingBlocksTemplate.Sprites() : [];
}
