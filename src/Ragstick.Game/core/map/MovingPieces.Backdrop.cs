using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Map;

public static partial class MovingPieces
{
    /// <summary>Hills behind the map following the camera by Speed of its move and growing as it zooms out: Path the hills' centres; Size a hill; Colour.</summary>
    public const string ParallaxHills = "map/parallax-hills";

    /// <summary>Trees following the camera like <see cref="ParallaxHills"/>, tinted with the blend of the sky's colours: Path the trees; Size a tree; Speed.</summary>
    public const string ParallaxTrees = "map/parallax-trees";

    /// <summary>A band following the match camera against its move in every physics step, in the sky's top colour: Size; Speed.</summary>
    public const string ParallaxBand = "map/parallax-band";

    /// <summary>A band following the match camera's sideways move every frame: Size; Speed; Colour.</summary>
    public const string ParallaxStrip = "map/parallax-strip";

    /// <summary>Clouds sliding left with the game time and jumping back every 20 units: Path the clouds; Size a cloud; Speed; Colour.</summary>
    public const string Clouds = "map/clouds";

    private static void AddBackdropBuilders()
    {
        Builders[ParallaxHills] = site =>
        {
            site.Root.AddComponent(new DefaultParallax { Speed = site.Placement.SpeedOr(0f) });
            Scatter(site, "Hill", "Circle", BackdropOrder.Hills);
        };
        Builders[ParallaxTrees] = site =>
        {
            site.Root.AddComponent(new ParralaxTree { Speed = site.Placement.SpeedOr(0f), AdaptColor = true, ratioColor = MapPieceTuning.Shipped.Backdrop.TreeColourRatio });
            Scatter(site, "Tree", "Triangle", BackdropOrder.Trees);
        };
        Builders[ParallaxBand] = site =>
        {
            site.Root.AddComponent(new Parralax { Speed = site.Placement.SpeedOr(0f), AdaptColor = true });
            Picture(site, site.Root, site.Placement.SizeOr(Vector2.One), site.Placement.ColourOr(Color.White), "Square", SortingLayers.Background, BackdropOrder.Band);
        };
        Builders[ParallaxStrip] = site =>
        {
            site.Root.AddComponent(new ParalaxTwo { Speed = site.Placement.SpeedOr(0f) });
            Picture(site, site.Root, site.Placement.SizeOr(Vector2.One), site.Placement.ColourOr(Color.White), "Square", SortingLayers.Background, BackdropOrder.Band);
        };
        Builders[Clouds] = site =>
        {
            site.Root.AddComponent(new BackgroundScroller { scrollSpeed = site.Placement.SpeedOr(0f) });
            Scatter(site, "Cloud", "Circle", BackdropOrder.Clouds);
        };
    }

    /// <summary>One picture of Size at each point of Path, behind the map.</summary>
    private static void Scatter(PieceSite site, string name, string sprite, int order)
    {
        var points = site.Placement.Path ?? [];
        var size = site.Placement.SizeOr(Vector2.One);
        var colour = site.Placement.ColourOr(Color.White);
        for (var i = 0; i < points.Length; i++) Picture(site, Child(site.Root, $"{name}{i + 1}", points[i]), size, colour, sprite, SortingLayers.Background, order);
    }

    /// <summary>Drawing orders behind the map: all in front of the sky (-100), the farther layers first.</summary>
    private static class BackdropOrder
    {
        public const int Band = -80;
        public const int Clouds = -70;
        public const int Hills = -60;
        public const int Trees = -50;
    }
}
