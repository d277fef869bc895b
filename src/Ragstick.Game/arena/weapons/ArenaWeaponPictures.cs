using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Effects;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>The pictures the arena's weapons share and how a template puts its own pictures and indicator on.</summary>
public static class ArenaWeaponPictures
{
    public const string Bar = "Arena.Weapon.Bar";
    public const string Spark = "Arena.Weapon.Spark";

    public static IEnumerable<Sprite> Shared() =>
    [
        // The cooldown indicator: a white bar, tinted grey while cooling down and in the team's colour when ready.
        new(Bar, new Vector2(0.12f, 2f * 1.0231f / 1.13649f), [SpritePart.Rect(1f, 1f, Color.White)]),
        new(Spark, new Vector2(0.2f, 0.2f), [SpritePart.Circle(1f, Color.White), SpritePart.Circle(0.5f, new Color(1f, 1f, 1f, 0.6f))]),
    ];

    /// <summary>A picture of the weapon, in front of the fighter.</summary>
    public static SpriteRenderer Add(SceneObject parent, string name, Sprite sprite, Vector3 at, int order = 0)
    {
        var renderer = ShotBuilder.AddPicture(parent, name, sprite, at, 1f, order: order);
        renderer.SortingLayer = SortingLayers.Foreground;
        return renderer;
    }

    /// <summary>
    /// The cooldown indicator in a frame at <paramref name="at"/>, turned by <paramref name="turn"/> and scaled by
    /// <paramref name="scale"/> so that <paramref name="bar"/>'s full height covers the weapon; it starts full.
    /// </summary>
    public static SpriteRenderer Indicator(SceneObject weapon, Sprite sprite, ArenaIndicator bar, Vector3 at, float turn, Vector2 scale, int order)
    {
        var frame = ShotBuilder.AddPoint(weapon, "Indicator", at);
        frame.Transform.LocalRotation = turn;
        frame.Transform.LocalScale = new Vector3(scale, 1f);
        var renderer = Add(frame, "Bar", sprite, Vector3.Zero, order);
        bar.Show(renderer, 1f);
        return renderer;
    }
}
