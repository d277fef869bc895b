using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Map;

public static partial class MovingPieces
{
    /// <summary>A stickman floating in water, bobbing, with three bubbles rising from it: Size (the stickman); Colour.</summary>
    public const string FloatingStickman = "map/floating-stickman";

    /// <summary>A stadium backdrop travelling up and down with a neon flame on top: Size (the backdrop); Colour.</summary>
    public const string Stadium = "map/stadium";

    /// <summary>A band of waves drifting to the left for the whole match: Size; Colour.</summary>
    public const string Waves = "map/waves";

    // Start heights of the floating stickman and its bubbles, the ones its sequence comes back to.
    private const float StickmanRestHeight = 7.62f;
    private static readonly Vector2[] BubbleStarts = [new(-0.35f, 4.33f), new(0.3f, 4.71f), new(0f, 4.55f)];
    // The stands start where their first leg ends: behind the pitch from the first frame, leaving only after 18 s.
    private const float StadiumStartHeight = -6.2f;

    private static void AddSceneryBuilders()
    {
        Builders[FloatingStickman] = BuildFloatingStickman;
        Builders[Stadium] = BuildStadium;
        Builders[Waves] = site =>
        {
            site.Root.AddComponent<WavesManager>();
            // Behind the map's blocks, in front of the sky and of the scenery floating in them.
            Picture(site, site.Root, site.Placement.SizeOr(Vector2.One), site.Placement.ColourOr(Color.Blue), "Stripes", SortingLayers.Background, WavesOrder);
        };
    }

    private const int WavesOrder = 4;

    private static void BuildFloatingStickman(PieceSite site)
    {
        var floating = site.Root.AddComponent<StixFlottant>();
        var size = site.Placement.SizeOr(Vector2.One);
        var stickman = Child(site.Root, "Stickman", new Vector2(0f, StickmanRestHeight));
        Picture(site, stickman, size, site.Placement.ColourOr(Color.White), "Torso", SortingLayers.Background, 2);
        var head = Child(stickman, "Head", new Vector2(0f, size.Y * 0.65f));
        Picture(site, head, new Vector2(size.X * 1.6f), site.Placement.ColourOr(Color.White), "Head", SortingLayers.Background, 2);
        floating.stixFlottant = stickman;
        var bubbles = new SceneObject[BubbleStarts.Length];
        for (var i = 0; i < bubbles.Length; i++)
        {
            bubbles[i] = Child(site.Root, $"Bubble{i + 1}", BubbleStarts[i]);
            bubbles[i].Transform.LocalScale = Vector3.Zero;
            Picture(site, bubbles[i], new Vector2(0.3f), Color.White.WithAlpha(0f), "Circle", SortingLayers.Background, 3);
        }
        (floating.bubbleOne, floating.bubbleTwo, floating.bubbleThree) = (bubbles[0], bubbles[1], bubbles[2]);
    }

    private static void BuildStadium(PieceSite site)
    {
        var stadium = site.Root.AddComponent<StadeManager>();
        var size = site.Placement.SizeOr(Vector2.One);
        var backdrop = Child(site.Root, "Stadium", new Vector2(0f, StadiumStartHeight));
        BodyPicture(site, backdrop, size, site.Placement.ColourOr(Color.Gray), "Square", SortingLayers.Background, 1);
        var flame = Child(backdrop, "NeonFire", new Vector2(0f, size.Y * 0.5f + NeonHeight * 0.5f));
        flame.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        Picture(site, flame, new Vector2(size.X / NeonWidthShare, NeonHeight), NeonColour.WithAlpha(0f), "Square", SortingLayers.Background, 2);
        stadium.background = backdrop;
        stadium.neonFire = flame;
    }

    // The flame is a neon band along the top of the backdrop; at its full x scale (2.3) it spans the backdrop.
    private const float NeonHeight = 0.6f;
    private const float NeonWidthShare = 2.3f;
    private static readonly Color NeonColour = new(1f, 0.45f, 0.1f);
}
