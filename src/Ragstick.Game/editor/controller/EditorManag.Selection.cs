using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Editor.Tiles;

namespace Ragstick.Game.Editor.Controller;

// The selected tiles: a tile is selected exactly when its highlight (the picture of its root object) is on.
public sealed partial class EditorManag
{
    public static readonly Color SelectionColour = new(1f, 1f, 0f, 0.5f);

    /// <summary>The tiles being edited are on the map layer.</summary>
    public static readonly LayerMask TileLayer = LayerMask.Of(PhysicsLayers.Map);

    public List<SceneObject> selectTiles = new();

    /// <summary>The mark of the selection's middle point, shown while anything is selected.</summary>
    public SceneObject? Median;

    public Vector2 pointMedian;

    /// <summary>The buttons that act on the selection, shown while anything is selected.</summary>
    public SceneObject[] selectOption = [];

    // Room for as many tiles as a map file holds.
    private readonly Collider[] found = new Collider[MapFileLimits.MaxTiles];
    private readonly List<SceneObject> toggled = new();

    /// <summary>The highlight of a tile: the picture on its root object.</summary>
    public static SpriteRenderer? Highlight(SceneObject tileObject) => tileObject.GetComponent<SpriteRenderer>();

    public static bool IsSelected(SceneObject tileObject) => Highlight(tileObject) is { Enabled: true };

    public void Select(SceneObject tileObject)
    {
        if (Highlight(tileObject) is { } h)
        {
            h.Color = SelectionColour;
            h.Enabled = true;
        }
        if (!selectTiles.Contains(tileObject)) selectTiles.Add(tileObject);
    }

    public void Deselect(SceneObject tileObject)
    {
        if (Highlight(tileObject) is { } h) h.Enabled = false;
        selectTiles.Remove(tileObject);
    }

    public void DeselectAll()
    {
        foreach (var t in selectTiles)
            if (t.IsAlive && Highlight(t) is { } h) h.Enabled = false;
        selectTiles.Clear();
    }

    /// <summary>Puts the middle point (and its mark) at the mean position of the selected tiles, forgetting tiles that are gone.</summary>
    public void setMedianPoint()
    {
        selectTiles.RemoveAll(t => !t.IsAlive);
        if (selectTiles.Count == 0) return;
        var sum = Vector2.Zero;
        foreach (var t in selectTiles) sum += t.Transform.Position.XY();
        pointMedian = sum / selectTiles.Count;
        if (Median != null) Median.Transform.Position = new Vector3(pointMedian, Median.Transform.Position.Z);
    }

    /// <summary>The middle point in the interface plane, where the finger's points are measured.</summary>
    private Vector2 MedianInterfacePoint() =>
        camSettings == null ? pointMedian : CursorPoint(camSettings.WorldToScreenPoint(new Vector3(pointMedian, 0f)));

    public void setSelectedObject()
    {
        foreach (var o in selectOption) o.SetActive(true);
    }

    public void desetSelectedObject()
    {
        foreach (var o in selectOption) o.SetActive(false);
    }

    /// <summary>
    /// Every tile touched by the selection rectangle changes state: the selected ones leave the selection, the
    /// others join it. A rectangle over no tile clears the selection with the error sound.
    /// </summary>
    private void SelectInZone()
    {
        if (SelectZone == null) return;
        var size = SelectZone.Transform.LocalScale.XY();
        var count = World.Physics.OverlapBoxAll(SelectZone.Transform.Position.XY(), new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)), 0f, found, TileLayer);
        toggled.Clear();
        for (var i = 0; i < count; i++)
        {
            // A tile of several colliders changes once.
            if (TileOf(found[i]) is not { } t || toggled.Contains(t)) continue;
            toggled.Add(t);
            if (IsSelected(t)) Deselect(t);
            else
            {
                Select(t);
                touchtileEnd = true;
            }
            if (selectTiles.Count > 0) setMedianPoint();
        }
        Array.Clear(found, 0, count);
        if (toggled.Count == 0)
        {
            Play(button_null);
            DeselectAll();
        }
        else Play(button_select);
        SelectZone.SetActive(false);
    }

    /// <summary>The tile a collider belongs to (its root carries the <see cref="Tile"/>).</summary>
    private static SceneObject? TileOf(Collider collider) => collider.Owner.GetComponentInParent<Tile>()?.Owner;
}
