using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Editor.Controller;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Menus;
using Ragstick.Game.Tests.Menus;

namespace Ragstick.Game.Tests.Editor;

/// <summary>A map made in the editor from the menu, saved, found in the set-up page's map strip and played in a classic match.</summary>
public sealed class EditorToMatchTests
{
    private static readonly Color Top = new(0.9f, 0.3f, 0.1f), Bottom = new(0.2f, 0.1f, 0.4f);

    private static void Sliders(MenuFixture f, Color c)
    {
        float[] channels = [c.R, c.G, c.B];
        for (var i = 0; i < channels.Length; i++)
            f.FindShown(EditorSkyPanels.SliderName(i))!.GetComponent<UiSlider>()!.Value = channels[i];
    }

    [Fact]
    public void A_map_made_in_the_editor_is_in_the_map_strip_and_plays_with_its_sky_water_and_spawn_point()
    {
        using var f = new MenuFixture(realMatch: true);
        f.SetExperience(100_000);
        f.Click("MapEditorButton");
        f.Run(0.3f);
        var editor = f.World.FindAll<EditorManag>().Single();

        // A floor and two platforms, the sky, lava, and the spawn point a step up over the floor.
        using (f.World.MakeCurrent())
        {
            editor.NewTile(TileKinds.Plain, new Vector3(0f, 7.5f, 0f), 0f).Transform.LocalScale = new Vector3(40f, 2.5f, 1f);
            editor.NewTile(TileKinds.Plain, new Vector3(-10f, 17.5f, 0f), 0f).Transform.LocalScale = new Vector3(7.5f, 1.25f, 1f);
            editor.NewTile(TileKinds.Bounce, new Vector3(10f, 17.5f, 0f), 0f).Transform.LocalScale = new Vector3(7.5f, 1.25f, 1f);
        }
        f.Click(EditorPanels.SkyButtonName);
        Sliders(f, Top);
        f.Click(EditorSkyPanels.BottomName);
        Sliders(f, Bottom);
        f.Click(EditorSkyPanels.ApplyName);
        f.Click(EditorPanels.WaterButtonName);
        f.Click(EditorSkyPanels.WaterName(1));
        f.Click(EditorPanels.SpawnUpName);
        f.Run(0.1f);
        f.Click(EditorMapPanels.SaveName);
        f.World.Ui.InjectText("my map");
        f.Frame();
        f.World.Input.SetKey(Key.Enter, true);
        f.Frame();
        f.World.Input.SetKey(Key.Enter, false);
        f.Run(0.2f);
        Assert.Equal(["my map"], MapFileStore.List(f.World));

        f.Click(EditorPanels.BackButtonName);
        f.Click(EditorPanels.YesName);
        f.Run(1f);
        Assert.Equal(MenuScene.Name, f.SceneName);
        // The menu tells a player of this level that the boss fight is open.
        if (f.IsShown("BossFightOk")) f.Click("BossFightOk");
        f.Click("TwoPlayersButton");
        f.Run(1.2f);
        var menu = f.Menu;
        Assert.Equal(["my map"], menu.saveMaps);
        // Past the built-in maps comes the player's own: map 41, the 42nd of the strip.
        while (menu.mapBattle != MapChoice.FirstUserMap) f.Click(MenuSetupPage.MapNextName);
        Assert.Equal(41, menu.mapBattle);
        Assert.Equal("my map", menu.Setup.Strip.MapEdit[0].Text);

        f.Click(MenuSetupPage.GoName);
        f.Run(3f);
        var begin = f.World.FindFirst<GameBegin>()!;
        Assert.Equal(41, begin.RandomMap);
        Assert.Equal("my map", begin.ManpNum!.Text);
        Assert.Equal(Top, begin.SwordCharge!.StartColor);
        Assert.Equal(Bottom, begin.SwordCharge.EndColor);
        Assert.Equal(Top, begin.cam!.BackgroundColor);
        // The lava shows: its surface band and the colour of its body.
        var water = f.World.Find(backgroundMapEdit.WaterObjectName)!;
        Assert.Equal([false, true, false], new[] { water.GetChild(0).ActiveSelf, water.GetChild(2).ActiveSelf, water.GetChild(3).ActiveSelf });
        Assert.Equal(UserMapWaterTuning.Shipped!.Variants[1].Body, water.GetChild(1).GetComponent<SpriteRenderer>()!.Color);
        // Both fighters started 10 higher than on the default spawn point and stand on the floor.
        foreach (var player in new[] { begin.Player1!, begin.Player2! })
        {
            var chest = player.GetComponent<PlayerDirection>()!.corpsR!.Position;
            Assert.InRange(chest.Y, 9f, 13f);
            Assert.InRange(chest.X, -12f, 12f);
        }
    }
}
