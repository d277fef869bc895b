/*
 * Checks the arena root on a live world: ArenaWorld.Start hands back the root, and the test then
 * calls it directly and lets frames pass where an effect comes later. Destruction is such an
 * effect, so a destroyed object is expected only after the runner has advanced. Results are read
 * from the root's own members and from what the world recorded, its stored settings and its log.
 * Each case builds and disposes its own world, so no root or setting carries over.
 */
using Ragstick.Engine;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Match;
using Ragstick.Game.Arena.Screens;

namespace Ragstick.Game.Tests.Arena.Core;

/// <summary>The arena root: one per world, kept across scenes, its game mode and its colours.</summary>
public class ArenaRootTests
{
    [Fact]
    public void The_root_survives_scene_loads_at_60_frames_a_second_and_a_second_root_changes_nothing()
    {
        using var w = new ArenaWorld();
        var root = w.Start();
        Assert.Equal(60, w.World.Time.TargetFrameRate);
        Assert.Same(w.World.PersistentScene, root.Owner.Scene);
        var managers = (root.DataManager, root.ArenaManager, root.SkinManager, root.WeaponManager, root.AudioManager);
        // Index 3 is chosen and the stored settings are captured before the second root exists, so
        // a duplicate that reset or saved anything would show in the comparisons below.
        root.DataManager.SetSelectedArenaIndex(3);
        var stored = w.Stored("GameSettings");

        var second = ArenaMenuScene.BuildRoot(w.World);
        w.Runner.RunFrames(2);

        Assert.Same(root, S_GameManager.Instance);
        Assert.True(second.IsDestroyed);
        Assert.Equal(managers, (root.DataManager, root.ArenaManager, root.SkinManager, root.WeaponManager, root.AudioManager));
        Assert.Equal(3, root.DataManager.GameSettings.ArenaSelectedIndex);
        Assert.Equal(stored, w.Stored("GameSettings"));
    }

    [Fact]
    public void The_one_player_mode_is_made_on_the_game_mode_object_and_replaced_by_the_next_and_no_other_mode_exists()
    {
        using var w = new ArenaWorld();
        var root = w.Start();
        root.SetGameMode(GameMode.SinglePlayer_1_Player);
        var first = Assert.IsType<S_GameMode_SinglePlayer>(root.GameMode);
        Assert.Equal((GameMode.SinglePlayer_1_Player, 2, false), (first.GameMode, first.PlayerCount, first.IsGameStarted));
        Assert.Same(root.gameModeObject, first.Owner);

        // Asking for the mode already running still builds a new component; the old one needs a
        // frame to pass before it counts as destroyed.
        root.SetGameMode(GameMode.SinglePlayer_1_Player);
        w.Runner.RunFrames(1);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, root.GameMode);

        // Survival is a valid enum value with no mode behind it: the running mode is dropped,
        // GameMode becomes null and the failure is logged, not thrown.
        root.SetGameMode(GameMode.Survival);
        Assert.Null(root.GameMode);
        Assert.True(w.Logged(LogLevel.Error, "no game mode Survival"));
    }

    [Theory]
    [InlineData(Rarity.Common, "common")]
    [InlineData(Rarity.Rare, "rare")]
    [InlineData(Rarity.Epic, "epic")]
    [InlineData(Rarity.Legendary, "legendary")]
    [InlineData((Rarity)4, "common")]
    [InlineData((Rarity)(-1), "common")]
    public void A_rarity_gives_its_colour_and_a_value_outside_the_list_the_common_one(Rarity rarity, string colour)
    {
        using var w = new ArenaWorld();
        var root = w.Start();
        // The four colours differ in red alone, so comparing R identifies the one returned by the
        // static lookup.
        root.commonColor = new Color(0.1f, 0f, 0f);
        root.rareColor = new Color(0.2f, 0f, 0f);
        root.epicColor = new Color(0.3f, 0f, 0f);
        root.legendaryColor = new Color(0.4f, 0f, 0f);
        var expected = colour switch { "rare" => 0.2f, "epic" => 0.3f, "legendary" => 0.4f, _ => 0.1f };
        Assert.Equal(expected, S_GameManager.GetColor(rarity).R);
    }

    [Fact]
    public void Clearing_a_parent_destroys_every_child_at_the_end_of_the_frame()
    {
        using var w = new ArenaWorld();
        var root = w.Start();
        var parent = w.World.CreateObject("Parent");
        var children = Enumerable.Range(0, 3).Select(i => w.World.CreateObject($"Child{i}", parent)).ToList();
        root.ClearTransform(parent);
        // The children are still attached right after the call, so code that clears and refills a
        // parent in one frame sees old and new children together.
        Assert.Equal(3, parent.Children.Count);
        w.Runner.RunFrames(1);
        Assert.Empty(parent.Children);
        Assert.All(children, c => Assert.True(c.IsDestroyed));
    }
}
