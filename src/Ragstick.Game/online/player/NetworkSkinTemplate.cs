using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Menus;
using Ragstick.Game.Online.Screens;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// Builds the online skins from the game's skin pictures, one detached template per skin in the order given (both
/// peers build the same list): the shapes in the player's colour first (their highlight next, for a metal skin), then
/// the fixed shapes; a mirrored skin turns with the walk, and the monkey's tail trails from the torso.
/// </summary>
public static class NetworkSkinTemplate
{
    /// <summary>In front of the head, as the game's skins are drawn.</summary>
    public const int Order = AccessoryTemplates.Order;

    public static List<SceneObject> Build(GameWorld world, IReadOnlyDictionary<NetworkSkinType, int> pictures, SkinTable? table = null)
    {
        table ??= SkinTable.Shipped;
        AccessoryTemplates.Register(world, table);
        var sprites = world.Graphics.Sprites;
        var skins = new List<SceneObject>();
        foreach (var (type, number) in pictures)
        {
            if (number - 2 < 0 || number - 2 >= table.Skins.Length)
            {
                world.Log.Error($"The online skin {type} names the game's skin {number}, which does not exist; it is not offered.");
                continue;
            }
            skins.Add(Skin(type, number, table.Skins[number - 2], sprites));
        }
        return skins;
    }

    private static SceneObject Skin(NetworkSkinType type, int number, SkinRow row, SpriteLibrary sprites)
    {
        var root = new SceneObject($"Skin {type}");
        var coloured = sprites.Contains(AccessoryTemplates.ColourPictureOf(number));
        var skin = root.AddComponent(new NetworkSkin
        {
            Type = type, MatchPlayerColor = coloured, IsIron = coloured && row.Iron, MatchPlayerDirection = row.Mirror,
        });
        if (coloured)
        {
            Picture(root, sprites.Get(AccessoryTemplates.ColourPictureOf(number)), Order);
            if (skin.IsIron) Picture(Child(root, AccessoryTemplates.ShineName), sprites.Get(AccessoryTemplates.ShinePictureOf(number)), Order + 1);
            Picture(Child(root, AccessoryTemplates.ShapesName), sprites.Get(AccessoryTemplates.PictureOf(number)), Order + 2);
        }
        else Picture(root, sprites.Get(AccessoryTemplates.PictureOf(number)), Order + 2);
        if (type == NetworkSkinType.Monkey_King && (row.Tail ?? row.Trail) is { } tail) Tail(root, tail);
        return root;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(parent, keepWorldPose: false);
        return child;
    }

    private static void Picture(SceneObject o, Sprite sprite, int order) =>
        o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });

    private static void Tail(SceneObject root, SkinTrail trail)
    {
        var holder = Child(root, AccessoryTemplates.TailName);
        var line = holder.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.Width = trail.Width;
        line.StartColor = line.EndColor = PreviewColours.PaletteColour(trail.Colour.Length > 0 ? trail.Colour[0] : '0');
        line.SortingOrder = Order - 1;
        holder.AddComponent(new NetworkSkinMonkeyTail
        {
            Length = trail.Points, LineRend = line, TargetDir = holder.Transform, TargetDist = trail.Spacing,
            SmoothSpeed = trail.SmoothSpeed, TrailSpeed = trail.TrailSpeed,
        });
    }
}
