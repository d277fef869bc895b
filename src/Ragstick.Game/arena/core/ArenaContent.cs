using Ragstick.Engine;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Data;

namespace Ragstick.Game.Arena.Core;

/// <summary>Puts the arena mode's pictures, sounds and catalogue assets into a world, from the shipped arena tables.</summary>
public static class ArenaContent
{
    public const string ClipsFile = "arena/clips.json";

    // The arena's sounds (rows of its clip table).
    public const string MenuMusic = "ArenaMenuMusic";
    public const string GameMusic = "ArenaGameMusic";
    public const string Click = "ArenaClick";

    public static void Install(GameWorld world)
    {
        world.Audio.Clips.Register(GameClips.Load(DataFile.Load(ClipsFile, () => new ClipTable())));
        world.Graphics.Sprites.Add(ArenaPictures.BlockPicture());
        ArenaSkinCatalogue.Install(world, ArenaSkinTable.Shipped);
        ArenaWeaponKit.InstallPictures(world);
        ArenaWeaponTable.Shipped.Install(world);
        ArenaTable.Shipped.Install(world);
    }
}
