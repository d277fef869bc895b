using Ragstick.Engine;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Core.State;

/// <summary>The map-preview asset in the catalogue: one picture per built-in map (<see cref="MapPreview"/>), loaded by the replay panel.</summary>
public static class MapPreviews
{
    public const string Key = "map/previews";

    /// <summary>
    /// Registers the previews with the world's asset catalogue (once). They are drawn at their first load and kept
    /// for the world's life: every round's end and every visit of the menu loads them again.
    /// </summary>
    public static void Register(GameWorld world)
    {
        if (world.Singletons.Get<Registered>() != null) return;
        var registered = new Registered();
        world.Singletons.Set(registered);
        world.Assets.Register(Key, () => registered.Previews ??= new scriptableMapPreview
        {
            mapPrev = Enumerable.Range(0, MapDraw.BuiltInMapCount).Select(MapPreview.ForMap).ToArray(),
        });
    }

    private sealed class Registered
    {
        public scriptableMapPreview? Previews;
    }
}
