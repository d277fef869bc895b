using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Data;

namespace Ragstick.Game.Minigames.Football;

/// <summary>Football as the game finds it: the pitch of <c>data/minigames/football.json</c> and the ball's looks.</summary>
public class FootballKit : TunedMiniGameKit<FootballTuning>
{
    public FootballKit() : this(FootballTuning.Source) { }

    /// <summary>The game on the pitch of <paramref name="source"/>.</summary>
    public FootballKit(TuningFile<FootballTuning> source) : base(source) { }

    public override MiniGameKind Kind => MiniGameKind.Football;

    /// <summary>Without gravity: the weightless variant of the same pitch.</summary>
    protected virtual bool SpacePong => false;

    public override SceneObject Build(GameWorld world) =>
        FootballTemplate.Build(Source.Value, SpacePong, world.Graphics.Sprites, world.Audio.Clips);

    public override IEnumerable<Sprite> Sprites() => Source.Record is { } tuning ? FootballTemplate.Sprites(tuning) : [];
}

/// <summary>Football without gravity, on the same pitch.</summary>
public sealed class SpaceFootballKit : FootballKit
{
    public override MiniGameKind Kind => MiniGameKind.SpaceFootball;

    protected override bool SpacePong => true;
}
