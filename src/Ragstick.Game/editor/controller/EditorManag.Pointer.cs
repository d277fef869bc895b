using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Editor.Controller;

// The editing area's pointer events, and the tap that selects or deselects a tile. The interface lies over the
// editing area, so a press on a button or panel never reaches it.
public sealed partial class EditorManag
{
    /// <summary>The screen height the tap tolerance is given for; it grows with the window.</summary>
    public const float ReferenceHeight = 720f;

    /// <summary>A tap deselects only when the finger moved less than the root of this (squared pixels at the reference height).</summary>
    public const float TapSlop = 10f;

    /// <summary>A tap counts only when the view moved less than the root of this (squared world units) since the press.</summary>
    public const float TapViewSlop = 10f;

    /// <summary>A gesture began on the editing area (its pointer went down there).</summary>
    public bool clickScreen;

    /// <summary>The gesture's pointer came up: its ending may act.</summary>
    public bool endClickScreen;

    /// <summary>The press was on a tile; a tap then selected or deselected one.</summary>
    public bool touchtileBegin, touchtileEnd;

    /// <summary>A test-play runs: the editing area is still.</summary>
    public bool test;

    /// <summary>The tile under the last press, and where the view was then.</summary>
    public SceneObject? tileSelect;

    public Vector3 posSelect;

    private readonly Collider[] under = new Collider[16];

    public void PointerDown()
    {
        if (test) return;
        if (bgPanel is { ActiveSelf: true }) quitBgnWithoutApply();
        if (TileList is { ActiveSelf: true })
        {
            RemoveTiles();
        }
        else
        {
            clickScreen = true;
            endClickScreen = false;
            var input = World.Input;
            for (var i = 0; i < input.TouchCount; i++)
            {
                var touch = input.GetTouch(i);
                if (touch.Phase != TouchPhase.Began) continue;
                touchtileBegin = touchtileEnd = false;
                HitTest(touch.Position);
            }
            Show(StartHint, false);
        }
        Show(confirm, false);
    }

    public void PointerUp()
    {
        if (test) return;
        if (clickScreen && !endClickScreen) endClickScreen = true;
        clickScreen = false;
        var input = World.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled) || !touchtileBegin || !endClickScreen) continue;
            touchtileEnd = false;
            TapTest(touch.Position);
        }
    }

    /// <summary>The press picks the tile under it, unless it draws or a test-play runs.</summary>
    private void HitTest(Vector2 pixel)
    {
        if (OPTION is DrawTool or TestPlayTool || EditableTileAt(WorldPoint(pixel)) is not { } hit) return;
        posSelect = cam?.Position ?? Vector3.Zero;
        tileSelect = hit;
        touchtileBegin = true;
    }

    private void TapTest(Vector2 pixel)
    {
        if (OPTION == BoxTool || EditableTileAt(WorldPoint(pixel)) is not { } hit || hit != tileSelect) return;
        if (Vector3.DistanceSquared(posSelect, cam?.Position ?? Vector3.Zero) >= TapViewSlop) return;
        Play(button_select);
        touchtileEnd = true;
        if (IsSelected(hit))
        {
            if (Vector2.DistanceSquared(startPos, startPosClick) >= TapSlopAt(Screen.Y)) return;
            Deselect(hit);
            setMedianPoint();
        }
        else
        {
            Select(hit);
            setMedianPoint();
        }
    }

    /// <summary>The squared tap tolerance on a screen <paramref name="height"/> pixels high.</summary>
    public static float TapSlopAt(float height)
    {
        var k = height / ReferenceHeight;
        return TapSlop * k * k;
    }

    /// <summary>The first editable tile (on the tiles' layer, with the ground tag) at a world point.</summary>
    private SceneObject? EditableTileAt(Vector2 world)
    {
        var count = World.Physics.OverlapPointAll(world, under, TileLayer);
        SceneObject? result = null;
        for (var i = 0; i < count && result == null; i++)
            if (under[i].Owner.CompareTag(Tags.Ground)) result = TileOf(under[i]);
        Array.Clear(under, 0, count);
        return result;
    }
}
