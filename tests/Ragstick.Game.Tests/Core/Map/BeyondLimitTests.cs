using System.Numerics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Map;

/// <summary>
/// A fighter squeezed through a wall or the ceiling, or put below the lethal zone (a portal can), dies there instead of living on outside the map (a round that
/// could never end): what lies beyond each limit follows the map's dressing and is gone with its limit.
/// </summary>
public sealed class BeyondLimitTests : IDisposable
{
    private readonly TestWorld w = new(new WorldSettings
    {
        GameState = true,
        Game = gm =>
        {
            gm.Mode = GameModes.TwoPlayers;
            gm.TypePl = [SlotTypes.ComputerMedium, SlotTypes.ComputerMedium, SlotTypes.Absent, SlotTypes.Absent];
        },
    });

    public void Dispose() => w.Dispose();

    public static TheoryData<int, int> Limits => new()
    {
        { 21, MapTuning.RightWall },
        { 21, MapTuning.LeftWall },
        { 21, MapTuning.Ceiling },
        { 8, MapTuning.RightWall }, // the dressing moves both walls outwards
        { 8, MapTuning.LeftWall },
        { 36, MapTuning.Ceiling }, // the dressing raises the ceiling
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void A_fighter_beyond_a_limit_dies_and_one_just_inside_it_lives(int map, int limit)
    {
        var begin = Dress(map);
        var outward = MapTuning.Shipped.BeyondLimit[limit];
        var wall = begin.LimiteDeLaMap[limit].Transform;
        var thickness = MathF.Abs(Vector2.Dot(new Vector2(wall.LocalScale.X, wall.LocalScale.Y), outward));
        var face = new Vector2(wall.Position.X, wall.Position.Y) + outward * thickness / 2f;
        // Beside the walls the fighters stand mid-height; over the ceiling, off its middle.
        var along = limit == MapTuning.Ceiling ? new Vector2(6f, 0f) : new Vector2(0f, 6f);

        var outside = Enter(face + outward * thickness / 2f + along);
        var inside = Enter(face - outward * (thickness + 4f) + along);
        w.Steps(5);

        Assert.True(outside.Root.GetComponent<CharHP>()!.death, $"a fighter beyond limit {limit} of map {map} lives");
        Assert.False(inside.Root.GetComponent<CharHP>()!.death, $"a fighter inside limit {limit} of map {map} died");
    }

    [Fact]
    public void A_fighter_put_far_below_the_lethal_zone_dies_without_touching_it()
    {
        Dress(21);
        // The lethal zone's bottom is at y -18; the fighter stands up to about 3 over its feet.
        var below = Enter(new Vector2(4f, -40f));
        w.Steps(5);

        Assert.True(below.Root.GetComponent<CharHP>()!.death, $"a fighter at {below.Head.Position} below the lethal zone lives");
    }

    [Fact]
    public void With_the_limits_off_nothing_beyond_them_kills()
    {
        var begin = Dress(7); // a map without limits
        var wall = begin.LimiteDeLaMap[MapTuning.RightWall].Transform;
        var fighter = Enter(new Vector2(wall.Position.X + wall.LocalScale.X * 1.5f, 6f));
        w.Steps(5);

        Assert.False(fighter.Root.GetComponent<CharHP>()!.death);
    }

    /// <summary>A fighter with its feet at <paramref name="feet"/>, among the round's living fighters.</summary>
    private Support.Fighter Enter(Vector2 feet)
    {
        var fighter = w.Drop(feet);
        StickmanManag.Instance!.targets.Add(fighter.Direction);
        return fighter;
    }

    private GameBegin Dress(int map)
    {
        MatchScene.Build(w.World);
        var begin = w.World.FindFirst<GameBegin>()!;
        begin.RandomMap = map;
        begin.setBackGround();
        return begin;
    }
}
