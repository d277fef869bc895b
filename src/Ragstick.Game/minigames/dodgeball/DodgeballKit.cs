using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Data;

namespace Ragstick.Game.Minigames.Dodgeball;

/// <summary>Dodgeball as the game finds it: the court of <c>data/minigames/dodgeball.json</c> and the ball's looks.</summary>
public sealed class DodgeballKit : TunedMiniGameKit<DodgeballTuning>
{
    public DodgeballKit() : this(DodgeballTuning.Source) { }

    /// <summary>The game on the court of <paramref name="source"/>.</summary>
    public DodgeballKit(TuningFile<DodgeballTuning> source) : base(source) { }

    public override MiniGameKind Kind => MiniGameKind.Dodgeball;

    public override SceneObject Build(GameWorld world) => DodgeballTemplate.Build(Source.Value, world.Graphics.Sprites, world.Audio.Clips);

    public override IEnumerable<Sprite> Sprites() => Source.Record is { } tuning ? DodgeballTemplate.Sprites(tuning) : [];
}
