using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Editor.Tiles;

namespace Ragstick.Game.Editor.Controller;

// The selection's buttons: copy, flip across and up, turn by a step either way, erase.
public sealed partial class EditorManag
{
    /// <summary>Copies land this far to the right of their originals.</summary>
    public static readonly Vector3 CopyOffset = new(5f, 0f, 0f);

    /// <summary>A turn button turns the selection by this many degrees about its middle point.</summary>
    public const float TurnStep = 15f;

    public const float CopyVolume = 0.6f, TurnVolume = 0.5f;

    public AudioClip? flipSound;

    /// <summary>The selected tiles are copied to the right of themselves; the copies become the selection.</summary>
    public void copy()
    {
        SetObject(MoveTool);
        var originals = selectTiles.Where(t => t.IsAlive).ToList();
        DeselectAll();
        if (originals.Count == 0) return;
        Play(button_place2, CopyVolume);
        foreach (var original in originals)
        {
            if (original.GetComponent<Tile>() is not { } tile || tile.tileData.id < 0 || tile.tileData.id >= tiles.Length) continue;
            var made = NewTile(tile.tileData.id, original.Transform.Position + CopyOffset, original.Transform.Rotation);
            made.Transform.LocalScale = original.Transform.LocalScale;
            Select(made);
        }
        setMedianPoint();
    }

    /// <summary>The selection is mirrored across the upright line through its middle point.</summary>
    public void flipX() => Flip(across: true);

    /// <summary>The selection is mirrored across the level line through its middle point.</summary>
    public void flipY() => Flip(across: false);

    private void Flip(bool across)
    {
        SetObject(MoveTool);
        setMedianPoint();
        Play(flipSound);
        foreach (var t in selectTiles)
        {
            var p = t.Transform.Position;
            var angle = t.Transform.Rotation;
            t.Transform.Position = across ? p with { X = 2f * pointMedian.X - p.X } : p with { Y = 2f * pointMedian.Y - p.Y };
            t.Transform.Rotation = across ? 180f - angle : -angle;
        }
    }

    /// <summary>The selection turns anticlockwise by one step about its middle point.</summary>
    public void rotate45() => TurnByStep(TurnStep);

    /// <summary>The selection turns clockwise by one step about its middle point.</summary>
    public void rotateM45() => TurnByStep(-TurnStep);

    private void TurnByStep(float degrees)
    {
        SetObject(MoveTool);
        setMedianPoint();
        Play(button_zoom, TurnVolume);
        TurnSelection(degrees);
    }

    /// <summary>The selected tiles are removed.</summary>
    public void Erase()
    {
        HideConfirm();
        if (selectTiles.Count > 0)
        {
            foreach (var t in selectTiles)
                if (t.IsAlive) Destroy(t);
            selectTiles.Clear();
            desetSelectedObject();
        }
        SetObject(MoveTool);
    }
}
