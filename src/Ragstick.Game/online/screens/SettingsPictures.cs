using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// The settings window's pictures, put into the world's sprite library: the preview's stick figure (white, tinted with
/// the player's colour), the die of the random weapon and the random arena, and each weapon's icon: the game weapon's
/// own picture on a badge of the team's colour, one blue and one red.
/// </summary>
public static class SettingsPictures
{
    public const string Figure = "Online.Figure";
    public const string Random = "Online.Random";

    /// <summary>The share of an icon the weapon's picture fills, inside the badge.</summary>
    private const float PictureShare = 0.72f;

    public static string IconOf(NetworkWeaponType weapon, bool blue) => $"Online.Weapon.{weapon}.{(blue ? "Blue" : "Red")}";

    public static void Register(GameWorld world, SettingsWindowSettings settings)
    {
        var sprites = world.Graphics.Sprites;
        sprites.Add(FigurePicture());
        sprites.Add(DiePicture());
        foreach (var (weapon, template) in settings.WeaponPictures)
        {
            var picture = WeaponKits.Find(template) is { } kit ? kit.Sprites().FirstOrDefault(s => s.Name == kit.Picture) : null;
            if (picture == null) world.Log.Error($"The online {weapon}'s icon has no picture: no game weapon '{template}' draws one.");
            sprites.Add(Icon(IconOf(weapon, blue: true), picture, settings.BlueTeam));
            sprites.Add(Icon(IconOf(weapon, blue: false), picture, settings.RedTeam));
        }
    }

    private static Sprite Icon(string name, Sprite? picture, Color team)
    {
        var parts = new List<SpritePart> { SpritePart.Circle(1f, team), SpritePart.Circle(0.86f, team.WithAlpha(0.45f)) };
        if (picture != null)
        {
            // The picture's shapes keep their proportions inside the badge.
            var scale = picture.Size * (PictureShare / MathF.Max(picture.Size.X, picture.Size.Y));
            parts.AddRange(picture.Parts.Select(p => p with
            {
                Center = p.Center * scale,
                Size = p.Size * scale,
                Points = p.Points?.Select(point => point * scale).ToArray(),
            }));
        }
        return new Sprite(name, Vector2.One, parts);
    }

    // Head, body, arms and legs in a square.
    private static Sprite FigurePicture() => new(Figure, Vector2.One,
    [
        SpritePart.Circle(0.26f, Color.White, 0f, 0.3f),
        SpritePart.Capsule(0.07f, 0.32f, Color.White, 0f, 0.02f),
        SpritePart.Rect(0.05f, 0.26f, Color.White, -0.1f, 0.05f, 45f),
        SpritePart.Rect(0.05f, 0.26f, Color.White, 0.1f, 0.05f, -45f),
        SpritePart.Rect(0.05f, 0.3f, Color.White, -0.06f, -0.26f, 15f),
        SpritePart.Rect(0.05f, 0.3f, Color.White, 0.06f, -0.26f, -15f),
    ]);

    private static Sprite DiePicture()
    {
        var pip = new Color(0.12f, 0.13f, 0.18f, 1f);
        return new Sprite(Random, Vector2.One,
        [
            SpritePart.Rect(0.9f, 0.9f, Color.White),
            SpritePart.Circle(0.16f, pip, -0.22f, 0.22f),
            SpritePart.Circle(0.16f, pip, 0.22f, 0.22f),
            SpritePart.Circle(0.16f, pip),
            SpritePart.Circle(0.16f, pip, -0.22f, -0.22f),
            SpritePart.Circle(0.16f, pip, 0.22f, -0.22f),
        ]);
    }
}
