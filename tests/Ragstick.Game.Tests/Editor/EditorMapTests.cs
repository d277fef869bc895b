/*
 * Drives the editor's map commands through clicks and typed names on an EditorFixture, and checks
 * each outcome on the screen and in the files that MapFileStore keeps under the fixture's data
 * folder. The usual path is Started, then Build for three tiles, then SaveAs for a named file, and
 * after that the command under test. Tests that need maps to exist when the editor opens write
 * them in the fixture's before callback instead. Whether the map has a name decides what Save
 * does: with a name it writes at once, without one it asks. Short runs of frames stand between a
 * command and those checks whose result comes later.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Editor.Controller;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Editor.Tiles;
using static Ragstick.Game.Tests.Editor.EditorFixture;

namespace Ragstick.Game.Tests.Editor;

/// <summary>
/// The map commands through the real maps folder of a temporary data folder: saving under a name typed for it,
/// saving again, save as, the list of maps, opening, a new map and deleting; refused names, damaged files and a
/// save that cannot be written.
/// </summary>
public sealed class EditorMapTests
{
    /// <summary>
    /// Builds the path from its parts instead of asking the store for it, so checks on a file do
    /// not lean on the store's own listing or loading. The name is used as given, so pass it as it
    /// was saved.
    /// </summary>
    private static string MapPath(EditorFixture f, string name) => Path.Combine(f.DataPath, MapFileStore.FolderName, name + MapFileStore.Extension);

    /// <summary>A floor, a bounce pad turned a little, and a wheel.</summary>
    private static void Build(EditorFixture f)
    {
        // Later tests count on these three tiles: 4 after one more Put, 3 when the map is opened
        // again. Three different kinds also give Shape a single order, however the tiles were
        // made.
        f.Put(TileKinds.Plain, new Vector2(0f, -2.5f), new Vector2(30f, 2.5f));
        // This is the tile with a turn, so a save that dropped rotations would show up when the
        // shapes are compared.
        f.Put(TileKinds.Bounce, new Vector2(-8.75f, 3.75f), new Vector2(5f, 2.5f), 15f);
        f.Put(TileKinds.Wheel, new Vector2(7.5f, 5f), new Vector2(2.5f, 2.5f));
    }

    /// <summary>Save pressed on a map without a name: the name field opens and the name is typed.</summary>
    private static void SaveAs(EditorFixture f, string name)
    {
        // Works only while the map has no name. With a name, Save writes straight away, the panel
        // stays shut and the check below fails, so callers first start a new map or call copyMap.
        f.Click(EditorMapPanels.SaveName);
        Assert.True(f.IsShown(EditorMapPanels.NamePanelName));
        // Typing also submits the name: the tests look for the file right after this, with no
        // further click.
        f.Type(name);
    }

    /// <summary>
    /// Gives the editor 0.2 seconds of frames before the first command. The caller owns the fixture
    /// and disposes of it with using.
    /// </summary>
    private static EditorFixture Started()
    {
        var f = new EditorFixture();
        f.Run(0.2f);
        return f;
    }

    /// <summary>
    /// Opening a map makes the screen's tiles anew, so they are compared by value: kind, place,
    /// scale and turn. Sorting by kind and then by x makes the result independent of the order in
    /// which the scene holds them; two tiles alike in both would keep the scene's order.
    /// </summary>
    private static (int Kind, Vector2 At, Vector2 Scale, float Turn)[] Shape(EditorFixture f) =>
        f.Tiles().Select(t => t.GetComponent<Tile>()!).Select(t => (t.tileData.id, XY(t.Owner), Scale(t.Owner), t.Transform.Rotation))
            .OrderBy(t => t.id).ThenBy(t => t.Item2.X).ToArray();

    [Fact]
    public void A_map_saved_under_a_typed_name_is_listed_and_opens_tile_for_tile()
    {
        using var f = Started();
        Build(f);
        var before = Shape(f);
        SaveAs(f, "castle");

        Assert.True(File.Exists(MapPath(f, "castle")));
        Assert.Equal("castle", f.Editor.MapNameFile);
        Assert.Equal("castle", f.Editor.MapNum!.Text);
        Assert.False(f.IsShown(EditorMapPanels.NamePanelName));
        Assert.Equal(2, f.Played(f.Editor.saveSound)); // the save's own and the name's
        f.Run(0.2f);
        Assert.Equal(["castle"], f.Editor.mapList!.Options);

        // A new map clears the screen and the name; opening the saved one brings every tile back.
        f.Click(EditorMapPanels.NewName);
        // New only asks; the screen is cleared by the answer.
        f.Click(EditorPanels.YesName);
        Assert.Empty(f.Tiles());
        Assert.Equal("", f.Editor.MapNameFile);
        f.Click(EditorMapPanels.OpenName);
        Assert.True(f.Editor.mapList.IsExpanded);
        // The list holds one map, so there is no other value to set, as the next test does; the
        // choice is reported by calling its handler.
        f.Editor.OnMapChosen();
        f.Run(0.2f);

        Assert.Equal("castle", f.Editor.MapNameFile);
        var after = Shape(f);
        Assert.Equal(before.Length, after.Length);
        for (var i = 0; i < before.Length; i++)
        {
            Assert.Equal(before[i].Kind, after[i].Kind);
            Assert.Equal(before[i].At, after[i].At);
            Assert.Equal(before[i].Scale, after[i].Scale);
            // The turn is compared to three decimals, while kind, place and scale must come back
            // exactly.
            Assert.Equal(before[i].Turn, after[i].Turn, 3);
        }
    }

    [Fact]
    public void The_editor_opens_at_the_first_map_of_the_list_and_choosing_another_opens_it()
    {
        using var f = new EditorFixture(before: world =>
        {
            // Saved in the reverse of the expected order, so the order of the list cannot come
            // from the order of writing. Both files stand before the editor looks for its first
            // map.
            Assert.True(MapFileStore.Save(world, "b-second", new SaveData { tiles = [MapFileSamples.Tile(TileKinds.Bounce, 1f, 1f)] }));
            Assert.True(MapFileStore.Save(world, "A-first", new SaveData { tiles = [MapFileSamples.Tile(TileKinds.Plain, 2f, 2f), MapFileSamples.Tile(TileKinds.Plain, 4f, 2f)] }));
        });
        f.Run(0.2f);

        Assert.Equal(["A-first", "b-second"], f.Editor.mapList!.Options);
        Assert.Equal("A-first", f.Editor.MapNameFile);
        Assert.Equal(2, f.Tiles().Count);
        // Setting the value counts as choosing: index 1 is the second name, and its map opens
        // within the frames that follow.
        f.Editor.mapList.Value = 1;
        f.Run(0.2f);
        Assert.Equal("b-second", f.Editor.MapNameFile);
        // A single bounce tile also shows that the two plain tiles of the first map were taken
        // away.
        Assert.Equal([TileKinds.Bounce], f.Tiles().Select(t => t.GetComponent<Tile>()!.tileData.id));
    }

    [Fact]
    public void Saving_a_map_under_its_own_name_replaces_its_file_without_asking_and_save_as_asks_for_a_new_name()
    {
        using var f = Started();
        Build(f);
        SaveAs(f, "castle");
        f.Put(TileKinds.Plain, new Vector2(0f, 20f), new Vector2(5f, 2.5f));
        f.Click(EditorMapPanels.SaveName);
        Assert.False(f.IsShown(EditorMapPanels.NamePanelName));
        // Build's three tiles and the one put after the first save, read back from the file and
        // not from the screen.
        Assert.Equal(4, MapFileStore.LoadTile(f.World, "castle")!.tiles.Count);

        f.Click(EditorMapPanels.SaveAsName);
        // The name is dropped as soon as the button is pressed, before another is typed, so the
        // first file can no longer be the target.
        Assert.Equal("", f.Editor.MapNameFile);
        Assert.True(f.IsShown(EditorMapPanels.NamePanelName));
        f.Type("castle copy");
        Assert.Equal(["castle", "castle copy"], MapFileStore.List(f.World));
        Assert.Equal("castle copy", f.Editor.MapNameFile);
    }

    [Fact]
    public void A_map_without_tiles_is_not_saved()
    {
        using var f = Started();
        // The name panel opens for an empty map too; the refusal comes after the name is typed.
        SaveAs(f, "empty");
        Assert.Empty(MapFileStore.List(f.World));
        Assert.Equal(1, f.Played(f.Editor.button_select));
    }

    /// <summary>
    /// The test saves 'castle' itself before it types the name, which makes that row and the one in
    /// capitals the taken names. Blank names are turned away with the sound alone; the others also
    /// bring up a notice.
    /// </summary>
    [Theory]
    // the name typed, whether a notice says why
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("castle", true)]
    [InlineData("CASTLE", true)] // another map's name in other letters would replace it where case is ignored
    [InlineData("../castle", true)]
    [InlineData("a/b", true)]
    [InlineData("CON", true)]
    [InlineData(".hidden", true)]
    [InlineData("what?", true)]
    public void A_name_that_is_empty_taken_or_refused_by_the_folder_saves_nothing_and_plays_the_null_sound(string name, bool notice)
    {
        using var f = Started();
        Build(f);
        SaveAs(f, "castle");
        var saved = File.ReadAllBytes(MapPath(f, "castle"));
        // The map now differs from its file, so a wrongful overwrite would change the bytes
        // compared below.
        f.Put(TileKinds.Plain, new Vector2(0f, 20f), new Vector2(5f, 2.5f));
        // Takes the map's name away; otherwise Save would write to 'castle' without asking.
        f.Editor.copyMap();
        // Counted here so that the check below measures just the one sound of the refused name.
        var nulls = f.Played(f.Editor.button_null);

        SaveAs(f, name);

        Assert.Equal(["castle"], MapFileStore.List(f.World));
        Assert.Equal(saved, File.ReadAllBytes(MapPath(f, "castle")));
        Assert.Equal(nulls + 1, f.Played(f.Editor.button_null));
        Assert.Equal("", f.Editor.MapNameFile);
        Assert.False(f.IsShown(EditorMapPanels.NamePanelName));
        Assert.Equal(notice, f.IsShown(EditorMapPanels.NoticeName));
        // The field is emptied after a refusal as well, so the next attempt does not start with
        // the refused text.
        Assert.Equal("", f.Editor.mapTextInput!.Text);
    }

    [Fact]
    public void A_name_with_spaces_around_it_is_saved_without_them()
    {
        using var f = Started();
        Build(f);
        // The spaces at both ends go, the one inside stays.
        SaveAs(f, "  my map ");
        Assert.Equal(["my map"], MapFileStore.List(f.World));
        Assert.Equal("my map", f.Editor.MapNameFile);
    }

    [Fact]
    public void A_save_that_cannot_be_written_keeps_the_old_file_and_says_so_on_screen()
    {
        using var f = Started();
        Build(f);
        SaveAs(f, "castle");
        var before = File.ReadAllBytes(MapPath(f, "castle"));
        // The temporary file of the next save cannot be made where a folder of its name stands.
        Directory.CreateDirectory(MapPath(f, "castle") + ".tmp");
        // Without a change, the old and new contents could be equal and the comparison would prove
        // nothing.
        f.Put(TileKinds.Plain, new Vector2(0f, 20f), new Vector2(5f, 2.5f));

        f.Click(EditorMapPanels.SaveName);

        Assert.Equal(before, File.ReadAllBytes(MapPath(f, "castle")));
        Assert.True(f.IsShown(EditorMapPanels.NoticeName));
        Assert.Equal("The map 'castle' could not be saved; its file keeps its last version.", f.Editor.NoticeText!.Text);
        Assert.Equal(1, f.Played(f.Editor.buttonerror));
        // The notice goes after a few seconds.
        f.Run(EditorTuning.Shipped!.NoticeSeconds + 0.1f);
        Assert.False(f.IsShown(EditorMapPanels.NoticeName));
    }

    [Theory]
    [InlineData(new byte[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(new byte[] { 0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF })]
    public void A_damaged_map_is_listed_as_damaged_opens_nothing_and_keeps_its_file(byte[] content)
    {
        using var f = new EditorFixture(before: world =>
        {
            // The store has saved nothing yet, so the folder is made here for the raw bytes.
            // 'broken' sorts before 'good', which makes it the map the editor tries first.
            Directory.CreateDirectory(Path.Combine(world.Storage.Folder.Path, MapFileStore.FolderName));
            File.WriteAllBytes(Path.Combine(world.Storage.Folder.Path, MapFileStore.FolderName, "broken" + MapFileStore.Extension), content);
            Assert.True(MapFileStore.Save(world, "good", new SaveData { tiles = [MapFileSamples.Tile(TileKinds.Plain, 2f, 2f)] }));
        });
        f.Run(0.2f);

        // The first map of the list is the damaged one: the screen stays empty, the map has no name, the list says so.
        Assert.Empty(f.Tiles());
        Assert.Equal("", f.Editor.MapNameFile);
        Assert.Equal(["broken (damaged)", "good"], f.Editor.mapList!.Options);
        Assert.Equal(0, f.Editor.mapList.Value);
        Assert.True(f.IsShown(EditorMapPanels.NoticeName));
        Assert.Equal("The map 'broken' is damaged and could not be opened.", f.Editor.NoticeText!.Text);
        Assert.True(f.World.Log.Contains(LogLevel.Error, "broken"));

        // Drawing and saving asks for a name: the damaged file is never written over.
        f.Put(TileKinds.Plain, Vector2.Zero, new Vector2(5f, 5f));
        f.Click(EditorMapPanels.SaveName);
        Assert.True(f.IsShown(EditorMapPanels.NamePanelName));
        Assert.Equal(content, File.ReadAllBytes(MapPath(f, "broken")));

        // A damaged entry does not block the list: the sound map after it still opens.
        f.Editor.mapList.Value = 1;
        f.Run(0.2f);
        Assert.Equal("good", f.Editor.MapNameFile);
        Assert.Single(f.Tiles());
    }

    [Fact]
    public void Delete_removes_the_current_map_clears_the_screen_and_opens_the_first_map_left()
    {
        using var f = Started();
        Build(f);
        SaveAs(f, "castle");
        f.Click(EditorMapPanels.NewName);
        f.Click(EditorPanels.YesName);
        f.Put(TileKinds.Bounce, Vector2.Zero, new Vector2(5f, 5f));
        SaveAs(f, "beach");
        f.Run(0.2f);

        f.Click(EditorMapPanels.DeleteName);
        Assert.True(f.IsShown(EditorMapPanels.DeletePanelName));
        Assert.Equal("Delete the map 'beach'?", f.Editor.DeleteQuestion!.Text);
        // Answering no must leave the file alone; the question is then asked afresh.
        f.Click(EditorMapPanels.DeleteNoName);
        Assert.True(File.Exists(MapPath(f, "beach")));

        f.Click(EditorMapPanels.DeleteName);
        f.Click(EditorMapPanels.DeleteYesName);
        // Deleting is delayed: the file still stands 0.3 seconds after the yes and is gone by 0.7,
        // the two runs together.
        f.Run(0.3f);
        Assert.True(File.Exists(MapPath(f, "beach")));
        f.Run(0.4f);

        Assert.False(File.Exists(MapPath(f, "beach")));
        Assert.Equal(["castle"], MapFileStore.List(f.World));
        Assert.Equal(["castle"], f.Editor.mapList!.Options);
        Assert.Equal("castle", f.Editor.MapNameFile);
        // Build's three tiles, not the single one of the deleted map.
        Assert.Equal(3, f.Tiles().Count);
    }

    [Fact]
    public void Deleting_a_map_never_saved_deletes_no_file_and_clears_the_screen()
    {
        using var f = Started();
        Build(f);
        SaveAs(f, "castle");
        // With the name taken away, DMap has no file to delete, and 'castle' must survive. DMap is
        // called directly, which passes by the question.
        f.Editor.copyMap();
        f.Editor.DMap();
        f.Run(0.3f);
        Assert.Equal(["castle"], MapFileStore.List(f.World));
        // The first map of the list opens again.
        Assert.Equal("castle", f.Editor.MapNameFile);
    }

    [Fact]
    public void The_list_of_maps_opens_under_the_map_bar_and_closes_when_nothing_is_chosen()
    {
        using var f = Started();
        Build(f);
        SaveAs(f, "castle");
        f.Run(0.2f);
        f.Click(EditorMapPanels.OpenName);
        Assert.True(f.IsShown(EditorMapPanels.ListName));
        // The open list counts as a tool of its own, so OPTION changes with it.
        Assert.Equal(EditorManag.MapListTool, f.Editor.OPTION);
        // A click beside the list closes it, and the list's control goes with it.
        f.World.Input.PointerDown(Finger, new Vector2(5f, 700f));
        f.Frame();
        f.World.Input.PointerUp(Finger, new Vector2(5f, 700f));
        f.Frames(2);
        Assert.False(f.IsShown(EditorMapPanels.ListName));
        // The click that closed the list must not have drawn or removed a tile.
        Assert.Equal(3, f.Tiles().Count);
    }
}
