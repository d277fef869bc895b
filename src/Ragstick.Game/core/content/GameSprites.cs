using System.Numerics;

using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Content;

/// <summary>
/// The game's shared pictures: plain shapes, fighters' heads and limbs, shots, tiles, props and effect
/// shapes, all as vector shapes or generated textures. A built weapon's own pictures live in its folder
/// (its <c>WeaponKit</c>). Colours are the neutral base the renderers tint; team and player colours come
/// from the renderer's colour.
/// </summary>
public static class GameSprites
{
    public static readonly Color Steel = new(0.78f, 0.8f, 0.84f);
    public static readonly Color Wood = new(0.55f, 0.35f, 0.18f);
    public static readonly Color DarkWood = new(0.38f, 0.23f, 0.11f);
    public static readonly Color Gold = new(0.95f, 0.76f, 0.2f);

    /// <summary>Builds the library's sprites; textures are generated once per call.</summary>
    public static IEnumerable<Sprite> Build()
    {
        // Plain shapes.
        yield return new Sprite("Square", Vector2.One, [SpritePart.Rect(1, 1, Color.White)]);
        yield return new Sprite("Circle", Vector2.One, [SpritePart.Circle(1, Color.White)]);
        yield return new Sprite("Triangle", Vector2.One, [SpritePart.Polygon(Color.White, new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f))]);
        yield return new Sprite("Hexagon", Vector2.One, [SpritePart.Polygon(Color.White, RegularPolygon(6, 0.5f))]);
        // A disc in a ring of twelve rays, a shade darker, so its turning shows.
        yield return new Sprite("Sun", Vector2.One, [SpritePart.Polygon(new Color(0.85f, 0.85f, 0.85f, 1f), StarPoints(12, 0.5f, 0.38f)), SpritePart.Circle(0.62f, Color.White)]);

        // Fighters: a round head, capsule limbs, a joint dot and a body outline.
        yield return new Sprite("Head", new Vector2(1f, 1f), [SpritePart.Circle(1, Color.White)]);
        yield return new Sprite("Limb", new Vector2(0.28f, 1f), [SpritePart.Capsule(1, 1, Color.White)]);
        yield return new Sprite("Torso", new Vector2(0.36f, 1f), [SpritePart.Capsule(1, 1, Color.White)]);
        yield return new Sprite("Joint", new Vector2(0.28f, 0.28f), [SpritePart.Circle(1, Color.White)]);
        yield return new Sprite("Outline", new Vector2(1.1f, 1.1f), [SpritePart.Circle(1, Color.Black)]);

        // Weapons not built yet, drawn pointing up from the grip at the bottom.
        yield return new Sprite("Sword", new Vector2(0.4f, 2f),
        [
            SpritePart.Polygon(Steel, new(-0.22f, -0.2f), new(0.22f, -0.2f), new(0.22f, 0.38f), new(0, 0.5f), new(-0.22f, 0.38f)),
            SpritePart.Rect(1f, 0.05f, Gold, 0, -0.2f),
            SpritePart.Rect(0.3f, 0.28f, DarkWood, 0, -0.36f),
        ]);
        yield return new Sprite("Hammer", new Vector2(1f, 1.8f),
        [
            SpritePart.Rect(0.14f, 1f, Wood, 0, -0.05f),
            SpritePart.Rounded(1f, 0.3f, 0.08f, Steel, 0, 0.35f),
        ]);
        yield return new Sprite("Axe", new Vector2(1f, 1.8f),
        [
            SpritePart.Rect(0.14f, 1f, Wood),
            SpritePart.Polygon(Steel, new(0.05f, 0.15f), new(0.5f, 0.05f), new(0.5f, 0.48f), new(0.05f, 0.38f)),
        ]);
        // Shots several weapons fire.
        yield return new Sprite("Shot", new Vector2(0.14f, 0.4f), [SpritePart.Capsule(1, 1, Color.White)]);

        // Tiles and props.
        yield return new Sprite("GroundTile", Vector2.One,
            [SpritePart.Picture(ProceduralTextures.Ground("GroundTexture", 32, new Color(0.36f, 0.7f, 0.28f), new Color(0.48f, 0.33f, 0.2f), 7), 1, 1, Color.White)]);
        yield return new Sprite("StoneTile", Vector2.One,
            [SpritePart.Picture(ProceduralTextures.Noise("StoneTexture", 32, new Color(0.5f, 0.5f, 0.55f), new Color(0.62f, 0.62f, 0.66f), 11), 1, 1, Color.White)]);
        yield return new Sprite("Crate", Vector2.One,
        [
            SpritePart.Rect(1, 1, DarkWood),
            SpritePart.Rect(0.84f, 0.84f, Wood),
            SpritePart.Rect(1.2f, 0.12f, DarkWood, 0, 0, 45f),
        ]);
        yield return new Sprite("Panel", new Vector2(2f, 1f), [SpritePart.Rounded(1, 1, 0.15f, Color.White)], sliceBorder: 0.15f);
        yield return new Sprite("Stripes", Vector2.One,
            [SpritePart.Picture(ProceduralTextures.Stripes("StripeTexture", 16, 8, new Color(1, 1, 1, 0.9f), new Color(1, 1, 1, 0.4f)), 1, 1, Color.White)]);
        yield return new Sprite("Moon", new Vector2(3f, 3f), [SpritePart.Circle(1, new Color(0.96f, 0.95f, 0.85f))]);
        yield return new Sprite("HalfMoon", new Vector2(3f, 3f),
        [
            SpritePart.Circle(1, new Color(0.96f, 0.95f, 0.85f)),
            SpritePart.Circle(0.9f, new Color(0, 0, 0, 0.55f), 0.28f, 0.12f),
        ]);
        yield return new Sprite("Cloud", new Vector2(3f, 1.4f),
        [
            SpritePart.Ellipse(0.55f, 0.7f, Color.White, -0.2f, -0.05f),
            SpritePart.Ellipse(0.5f, 0.95f, Color.White, 0.08f, 0.02f),
            SpritePart.Ellipse(0.45f, 0.6f, Color.White, 0.3f, -0.1f),
        ]);

        // Effects.
        yield return new Sprite("Spark", new Vector2(0.2f, 0.2f), [SpritePart.Circle(1, Color.White)]);
        yield return new Sprite("Star", Vector2.One, [SpritePart.Polygon(Color.White, StarPoints(5, 0.5f, 0.22f))]);
        yield return new Sprite("Hourglass", Vector2.One,
        [
            SpritePart.Polygon(Color.White, new(-0.4f, 0.5f), new(0.4f, 0.5f), new(0, 0)),
            SpritePart.Polygon(Color.White, new(-0.4f, -0.5f), new(0, 0), new(0.4f, -0.5f)),
        ]);
    }

    private static Vector2[] RegularPolygon(int sides, float radius)
    {
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++) points[i] = MathX.FromAngle(90f + 360f * i / sides) * radius;
        return points;
    }

    /// <summary>A star outline; drawn as a fan from its centre, so concave points are fine.</summary>
    public static Vector2[] StarPoints(int tips, float outer, float inner)
    {
        var points = new Vector2[tips * 2];
        for (var i = 0; i < points.Length; i++)
            points[i] = MathX.FromAngle(90f + 180f * i / tips) * (i % 2 == 0 ? outer : inner);
        return points;
    }
}
