using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Input;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;

namespace Ragstick.Game.Editor.Controller;

/// <summary>
/// The map editor's controller. The player edits with one finger on the editing area: the tool in use
/// (<see cref="OPTION"/>) decides whether a drag pans the view, drags or turns the selected tiles, draws a
/// selection rectangle or draws a new tile of the kind <see cref="Type_"/>; taps on tiles select and deselect
/// them. The buttons of the editor's panels call its commands: tools and palette, the selection's copy, flips,
/// turns and erasing, the maps (new, save, save as, open, delete), the sky and the water, the spawn point, the
/// zoom, the test-play and the way back.
/// </summary>
public sealed partial class EditorManag : Component
{
    // The tools.
    public const int MoveTool = 0, TurnTool = 1, TapTool = 2, BoxTool = 3, DrawTool = 4, TestPlayTool = 5, MapListTool = 8;

    /// <summary>The view's height is kept above this: a view below it drifts back up.</summary>
    public const float CameraFloor = -17f;

    public const float CameraDepth = -10f;

    /// <summary>The bounds of the view's half height.</summary>
    public const float ClosestZoom = 10f, FarthestZoom = 110f;

    /// <summary>The frame rate while editing.</summary>
    public const int EditingFrameRate = 30;

    public int OPTION = DrawTool;

    /// <summary>The kind the draw tool places.</summary>
    public int Type_;

    /// <summary>The tile templates, by kind.</summary>
    public SceneObject[] tiles = [];

    /// <summary>The kinds drawn by dragging a rectangle, by kind; the others are placed whole.</summary>
    public bool[] scalable = [];

    /// <summary>The smallest side of a drawn tile.</summary>
    public float minSize;

    public Camera? camSettings;
    public UiCanvas? rect;

    /// <summary>The finger's mark in the interface plane.</summary>
    public UiElement? cursor;

    public AudioSource? source;
    public AudioClip? button_place1, button_place2, button_select, button_null, button_option, button_zoom;

    public GameManager? gameManager;

    private Transform? cam => camSettings?.Transform;

    protected override void OnStart()
    {
        Schedule(initInterAds, AdvertStart);
        ScheduleRepeating(AdvertTick, AdvertStart, AdvertTickSeconds);
        Schedule(setmap, MapListDelay);
        gameManager = GameManager.instance;
        if (gameManager != null) gameManager.Mode = GameModes.MapEditorTest;
        World.Time.TargetFrameRate = EditingFrameRate;
        Schedule(OpenCurtain, CurtainWait);
        if (source != null && gameManager != null) source.Volume = gameManager.VolumeSoundEffect;
        selectTiles.Clear();
        RememberPose();
        OPTION = DrawTool;
        ShowTools(chosen: -1, drawTool: true);
        S_FirebaseAnalytics.Instance?.SetMapEditorOpened();
    }

    protected override void OnFrame()
    {
        if (Median != null) Median.SetActive(selectTiles.Count > 0);
        // The selection's buttons act on the selection: they show exactly while there is one.
        if (selectTiles.Count > 0) setSelectedObject();
        else desetSelectedObject();
        if (cam is { } view && view.Position.Y < CameraFloor)
            view.Position += new Vector3(0f, (CameraFloor - view.Position.Y) * Time.FixedDeltaTime, 0f);
        if (charReset > 0)
        {
            charReset--;
            ResetPose();
        }
        if (selectTab && MapAffichage is { ActiveSelf: true } && mapList is { IsExpanded: false })
        {
            Show(MapAffichage, false);
            selectTab = false;
        }

        if (test || World.Input.TouchCount == 0) return;
        var touch = World.Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (clickScreen) TouchBegan(touch.Position);
                break;
            case TouchPhase.Moved:
                if (clickScreen) TouchMoved(touch.Position);
                break;
            case TouchPhase.Stationary:
                if (clickScreen) TouchHeld(touch.Position);
                break;
            case TouchPhase.Ended:
                if (endClickScreen) TouchEnded();
                break;
            case TouchPhase.Canceled:
                if (endClickScreen) TouchCanceled();
                break;
        }
    }

    // ---- points -----------------------------------------------------------------------------

    private Vector2 Screen => World.Ui.ScreenSize;

    /// <summary>
    /// A screen pixel (from the top left) as a point of the interface plane: reference units from the screen's
    /// centre, y up, one factor for both axes.
    /// </summary>
    public Vector2 CursorPoint(Vector2 pixel)
    {
        var k = 1f / (rect?.ScaleFactor ?? 1f);
        return new Vector2((pixel.X - Screen.X / 2f) * k, (Screen.Y / 2f - pixel.Y) * k);
    }

    /// <summary>The world point under a screen pixel.</summary>
    public Vector2 WorldPoint(Vector2 pixel) => camSettings?.ScreenToWorldPoint(pixel).XY() ?? pixel;

    private void MoveCursor(Vector2 interfacePoint)
    {
        if (cursor == null) return;
        cursor.Owner.SetActive(true);
        cursor.AnchoredPosition = interfacePoint;
    }

    /// <summary>Moves the view by a velocity for this frame (edge scrolling).</summary>
    private void Scroll(EdgeScroll edges, Vector2 pixel)
    {
        if (cam is not { } view) return;
        var v = edges.Velocity(EdgeScroll.Percent(pixel, Screen)) * Time.DeltaTime;
        view.Position += new Vector3(v, 0f);
    }

    private void Play(AudioClip? clip, float volume = 1f)
    {
        if (clip != null) source?.PlayOneShot(clip, volume);
    }

    private static void Show(SceneObject? o, bool shown) => o?.SetActive(shown);
}
