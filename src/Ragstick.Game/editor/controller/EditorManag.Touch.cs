using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Editor.Tiles;

namespace Ragstick.Game.Editor.Controller;

// The finger on the editing area, frame by frame: began, moved, held still, ended, cancelled.
public sealed partial class EditorManag
{
    /// <summary>A dragged selection ignores a finger that jumps this far (squared world units) in one frame.</summary>
    public const float DragJumpLimit = 30f;

    /// <summary>Panning re-anchors, without moving, when the finger jumps more than this (squared world units).</summary>
    public const float PanJumpLimit = 100f;

    /// <summary>A tile being drawn thinner than this on an axis is pushed out by <see cref="ThinPush"/> before snapping.</summary>
    public const float ThinLimit = 0.1f;

    public const float ThinPush = 2f;

    /// <summary>A drawn tile smaller than this (squared length of its scale) is not kept.</summary>
    public const float SmallestDrawn = 0.3f;

    // What the finger did: pixels, points of the interface plane (touc, touc2, pastPos) and world points.
    public Vector2 startPos, startPosClick;
    public Vector2 touc, touc2, pastPos;
    public Vector2 pres, past, camPoint;
    public Vector2 tileBegin, tileEnd;

    /// <summary>The tile being drawn.</summary>
    public SceneObject? tile;

    public bool CreateTile;

    /// <summary>The rectangle of the box selection.</summary>
    public SceneObject? SelectZone;

    private void TouchBegan(Vector2 pixel)
    {
        startPos = startPosClick = pixel;
        touc = CursorPoint(pixel);
        MoveCursor(touc);
        var world = WorldPoint(pixel);
        switch (OPTION)
        {
            case MoveTool or TurnTool:
                touc2 = pastPos = touc;
                pres = past = world;
                camPoint = world;
                if (selectTiles.Count > 0) setMedianPoint();
                break;
            case BoxTool:
                StartZone(world);
                break;
            case DrawTool:
                StartTile(world);
                break;
        }
    }

    private void TouchMoved(Vector2 pixel)
    {
        startPos = pixel;
        touc2 = CursorPoint(pixel);
        MoveCursor(touc2);
        pres = WorldPoint(pixel);
        switch (OPTION)
        {
            case MoveTool when selectTiles.Count == 0:
                Pan(pixel);
                pastPos = touc2;
                past = WorldPoint(pixel);
                break;
            case MoveTool:
                if (Vector2.DistanceSquared(pres, past) < DragJumpLimit) MoveSelection(pres - past);
                Scroll(EdgeScroll.Drag, pixel);
                pastPos = touc2;
                past = WorldPoint(pixel);
                break;
            case TurnTool:
                if (selectTiles.Count > 0) TurnSelection();
                pastPos = touc2;
                break;
            case BoxTool:
                GrowZone(pres);
                Scroll(EdgeScroll.Box, pixel);
                break;
            case DrawTool:
                DrawTile(pres);
                Scroll(EdgeScroll.Draw, pixel);
                break;
        }
    }

    private void TouchHeld(Vector2 pixel)
    {
        switch (OPTION)
        {
            case BoxTool:
                GrowZone(WorldPoint(pixel));
                Scroll(EdgeScroll.Draw, pixel);
                break;
            case DrawTool:
                DrawTile(WorldPoint(pixel));
                Scroll(EdgeScroll.Draw, pixel);
                break;
        }
    }

    private void TouchEnded()
    {
        // The ending is this gesture's only: a later gesture begun on a button must not end it again.
        endClickScreen = false;
        if (OPTION == MoveTool && selectTiles.Count > 0) SnapSelection();
        if (OPTION == BoxTool) SelectInZone();
        if (OPTION == DrawTool && tile != null)
        {
            DeselectAll();
            tile.Transform.Position = tile.Transform.Position with { Z = Random.Range(-1f, 1f) };
            if (FinishTile(tile)) Select(tile);
            tile = null;
            Play(button_place2);
        }
        CreateTile = false;
        if (selectTiles.Count > 0) setSelectedObject();
        else desetSelectedObject();
    }

    private void TouchCanceled()
    {
        endClickScreen = false;
        if (tile != null)
        {
            FinishTile(tile);
            tile = null;
        }
        CreateTile = false;
    }

    // ---- panning and moving the selection ------------------------------------------------------

    /// <summary>The view follows the finger so the world point under it stays there; a jump re-anchors instead.</summary>
    private void Pan(Vector2 pixel)
    {
        if (cam is not { } view) return;
        var under = WorldPoint(pixel);
        if (Vector2.DistanceSquared(camPoint, under) > PanJumpLimit)
        {
            camPoint = under;
            pastPos = touc2;
            pres = past = under;
        }
        var p = view.Position.XY() + (camPoint - under);
        view.Position = new Vector3(p, CameraDepth);
    }

    private void MoveSelection(Vector2 delta)
    {
        foreach (var t in selectTiles)
            if (t.IsAlive) t.Transform.Position += new Vector3(delta, 0f);
    }

