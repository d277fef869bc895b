using Ragstick.Engine;
using Ragstick.Game.Core.Map;

namespace Ragstick.Game.Core.State;

/// <summary>The sky gradient of each built map: the colour at the top and at the bottom.</summary>
public static class MapSkies
{
    private static readonly Dictionary<int, (Color Top, Color Bottom)> Skies = new()
    {
        [MapTemplates.DefaultMap] = (MapTuning.Map21SkyTop, MapTuning.Map21SkyBottom),
    };

    /// <summary>The sky of map <paramref name="map"/>, or false for a map whose sky stays as it is.</summary>
    public static bool TryGet(int map, out Color top, out Color bottom)
    {
        var found = Skies.TryGetValue(map, out var sky);
        (top, bottom) = sky;
        return found;
    }
}
