using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>
/// One picture slot of an arena fighter: a skin picture over an optional bare body part in the player's colour, or
/// a list of layers (a head's extras). Its layers are its own children, so they follow its body part.
/// </summary>
public sealed class S_PlayerSpriteSlot : Component
{
    /// <summary>The fighters' drawing layer.</summary>
    public const int FighterSortingLayer = SortingLayers.Default;

    public const string LayerName = "Layer";

    private static readonly Vector3 Mirrored = new(-1f, 1f, 1f);

    public SpriteRenderer? baseSprite;
    public SpriteRenderer? spriteRenderer;
    public bool directionChangeX;
    public bool hasSprite;
    public bool isArray;
    public List<SpriteRenderer> layerRenderers = [];
    public int layerCount;

    public bool SlotHasSprite => hasSprite;

    /// <summary>Shows <paramref name="picture"/> at <paramref name="order"/>, the bare part one order below it where it shows.</summary>
    public void Init(Sprite? picture, int order, bool showBase, Color colour)
    {
        isArray = false;
        if (picture != null)
        {
            hasSprite = true;
            if (spriteRenderer != null)
            {
                spriteRenderer.Owner.SetActive(true);
                Place(spriteRenderer, picture, order);
            }
            if (baseSprite != null)
            {
                baseSprite.Owner.SetActive(showBase);
                if (showBase) Tint(baseSprite, colour, order - 1);
            }
            return;
        }

        hasSprite = false;
        if (spriteRenderer != null)
        {
            spriteRenderer.Sprite = null;
            spriteRenderer.Owner.SetActive(false);
        }
        if (baseSprite != null)
        {
            baseSprite.Owner.SetActive(true);
            Tint(baseSprite, colour, order - 1);
        }
    }

    /// <summary>One new renderer per layer, in order, at <paramref name="order"/>; colourable layers take the colour.</summary>
    public void InitArray(SkinLayer[] layers, int order, Color colour)
    {
        isArray = true;
        layerCount = 0;
        if (layers.Length == 0)
        {
            hasSprite = false;
            return;
        }
        hasSprite = true;
        foreach (var layer in layers)
        {
            var o = World.CreateObject(LayerName, Owner);
            o.Layer = Owner.Layer;
            var renderer = o.AddComponent(new SpriteRenderer());
            Place(renderer, layer.sprite, order);
            if (layer.colorable) renderer.Color = colour;
            layerRenderers.Add(renderer);
        }
        layerCount = layerRenderers.Count;
    }

    public void SetActive(bool active)
    {
        if (isArray)
        {
            foreach (var layer in layerRenderers) layer.Owner.SetActive(active);
        }
        else if (hasSprite) spriteRenderer?.Owner.SetActive(active);
    }

    /// <summary>Pictures face left: turning right mirrors them, turning left puts them back.</summary>
    public void SpriteDirectionChange(DirectionX direction)
    {
        if (!directionChangeX || !hasSprite) return;
        var scale = direction == DirectionX.Right ? Mirrored : Vector3.One;
        if (isArray)
        {
            foreach (var layer in layerRenderers) layer.Transform.LocalScale = scale;
        }
        else if (spriteRenderer != null) spriteRenderer.Transform.LocalScale = scale;
    }

    private static void Place(SpriteRenderer renderer, Sprite? picture, int order)
    {
        renderer.Sprite = picture;
        renderer.SortingLayer = FighterSortingLayer;
        renderer.SortingOrder = order;
    }

    private static void Tint(SpriteRenderer renderer, Color colour, int order)
    {
        renderer.Color = colour;
        renderer.SortingLayer = FighterSortingLayer;
        renderer.SortingOrder = order;
    }
}
