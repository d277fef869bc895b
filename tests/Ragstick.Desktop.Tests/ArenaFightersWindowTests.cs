using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Core.Content;

namespace Ragstick.Desktop.Tests;

/// <summary>
/// Three arena fighters in three skin sets (<c>--arena-fighters</c>): headless, each slot is drawn at its order over the
/// bare part one order below; in the window, each fighter shows its set's pictures and its player colour.
/// </summary>
public sealed class ArenaFightersWindowTests : IDisposable
{
    private const int Width = 1280, Height = 720;

    // slot → draw order
    private static readonly Dictionary<string, int> Orders = new()
    {
        ["headSlot"] = 130, ["headBackSlot"] = 0, ["headFrontSlot"] = 140, ["shoulderRightSlot"] = 125, ["shoulderLeftSlot"] = 120,
        ["armRightSlot"] = 115, ["armLeftSlot"] = 110, ["necklaceSlot"] = 100, ["chestSlot"] = 90, ["chestBackSlot"] = 10,
        ["upperBeltSlot"] = 70, ["bellySlot"] = 60, ["pelvisSlot"] = 50, ["lowerBeltSlot"] = 80, ["backPelvisSlot"] = 20,
        ["lapRightSlot"] = 45, ["lapLeftSlot"] = 40, ["legRightSlot"] = 35, ["legLeftSlot"] = 30,
    };

    private readonly string shot = Path.Combine(Path.GetTempPath(), $"ragstick-arena-fighters-{Guid.NewGuid():N}.png");

    public void Dispose() => File.Delete(shot);

    [Fact]
    public void Headless_each_fighter_draws_its_slots_in_their_orders_with_the_bare_parts_one_below()
    {
        var world = new GameWorld(1) { RethrowCallbackExceptions = true };
        world.Log.WriteToConsole = false;
        var backend = new NullRenderBackend { ScreenWidth = Width, ScreenHeight = Height };
        world.Graphics.Backend = backend;
        GameContent.Install(world);
        ArenaFightersScene.Build(world);
        for (var i = 0; i < 30; i++) world.RunFrame(1.0 / 60);

        var fighters = world.FindAll<S_PlayerController>();
        Assert.Equal(3, fighters.Count);
        foreach (var fighter in fighters)
        {
            // What the frame draws of this fighter's slots, in drawing order: the slot, its order, whether it is the bare part.
            var drawn = backend.LastFrame
                .Where(r => r.Renderer?.Owner.Parent?.GetComponent<S_PlayerSpriteSlot>() is { } s && s.Owner.GetComponentInParent<S_PlayerController>() == fighter)
                .Select(r => (Slot: r.Renderer!.Owner.Parent!.Name, r.Renderer.SortingOrder, Bare: r.Renderer.Owner.Name == ArenaFighterTemplate.BareName))
                .ToList();
            Assert.All(drawn, d => Assert.Equal(Orders[d.Slot] - (d.Bare ? 1 : 0), d.SortingOrder));
            Assert.Equal(drawn.Select(d => d.SortingOrder).Order(), drawn.Select(d => d.SortingOrder));
            // Every slot the set fills is drawn, the upper belt only where the lower body has none.
            var filled = fighter.skinManager!.Slots.Where(s => s!.SlotHasSprite && s.Owner.Name != "upperBeltSlot" || s!.Owner.Name == "upperBeltSlot" && s.spriteRenderer!.Owner.ActiveInHierarchy);
            Assert.Equal(filled.Select(s => s!.Owner.Name).Order(), drawn.Where(d => !d.Bare).Select(d => d.Slot).Distinct().Order());
        }
    }

    [DisplayFact]
    public void In_the_window_each_fighter_wears_its_set_in_its_colour()
    {
        var (exit, output) = DesktopProcess.Run("--arena-fighters", "--frames", "90", "--screenshot", shot);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.DoesNotContain("[Error]", output);
        var png = PngReader.Read(shot);
        Assert.Equal((Width, Height), (png.Width, png.Height));

        var table = ArenaSkinTable.Shipped;
        for (var i = 0; i < ArenaFightersScene.Dressed.Length; i++)
        {
            var (set, colour) = ArenaFightersScene.Dressed[i];
            var chest = table.Sets.Single(r => r.Set == set).UpperBody.Chest[0].Color;
            var (x0, x1) = (Width * i / 3, Width * (i + 1) / 3);
            var skin = png.CountNear(chest, x0, x1, 0, Height, tolerance: 10);
            Assert.True(skin > 1500, $"{set}: {skin} px of its chest's colour");
            var bare = png.CountNear(table.Colors[colour], x0, x1, 0, Height, tolerance: 10);
            Assert.True(bare > 400, $"{set}: {bare} px of the player's colour");
        }
    }
}
