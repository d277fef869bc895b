using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Minigames;
using Ragstick.Game.Minigames.FallingBlocks;

namespace Ragstick.Game.Tests.Minigames.FallingBlocks;

/// <summary>The falling-blocks shaft from its shipped file in a mini-game world; the shaft's manager has started when the fixture is made.</summary>
internal sealed class Shaft : MiniGameFixture
{
    public Shaft(int seed = 1, bool healthBars = true)
        : base(MiniGameKind.FallingBlocks, seed, healthBars, null, null)
    {
        Root = Start(FallingBlocksTemplate.Build(Tuning, World.Graphics.Sprites, World.Audio.Clips));
        Game = strickTrisManager.Instance!;
        Laser = World.FindFirst<stickTrisLaser>()!;
    }

    public static FallingBlocksTuning Tuning => FallingBlocksTuning.Shipped!;

    public SceneObject Root { get; }
    public strickTrisManager Game { get; }
    public stickTrisLaser Laser { get; }

    /// <summary>The blocks out of the pool: falling or settled.</summary>
    public int InPlay => Game.BlocList.Count(b => b.Owner.ActiveSelf);

    /// <summary>A block of the pool of <paramref name="shape"/>, taken out and put at <paramref name="at"/> turned by <paramref name="turn"/>.</summary>
    public stickTrisBloc Take(string shape, Vector2 at, float turn = 0f)
    {
        var block = Game.BlocList.First(b => !b.Owner.ActiveSelf && b.Owner.Name.StartsWith($"Block{shape}"));
        block.Transform.Position = new Vector3(at, 0f);
        block.Transform.Rotation = turn;
        block.Owner.SetActive(true);
        return block;
    }

    /// <summary>The zone's top edge.</summary>
    public float ZoneY => Game.deathZone!.Position.Y;
}
