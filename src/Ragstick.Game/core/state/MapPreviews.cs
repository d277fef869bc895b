using Ragstick.Engine;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Core.State;

/// <summary>The map-preview asset in the catalogue: one picture per built-in map, loaded by the replay panel.</summary>
public static class MapPreviews
{
    public const string Key = "map/previews";

    /// <summary>The library sprite every preview shows until the maps bring pictures of their own.</summary>
    public const string PreviewSprite = "GroundTile";

    /// <summary>Registers the previews with the world's asset catalogue (once).</summary>
    public static void Register(GameWorld world)
    {
        if (world.Singletons.Get<Registered>() != null) return;
        world.Singletons.Set(new Registered());
        var sprites = world.Graphics.Sprites;
        world.Assets.Register(Key, () => new scriptableMapPreview
        {
            mapPrev = Enumerable.Repeat(sprites.Get(PreviewSprite), MapDraw.BuiltInMapCount).ToArray(),
        });
    }

    private sealed class Registered;
}