    /// <summary>The selection follows the finger around its middle point.</summary>
    private void TurnSelection()
    {
        setMedianPoint();
        var middle = MedianInterfacePoint();
        var a = touc2 - middle;
        var b = pastPos - middle;
        TurnSelection(-TurnAngle(a, b));
    }

    /// <summary>The angle from <paramref name="a"/> to <paramref name="b"/> in degrees, positive when b lies anticlockwise of a; 0 for a null vector.</summary>
    public static float TurnAngle(Vector2 a, Vector2 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < 1e-15f) return 0f;
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f)) * MathX.Rad2Deg;
        return a.X * b.Y - a.Y * b.X >= 0f ? angle : -angle;
    }

    private void TurnSelection(float degrees)
    {
        foreach (var t in selectTiles)
        {
            if (!t.IsAlive) continue;
            var p = t.Transform.Position;
            var turned = pointMedian + MathX.Rotate(p.XY() - pointMedian, degrees);
            t.Transform.Position = new Vector3(turned, p.Z);
            t.Transform.Rotation += degrees;
        }
    }

    /// <summary>The group lands on the moving grid by its first tile, keeping its shape.</summary>
    private void SnapSelection()
    {
        if (selectTiles.Find(t => t.IsAlive) is not { } first) return;
        var f = first.Transform.Position.XY();
        MoveSelection(EditorGrid.Move(f) - f);
    }

    // ---- the selection rectangle ---------------------------------------------------------------

    private void StartZone(Vector2 world)
    {
        tileBegin = world;
        if (SelectZone == null) return;
        SelectZone.SetActive(true);
        SelectZone.Transform.LocalScale = Vector3.Zero;
        SelectZone.Transform.Position = new Vector3(world, 0f);
    }

    private void GrowZone(Vector2 world)
    {
        tileEnd = world;
        if (SelectZone == null) return;
        if (!SelectZone.ActiveSelf) StartZone(world);
        SelectZone.Transform.LocalScale = new Vector3(tileEnd - tileBegin, 0f);
        SelectZone.Transform.Position = new Vector3((tileBegin + tileEnd) / 2f, 0f);
    }

    // ---- drawing a tile ------------------------------------------------------------------------

    private bool IsScalable(int kind) => kind >= 0 && kind < scalable.Length && scalable[kind];

    private void StartTile(Vector2 world)
    {
        if (Type_ < 0 || Type_ >= tiles.Length) return;
        var grows = IsScalable(Type_);
        tileBegin = grows ? EditorGrid.Draw(world) : world;
        tile = NewTile(Type_, new Vector3(tileBegin, 0f), 0f);
        if (grows) tile.Transform.LocalScale = Vector3.Zero;
        CreateTile = true;
        Play(button_place1);
    }

    /// <summary>A tile of <paramref name="kind"/> from its template (with a record of its own, as every copy of a tile has).</summary>
    public SceneObject NewTile(int kind, Vector3 position, float rotation) => World.Instantiate(tiles[kind], position, rotation);

    private void DrawTile(Vector2 world)
    {
        if (!CreateTile || tile == null) return;
        if (!IsScalable(Type_))
        {
            tile.Transform.Position = new Vector3(EditorGrid.Draw(world), 0f);
            return;
        }
        tileEnd = EditorGrid.Draw(world);
        Span(tile);
        var s = tile.Transform.LocalScale;
        if (MathF.Abs(s.X) >= ThinLimit && MathF.Abs(s.Y) >= ThinLimit) return;
        // Never thinner than a grid step while the finger moves: the far corner is pushed away from the first.
        var d = world - tileBegin;
        var n = d.Length() > 0.00001f ? Vector2.Normalize(d) : Vector2.Zero;
        tileEnd = EditorGrid.Draw(world + new Vector2(n.X > 0f ? ThinPush : -ThinPush, n.Y > 0f ? ThinPush : -ThinPush));
        Span(tile);
    }

    /// <summary>
    /// The tile fills the rectangle between its corners. Its scale is kept positive whichever way the finger went:
    /// a negative one would mirror its picture (the ground tile's grass would face down).
    /// </summary>
    private void Span(SceneObject drawn)
    {
        drawn.Transform.LocalScale = new Vector3(Vector2.Abs(tileEnd - tileBegin), 0f);
        drawn.Transform.Position = new Vector3((tileBegin + tileEnd) / 2f, 0f);
    }

    /// <summary>A let-go tile: too small (or a tap that selected) and it goes; else each side is at least <see cref="minSize"/>. True when it stays.</summary>
    private bool FinishTile(SceneObject drawn)
    {
        var s = drawn.Transform.LocalScale;
        var kept = s.LengthSquared() >= SmallestDrawn && !touchtileEnd;
        if (!kept) Destroy(drawn);
        drawn.Transform.LocalScale = new Vector3(MathF.Abs(s.X) < minSize ? minSize : s.X, MathF.Abs(s.Y) < minSize ? minSize : s.Y, 1f);
        return kept;
    }
}
