/*
 * Builds the match scene for one human and three computers, runs a frame so that the players are
 * equipped, and compares the bots' switches, levels and human marks with the slot types set
 * beforehand.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames.Bots;

public class BotMatchSceneTests
{
    [Fact]
    public void The_equip_code_switches_on_the_bot_of_computer_slots_at_their_level_and_leaves_human_slots_alone_marked_as_human()
    {
        using var folder = new TestFolder();
        var world = folder.NewWorld();
        using var current = world.MakeCurrent();
        var gm = world.CreateObject("GameManager").AddComponent<GameManager>();
        gm.Mode = GameModes.ThreePlayers;
        // Type 0 is a human; types 1, 2 and 3 are computers whose level is the type less one,
        // hence the levels 0, 1 and 2 expected below.
        gm.TypePl = new[] { 0, 1, 2, 3 };

        MatchScene.Build(world);
        var begin = world.FindFirst<GameBegin>()!;
        new HeadlessRunner(world).RunFrames(1);
        var bots = new[] { begin.Player1, begin.Player2, begin.Player3, begin.Player4 }.Select(p => p!.GetComponent<BotAi>()!).ToArray();

        Assert.Equal(new[] { false, true, true, true }, bots.Select(b => b.Enabled));
        Assert.Equal(new[] { 0, 1, 2 }, bots.Skip(1).Select(b => b.level));
        Assert.Equal(new[] { true, false, false, false }, bots.Select(b => b.Owner.GetComponent<Human>() != null));
    }
}
