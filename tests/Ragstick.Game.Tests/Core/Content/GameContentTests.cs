/*
 * Checks the sprites and clips a freshly built world offers, then the names that the weapon kits
 * and the shared builders contribute. Loading goes through the world's graphics and audio by name,
 * while the duplicate check groups the names straight from the kits and builders.
 */
using Ragstick.Engine;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Core.Content;

public class GameContentTests
{
    [Fact]
    public void Every_picture_and_sound_of_the_game_and_its_weapons_is_drawable_and_playable_under_one_name()
    {
        using var folder = new TestFolder();
        var world = folder.NewWorld();

        foreach (var name in world.Graphics.Sprites.Names)
        {
            var sprite = world.Graphics.Sprites.Get(name);
            Assert.True(sprite.Size.X > 0 && sprite.Size.Y > 0, name);
            Assert.NotEmpty(sprite.Parts);
        }
        foreach (var name in world.Audio.Clips.Names)
        {
            var clip = world.Audio.Clips.Get(name);
            Assert.True(clip.Length > 0f, name);
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        }
        // Read after both loops, so that anything logged while a sprite or clip is fetched counts
        // as well as what building the world logged.
        Assert.Empty(world.Log.Entries);

        // A weapon's own picture or sound may not shadow a shared one or another weapon's.
        var owned = WeaponKits.All.SelectMany(k => k.Sprites().Select(s => s.Name))
            .Concat(Ragstick.Game.Core.Content.GameSprites.Build().Select(s => s.Name));
        Assert.Empty(owned.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key));
        var sounds = WeaponKits.All.SelectMany(k => k.Clips().Select(c => c.Name))
            .Concat(Ragstick.Game.Core.Content.GameClips.Recipes.Select(c => c.Name));
        // A group of two or more means one name has two sources; the failure then lists those
        // names.
        Assert.Empty(sounds.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key));
    }
}
