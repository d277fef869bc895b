using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Editor.MapFiles;

namespace Ragstick.Game.Editor.Controller;

// The sky panel (the top and bottom colours of the sky, kept in the map as two colour tiles) and the water panel
// (the kind of water, kept as a water tile).
public sealed partial class EditorManag
{
    /// <summary>Which colour <see cref="changeTopBotCol"/> edits.</summary>
    public const int BottomColour = 0, TopColour = 1;

    public const float SkyPanelVolume = 0.5f;

    /// <summary>The sky: its line starts with the top colour and ends with the bottom one.</summary>
    public LineRenderer? bg;

    public SceneObject? bgPanel;

    /// <summary>The colours applied, and the colours being edited.</summary>
    public Color TOPCOL, BOTCOL, topCol, botCol;

    /// <summary>True while the top colour is edited.</summary>
    public bool top_bot = true;

    public UiSlider? r, g, b;
    public UiImage? colPreview;
    public UiToggle? topTog, botTog;
    public AudioClip? toggleSound;

    /// <summary>The water panel's objects, and one highlight per kind of water.</summary>
    public SceneObject[] waters = [];

    public SceneObject?[] waterSelect = [];

    private Color Edited => top_bot ? topCol : botCol;

    /// <summary>Opens the sky panel on the sky's colours, or closes it without applying.</summary>
    public void afficheBackground()
    {
        Play(button_option, SkyPanelVolume);
        HideConfirm();
        SetObject(MoveTool);
        if (bgPanel is { ActiveSelf: true })
        {
            quitBgnWithoutApply();
            return;
        }
        Show(bgPanel, true);
        TOPCOL = topCol = bg?.StartColor ?? topCol;
        BOTCOL = botCol = bg?.EndColor ?? botCol;
        ShowEdited();
        FollowSky();
    }

    /// <summary>Chooses the colour the sliders edit: <see cref="TopColour"/> or <see cref="BottomColour"/>.</summary>
    public void changeTopBotCol(int which)
    {
        top_bot = which == TopColour;
        ShowEdited();
        topTog?.SetIsOnWithoutNotify(top_bot);
        botTog?.SetIsOnWithoutNotify(!top_bot);
        Play(toggleSound);
    }

    public void red(float value) => SetChannel(Edited with { R = value, A = 1f });

    public void green(float value) => SetChannel(Edited with { G = value, A = 1f });

    public void blue(float value) => SetChannel(Edited with { B = value, A = 1f });

    private void SetChannel(Color colour)
    {
        if (top_bot) topCol = colour;
        else botCol = colour;
        if (colPreview != null) colPreview.Color = colour;
        if (bg != null)
        {
            if (top_bot) bg.StartColor = colour;
            else bg.EndColor = colour;
        }
        FollowSky();
    }

    /// <summary>The colours edited become the map's sky: two colour tiles carry them (red and green as the position, blue as the x scale).</summary>
    public void ApplyColor()
    {
        TOPCOL = topCol;
        BOTCOL = botCol;
        PaintSky(TOPCOL, BOTCOL);
        quitBgn();
        foreach (var tile in World.FindAll<backgroundTile>(includeInactive: true)) Destroy(tile.Owner);
        ColourTile(TileKinds.BottomColour, BOTCOL);
        ColourTile(TileKinds.TopColour, TOPCOL);
        Play(button_option);
    }

    private void ColourTile(int kind, Color colour) =>
        NewTile(kind, new Vector3(colour.R, colour.G, 0f), 0f).Transform.LocalScale = new Vector3(colour.B, 1f, 1f);

    public void quitBgn()
    {
        OPTION = MoveTool;
        Show(bgPanel, false);
    }

    /// <summary>The sky panel closes and the sky goes back to the colours applied.</summary>
    public void quitBgnWithoutApply()
    {
        OPTION = MoveTool;
        Show(bgPanel, false);
        PaintSky(TOPCOL, BOTCOL);
        Play(button_option, SkyPanelVolume);
    }

    private void PaintSky(Color top, Color bottom)
    {
        if (bg != null)
        {
            bg.StartColor = top;
            bg.EndColor = bottom;
        }
        FollowSky();
    }

    /// <summary>The camera clears to the sky's top colour.</summary>
    private void FollowSky()
    {
        if (camSettings != null && bg != null) camSettings.BackgroundColor = bg.StartColor;
    }

    private void ShowEdited()
    {
        var c = Edited;
        r?.SetValueWithoutNotify(c.R);
        g?.SetValueWithoutNotify(c.G);
        b?.SetValueWithoutNotify(c.B);
        if (colPreview != null) colPreview.Color = c with { A = 1f };
    }

    /// <summary>Opens the water panel, or closes it.</summary>
    public void afficheWater()
    {
        HideConfirm();
        foreach (var o in waters) o.SetActive(!o.ActiveSelf);
        Play(button_option);
    }

    /// <summary>The map's water becomes <paramref name="variant"/>: its water tile carries it as its x.</summary>
    public void ChooseWater(int variant)
    {
        cw(variant);
        foreach (var tile in World.FindAll<backgroundMapEdit>(includeInactive: true)) Destroy(tile.Owner);
        NewTile(TileKinds.Water, new Vector3(variant, 0f, 0f), 0f);
    }

    /// <summary>The water panel marks <paramref name="variant"/> and closes.</summary>
    public void cw(int variant)
    {
        for (var i = 0; i < waterSelect.Length; i++) Show(waterSelect[i], i == variant);
        foreach (var o in waters) o.SetActive(false);
    }
}
