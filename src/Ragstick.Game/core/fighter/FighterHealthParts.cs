using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Map;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// What a fighter template needs for its health: the health bar over the head, the stun spin, the
/// freeze, the stuck guard on the chest, and the control components that stun and death switch off.
/// </summary>
public static class FighterHealthParts
{
    public const string BarName = "HealthBar";
    public const string FillName = "HealthFill";

    /// <summary>The bar's centre above the head's centre.</summary>
    public static readonly Vector2 BarOffset = new(0f, 0.95f);

    /// <summary>The bar is drawn 2 × 2.46 units long (so that its fill shrinks towards its right end), then scaled down by this.</summary>
    public const float BarScale = 0.26f;

    public const float BarHeight = 0.6f;
    public const float BackMargin = 0.25f;
    public static readonly Color BackColour = new(0.08f, 0.08f, 0.1f, 0.85f);
    public static readonly Color FillColour = new(0.35f, 0.9f, 0.3f);

    /// <summary>Adds the parts to a template whose root carries the fighter's <see cref="CharHP"/> and <see cref="PlayerDirection"/>.</summary>
    public static void Attach(SceneObject root, SpriteLibrary sprites)
    {
        var health = root.GetComponent<CharHP>() ?? throw new InvalidOperationException($"'{root.Name}' has no health component.");
        var direction = root.GetComponent<PlayerDirection>() ?? throw new InvalidOperationException($"'{root.Name}' has no control record.");

        health.barreHp = BuildBar(root, health, direction, sprites.Get("Square"));

        var balance = direction.corps;
        var spin = root.AddComponent(new TournateState
        {
            Corps1 = direction.corpsR,
            Corps2 = direction.AvanceCorps,
            Equil1 = balance.Length > 0 ? balance[0] : null,
            Equil2 = balance.Length > 1 ? balance[1] : null,
        });
        spin.Enabled = false;
        health.stunTurn = spin;

        var freeze = root.AddComponent(new congelation { charData = health });
        freeze.Enabled = false;
        health.congel = freeze;

        // Stunned or dead, the fighter neither steers, jumps nor keeps its balance and gait, nor is it lifted when stuck.
        var controls = new List<Component> { direction };
        if (direction.corpsR is { } chest) controls.Add(chest.Owner.AddComponent(new securl { player = root, playdir = direction }));
        if (root.GetComponent<PlayerAbility>() is { } ability) controls.Add(ability);
        controls.AddRange(direction.corps);
        controls.AddRange(direction.jambes);
        controls.AddRange(direction.pieds);
        health.scriptRemove = controls.ToArray();
    }

    private static barre BuildBar(SceneObject root, CharHP health, PlayerDirection direction, Sprite square)
    {
        var holder = new SceneObject(BarName);
        holder.SetParent(root, keepWorldPose: false);
        holder.Transform.LocalScale = new Vector3(BarScale, BarScale, 1f);
        holder.AddComponent(new HealthBarFollow { target = direction.tete?.Transform, offset = BarOffset });

        var length = 2f * barre.EmptyOffset;
        var back = AddSprite(holder, "Back", square, new Vector2(length + BackMargin, BarHeight + BackMargin), BackColour, 0);
        var fill = new SceneObject(FillName);
        fill.SetParent(holder, keepWorldPose: false);
        var front = AddSprite(fill, "Front", square, new Vector2(length, BarHeight), FillColour, 1);
        return fill.AddComponent(new barre { hp = health, bar = new[] { back, front } });
    }

    /// <summary>A hidden sprite of <paramref name="size"/> (in the parent's units) on a new child of <paramref name="parent"/>, over the map.</summary>
    public static SpriteRenderer AddSprite(SceneObject parent, string name, Sprite sprite, Vector2 size, Color colour, int order)
    {
        var o = new SceneObject(name);
        o.SetParent(parent, keepWorldPose: false);
        o.Transform.LocalScale = new Vector3(size.X / sprite.Size.X, size.Y / sprite.Size.Y, 1f);
        var renderer = o.AddComponent(new SpriteRenderer
        {
            Sprite = sprite,
            Color = colour,
            SortingLayer = SortingLayers.Foreground,
            SortingOrder = order,
        });
        renderer.Enabled = false;
        return renderer;
    }
}
