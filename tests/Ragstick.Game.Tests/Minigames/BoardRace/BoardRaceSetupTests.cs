/*
 * Starts the board race through the menu path, lets it run for a second so that both riders are
 * equipped, then checks the riders, the world's gravity and the map limits before measuring how
 * fast a carried board charges.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames;
using Ragstick.Game.Minigames.BoardRace;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Hoverboard;

namespace Ragstick.Game.Tests.Minigames.BoardRace;

/// <summary>The race started from the menu in the real match scene.</summary>
public class BoardRaceSetupTests
{
    [Fact]
    public void From_the_menu_both_riders_hold_a_hoverboard_without_gravity_and_the_boards_gain_energy_faster_by_0_01_a_step()
    {
        using var t = new TestWorld();
        MenuLaunch.MiniGameMatch(t.World, t.Runner, (int)MiniGameKind.BoardRace);
        t.Runner.RunSeconds(1);

        Assert.NotNull(t.World.FindFirst<MetroManager>());
        var riders = t.World.FindAll<PlayerDirection>();
        Assert.Equal(2, riders.Count);
        var boards = riders.Select(r => r.Owner.GetComponentInChildren<overBoardCont>()!).ToArray();
        Assert.All(boards, Assert.NotNull);
        Assert.Equal(System.Numerics.Vector2.Zero, t.World.Physics.Gravity);
        Assert.All(riders, r => Assert.False(r.gravity));
        Assert.All(GameBegin.Instance!.LimiteDeLaMap, l => Assert.False(l.ActiveSelf));

        // Carried, a board refills 0.0035 a step by itself; the race adds 0.01.
        foreach (var board in boards) board.energy = 0.2f;
        // Twenty steps at 0.0035 + 0.01 add 0.27, so a board set to 0.2 should read 0.47. Its own
        // refill alone would end at 0.27, far outside the 0.01 tolerance, so the check fails if
        // the race's share is missing.
        t.Runner.RunSteps(20);
        Assert.All(boards, b => Assert.Equal(0.2f + 20 * (0.0035f + 0.01f), b.energy, 0.01f));
    }
}
