using Ragstick.Game.Menus;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Menus;

/// <summary>The menu's own data files: every key known and given, and what they name is there.</summary>
public class MenuDataTests
{
    [Fact]
    public void The_preview_table_is_complete_and_names_only_weapons_of_the_table_and_pictures_the_game_has()
    {
        var previews = (SelectionPreviews)DataFileChecks.ReadComplete("selection_previews.json", typeof(SelectionPreviews));
        PreviewPlacement[] rows = [.. previews.Figure, previews.Weapon, previews.Skin, .. previews.Weapons.Values];
        foreach (var row in rows)
        {
            Assert.True(float.IsFinite(row.Centre.X) && float.IsFinite(row.Centre.Y) && float.IsFinite(row.Angle), $"{row}");
            Assert.True(row.Size.X > 0f && row.Size.Y > 0f, $"{row}");
        }
        Assert.True(previews.OutlineGrowth > 0f);

        // One part per character of a colour string, then the hip joint.
        Assert.Equal(12, previews.Figure.Length);
        using var world = new TestWorld();
        Assert.All(previews.Figure, part => Assert.True(world.World.Graphics.Sprites.Contains(part.Sprite), part.Sprite));

        var names = WeaponTable.Classic.Entries.Select(e => e.Name).ToHashSet();
        Assert.All(previews.Weapons.Keys.Concat(previews.Paired), name => Assert.Contains(name, names));
        // Every weapon has a place of its own on the preview.
        Assert.Empty(names.Except(previews.Weapons.Keys));
    }

    [Fact]
    public void The_mini_game_list_is_complete_and_names_each_game_once()
    {
        var list = (MiniGameList)DataFileChecks.ReadComplete("mini_games.json", typeof(MiniGameList));
        Assert.NotEmpty(list.Names);
        Assert.All(list.Names, name => Assert.False(string.IsNullOrWhiteSpace(name)));
        Assert.Equal(list.Names.Length, list.Names.Distinct().Count());
    }
}
