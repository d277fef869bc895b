using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Minigames.BoardRace;

/// <summary>The board race as the game finds it: the track of <c>data/minigames/board_race.json</c>.</summary>
public sealed class BoardRaceKit : TunedMiniGameKit<BoardRaceTuning>
{
    public BoardRaceKit() : this(BoardRaceTuning.Source) { }

    /// <summary>The race on the track of <paramref name="source"/>.</summary>
    public BoardRaceKit(TuningFile<BoardRaceTuning> source) : base(source) { }

    public override MiniGameKind Kind => MiniGameKind.BoardRace;

    public override SceneObject Build(GameWorld world) => BoardRaceTemplate.Build(Source.Value, world.Graphics.Sprites);
}
