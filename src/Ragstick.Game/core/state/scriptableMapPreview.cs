using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.State;

/// <summary>The map-preview asset: one preview picture per built-in map, indexed by map number.</summary>
public sealed class scriptableMapPreview
{
    /// <summary>The catalogue key the replay panel loads the previews by.</summary>
    public const string Key = "map/previews";

    /// <summary>The library sprite every preview shows until the maps bring pictures of their own.</summary>
    public const string PreviewSprite = "GroundTile";

    public Sprite[] mapPrev = [];

    /// <summary>Registers the previews with the world's asset catalogue (once).</summary>
    public static void Register(GameWorld world)
    {
        if (world.Singletons.Get<Registered>() != null) return;
        world.Singletons.Set(new Registered());
        var sprites = world.Graphics.Sprites;
        world.Assets.Register(Key, () => new scriptableMapPreview
        {
            mapPrev = Enumerable.Repeat(sprites.Get(PreviewSprite), MapNameList.BuiltInMapCount).ToArray(),
        });
    }

    private sealed class Registered;
}
