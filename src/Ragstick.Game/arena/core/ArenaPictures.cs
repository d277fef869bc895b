using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Arena.Core;

/// <summary>Turns the arena's shape lists into registered pictures of the world's sprite library.</summary>
public static class ArenaPictures
{
    /// <summary>A white unit square, tinted and scaled into the arenas' ground blocks.</summary>
    public const string Block = "Arena.Block";

    public static Sprite BlockPicture() => new(Block);

    /// <summary>A picture <paramref name="size"/> world units across made of <paramref name="shapes"/>; none for an empty list.</summary>
    public static Sprite? Build(string name, IReadOnlyList<ArenaShape> shapes, Vector2 size)
    {
        if (shapes.Count == 0) return null;
        return new Sprite(name, size, shapes.Select(Part).ToArray());
    }

    /// <summary>Registers the picture and gives it back; an empty shape list registers nothing and gives none.</summary>
    public static Sprite? Add(GameWorld world, string name, IReadOnlyList<ArenaShape> shapes, Vector2 size)
    {
        if (Build(name, shapes, size) is not { } sprite) return null;
        world.Graphics.Sprites.Add(sprite);
        return sprite;
    }

    private static SpritePart Part(ArenaShape s) => s.Shape switch
    {
        "ellipse" => SpritePart.Ellipse(s.Size.X, s.Size.Y, s.Color, s.At.X, s.At.Y),
        "capsule" => SpritePart.Capsule(s.Size.X, s.Size.Y, s.Color, s.At.X, s.At.Y),
        _ => SpritePart.Rect(s.Size.X, s.Size.Y, s.Color, s.At.X, s.At.Y, s.Turn),
    };
}
