using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Editor.Controller;

// The commands of the tool column, the tile palette, the zoom buttons and the way back to the menu.
public sealed partial class EditorManag
{
    public static readonly Color ChosenTool = new(0f, 1f, 0f);
    public static readonly Color ChosenKind = new(0f, 0.8f, 0f);

    /// <summary>The zoom-out button shows up to this half height, the zoom-in button from this one.</summary>
    public const float ZoomOutUpTo = 100f, ZoomInFrom = 11f;

    /// <summary>What the confirmation panel asks before <see cref="confirmF"/>.</summary>
    public const int ConfirmNewMap = 0, ConfirmLeave = 1;

    /// <summary>The marks of tools 0 to 3, green on the tool in use.</summary>
    public UiGraphic[] Icon = [];

    /// <summary>The draw tool's mark.</summary>
    public UiGraphic? IconTile;

    /// <summary>The picture of the kind being drawn, on the tile button.</summary>
    public UiImage? TileUsed;

    /// <summary>The side of the square <see cref="TileUsed"/> fits in, keeping its picture's shape.</summary>
    public float TileUsedBox;

    /// <summary>The palette's button frames, by kind (none for kinds it does not offer).</summary>
    public UiImage?[] tilesBtn = [];

    public SceneObject? TileList, TileButton;
    public SceneObject? confirm;
    public int confirmType;

    /// <summary>The first hint, gone at the first touch or tool.</summary>
    public SceneObject? StartHint;

    public SceneObject? ZoomOutButton, ZoomInButton;

    public void SetObject(int tool)
    {
        Show(confirm, false);
        OPTION = tool;
        if (tool <= BoxTool) Show(StartHint, false);
        if (tool <= DrawTool) Play(button_option);
        ShowTools(chosen: tool, drawTool: tool == DrawTool);
        if (tool == DrawTool) return;
        if (tool == BoxTool)
        {
            endClickScreen = false;
            DeselectAll();
        }
    }

    /// <summary>The kind of <paramref name="button"/> becomes the one the draw tool places, and the draw tool is taken.</summary>
    public void ChooseTile(tileButtonNum button)
    {
        Type_ = button.num;
        if (TileUsed != null && button.picture != null)
        {
            TileUsed.Sprite = button.picture.Sprite;
            TileUsed.Color = button.picture.Color;
            TileUsed.Element.SizeDelta = PictureFit.Within(TileUsed.Sprite, TileUsedBox);
        }
        OPTION = DrawTool;
        Play(button_option);
        ShowTools(chosen: -1, drawTool: true);
        if (Type_ >= 0 && Type_ < tilesBtn.Length && tilesBtn[Type_] is { } chosen) chosen.Color = ChosenKind;
        DeselectAll();
        RemoveTiles();
    }

    /// <summary>Opens the tile palette in place of the tile button.</summary>
    public void afficheTile()
    {
        Play(button_option);
        Play(button_option);
        Show(confirm, false);
        Show(TileList, true);
        Show(TileButton, false);
        DeselectAll();
    }

    public void RemoveTiles()
    {
        Show(TileList, false);
        Show(TileButton, true);
    }

    /// <summary>Changes the view's half height by <paramref name="step"/>, within the zoom bounds.</summary>
    public void zoom(int step)
    {
        if (camSettings is { } view)
        {
            view.OrthographicSize = Math.Clamp(view.OrthographicSize + step, ClosestZoom, FarthestZoom);
            ShowZoomButtons(view.OrthographicSize);
        }
        Play(button_zoom);
        endClickScreen = false;
    }

    public void ShowZoomButtons(float size)
    {
        Show(ZoomOutButton, size <= ZoomOutUpTo);
        Show(ZoomInButton, size >= ZoomInFrom);
    }

    /// <summary>Asks whether to leave the editor (again: the question goes).</summary>
    public void quit()
    {
        Ask(EditorTexts.Leave);
        confirmType = ConfirmLeave;
    }

    /// <summary>The confirmation panel's yes: leave for the menu, or start a new map.</summary>
    public void confirmF()
    {
        if (confirmType == ConfirmLeave)
        {
            World.Scenes.LoadScene(MenuScene.BuildIndex);
            Play(button_option);
        }
        else StartNewMap();
        Show(confirm, false);
    }

    public void HideConfirm() => Show(confirm, false);

    /// <summary>Tool marks: green on <paramref name="chosen"/> (0 to 3) and white on the others, the draw tool's green when taken; every palette frame white.</summary>
    private void ShowTools(int chosen, bool drawTool)
    {
        for (var i = 0; i < Icon.Length; i++) Icon[i].Color = i == chosen ? ChosenTool : Color.White;
        foreach (var frame in tilesBtn)
            if (frame != null) frame.Color = Color.White;
        if (IconTile != null) IconTile.Color = drawTool ? ChosenTool : Color.White;
    }
}
