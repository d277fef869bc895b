using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// The water of a user map, built in the match and in the map editor: an object named as the water tile looks for
/// it, whose child 1 is the body of the water and whose children 0, 2 and 3 are the bands along the surface of the
/// three kinds, the first kind's shown. The water tile (<see cref="backgroundMapEdit"/>) shows the kind it holds.
/// </summary>
public static class UserMapWater
{
    /// <summary>The children that show each kind, in kind order; the body is the remaining child.</summary>
    public static readonly int[] VariantChildren = [0, 2, 3];

    public const int BodyChild = 1;

    /// <summary>The water in the loaded scene, or nothing (logged) when its values did not load.</summary>
    public static SceneObject? Build(GameWorld world)
    {
        if (UserMapWaterTuning.Shipped is not { } tuning || tuning.Variants.Length < VariantChildren.Length)
        {
            world.Log.Error($"The water of user maps ({UserMapWaterTuning.File}) did not load; user maps have no water.");
            return null;
        }
        var square = world.Graphics.Sprites.Get("Square");
        var water = world.CreateObject(backgroundMapEdit.WaterObjectName);
        water.Transform.Position = new Vector3(0f, tuning.SurfaceY, 0f);
        var band = new Vector2(tuning.Width, tuning.CrestHeight);
        SceneObject Strip(string name, Vector2 size, Color colour, int order)
        {
            var strip = world.CreateObject(name, water);
            strip.Transform.LocalPosition = new Vector3(0f, -size.Y / 2f, 0f);
            strip.Transform.LocalScale = new Vector3(size, 1f);
            strip.AddComponent(new SpriteRenderer { Sprite = square, Color = colour, SortingLayer = SortingLayers.Background, SortingOrder = order });
            return strip;
        }
        // Children in the order the water tile reads them: variant 0, the body, variants 1 and 2.
        Strip("Surface0", band, tuning.Variants[0].Crest, tuning.SortingOrder + 1);
        Strip("Body", new Vector2(tuning.Width, tuning.Depth), tuning.Variants[0].Body, tuning.SortingOrder);
        for (var kind = 1; kind < VariantChildren.Length; kind++)
            Strip($"Surface{kind}", band, tuning.Variants[kind].Crest, tuning.SortingOrder + 1).SetActive(false);
        return water;
    }

    /// <summary>The colours of the water's body by kind, which the water tile gives the body.</summary>
    public static Color[] BodyColours() => UserMapWaterTuning.Shipped?.Variants.Select(v => v.Body).ToArray() ?? [];
}
