using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Menus;

/// <summary>
/// The set-up page's strip of the map choice (it slides in from the top): the map or game name with its lock
/// and buy button, the arrows, the chosen map's preview with the user map's name over it, the random-pool
/// toggle, and in the boss fight the boss level chooser in its place.
/// </summary>
public sealed class MapStrip
{
    public SceneObject? screenMapSelect, MapModeSelection, MapModeSelection_2, MiniGameLock, tourBtn;
    public UiText? mapTxt, tourTxt;

    // The chosen map's preview with its caption, and the user map's name over it.
    public UiImage? MapPreview;
    public UiText? MapPreviewCaption;
    public UiText[] MapEdit = Array.Empty<UiText>();

    // The random pool: its caption, the toggle, and the marks of a map in the pool and of one left out.
    public SceneObject? dice, mapRandButton, toggleCheck, toggleCheckBan;

    /// <summary>On a mode's set-up page the strip shows its names, or for the boss fight the level chooser.</summary>
    public void Show(bool setup, bool boss)
    {
        MapModeSelection?.SetActive(setup);
        MapModeSelection_2?.SetActive(setup && !boss);
        tourBtn?.SetActive(setup && boss);
    }

    public void ShowName(string name)
    {
        if (mapTxt != null) mapTxt.Text = name;
    }

    public void ShowBossLevel(string caption)
    {
        if (tourTxt != null) tourTxt.Text = caption;
    }

    public void ShowLock(bool locked) => MiniGameLock?.SetActive(locked);

    /// <summary>The random-pool caption and toggle of a built-in map, or none of the pool controls.</summary>
    public void ShowPoolControls(bool shown)
    {
        dice?.SetActive(shown);
        mapRandButton?.SetActive(shown);
        if (shown) return;
        toggleCheck?.SetActive(false);
        toggleCheckBan?.SetActive(false);
    }

    public void ShowInPool(bool inPool)
    {
        toggleCheck?.SetActive(inPool);
        toggleCheckBan?.SetActive(!inPool);
    }

    /// <summary>A user map's name over the preview, sized to fit; the placeholder clears it.</summary>
    public void ShowUserMapName(string name)
    {
        var size = MapStepping.FittedFontSize(name.Length);
        foreach (var label in MapEdit)
        {
            label.Text = name;
            label.FontSize = size;
        }
    }

    /// <summary>The preview picture (none: the plain frame) with a caption.</summary>
    public void ShowPreview(Sprite? picture, string caption)
    {
        if (MapPreview == null) return;
        MapPreview.Owner.SetActive(true);
        MapPreview.Sprite = picture;
        MapPreview.Color = picture == null ? MenuLayout.PreviewFrame : Color.White;
        if (MapPreviewCaption != null) MapPreviewCaption.Text = caption;
    }

    public void HidePreview() => MapPreview?.Owner.SetActive(false);
}
