using Ragstick.Engine;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Core.State;

/// <summary>The map-preview asset in the catalogue: one picture per built-in map (<see cref="MapPreview"/>), loaded by the replay panel.</summary>
public static class MapPreviews
{
    public const string Key = "map/previews";

    /// <summary>Registers the previews with the world's asset catalogue (once).</summary>
    public static void Register(GameWorld world)
    {
        if (world.Singletons.Get<Registered>() != null) return;
        world.Singletons.Set(new Registered());
        world.Assets.Register(Key, () => new scriptableMapPreview
        {
            mapPrev = Enumerable.Range(0, MapDraw.BuiltInMapCount).Select(MapPreview.ForMap).ToArray(),
        });
    }

    private sealed class Registered;
}
