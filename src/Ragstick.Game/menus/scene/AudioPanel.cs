using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>
/// The audio panel, which owns its widgets: the music and effect sliders with the gauges of the volumes they
/// set (the music slider runs to a volume of 0.2, the effect slider to 0.25), and the way to the controls.
/// </summary>
public sealed class AudioPanel : MenuPart
{
    public const float MusicSliderScale = 5f;
    public const float EffectSliderScale = 4f;

    public UiSlider? musicBar, seBar;
    public UiImage? MusicImage, SFImage;

    /// <summary>The panel's sheet.</summary>
    public SceneObject? ParamMusic;

    /// <summary>The controls and window settings, opened from the panel.</summary>
    public ControlsPanel? Controls;

    public bool IsOpen => ParamMusic is { ActiveInHierarchy: true };

    /// <summary>The sliders at the stored volumes.</summary>
    public void ShowVolumes(float music, float effects)
    {
        if (musicBar != null) musicBar.Value = music * MusicSliderScale;
        if (seBar != null) seBar.Value = effects * EffectSliderScale;
    }

    public void SetMusicVolume(float value)
    {
        var menu = Menu;
        var volume = value / MusicSliderScale;
        if (menu.Gmanaj != null) menu.Gmanaj.VolumeMusic = volume;
        menu.VolumeMusic = volume;
        if (menu.source != null) menu.source.Volume = volume;
        if (MusicImage != null) MusicImage.FillAmount = (menu.source?.Volume ?? volume) * MusicSliderScale;
    }

    public void SetEffectVolume(float value)
    {
        var menu = Menu;
        var volume = value / EffectSliderScale;
        if (menu.Gmanaj != null) menu.Gmanaj.VolumeSoundEffect = volume;
        menu.VolumeSoundEffect = volume;
        if (menu.soundEffect != null) menu.soundEffect.Volume = volume;
        var played = menu.soundEffect?.Volume ?? volume;
        // A test beep while the player moves the slider, not when the menu sets it.
        if (IsOpen && menu.memoSlide != played) menu.Play(menu.Bip2);
        menu.memoSlide = played;
        if (SFImage != null) SFImage.FillAmount = played * EffectSliderScale;
    }

    /// <summary>Opens the panel (not over the quit confirmation).</summary>
    public void audioSettings()
    {
        var menu = Menu;
        if (menu.Popups.QuitShown) return;
        if (MusicImage != null) MusicImage.FillAmount = menu.VolumeMusic * MusicSliderScale;
        if (SFImage != null) SFImage.FillAmount = menu.VolumeSoundEffect * EffectSliderScale;
        ParamMusic?.SetActive(true);
    }

    /// <summary>Closes the panel; the volumes it set are stored at once, so they outlast the run.</summary>
    public void removeAudioSettings()
    {
        World.Log.Debug("Audio panel closed.");
        if (Menu.Gmanaj is { } gm)
        {
            var prefs = World.Storage.Preferences;
            prefs.SetFloat(StoredKeys.VolumeMusic, gm.VolumeMusic);
            prefs.SetFloat(StoredKeys.VolumeSoundEffect, gm.VolumeSoundEffect);
            prefs.Save();
        }
        ParamMusic?.SetActive(false);
        Menu.Main.Sound?.SetActive(true);
    }

    public void OpenControls() => Controls?.Open();

    public static void Build(GameWorld world, SceneObject popups, MenuManager menu)
    {
        var part = menu.Volumes;
        var panel = Popup(popups, "ParamMusic", MenuLayout.PopupSize, part.removeAudioSettings);
        var o = panel.Owner;
        Label(o, "Title", MenuTexts.AudioTitle, new Vector2(600f, 70f), new Vector2(0f, 170f), MenuLayout.CaptionSize);
        (part.musicBar, part.MusicImage) = SliderRow(o, "Music", MenuTexts.Music, 70f);
        (part.seBar, part.SFImage) = SliderRow(o, "Effects", MenuTexts.Effects, -30f);
        part.musicBar.OnValueChanged.AddListener(menu.OnMusicSliderChanged);
        part.seBar.OnValueChanged.AddListener(menu.OnEffectSliderChanged);
        Button(o, ControlsPanel.OpenName, MenuTexts.Controls, MenuLayout.PopupButtonSize, new Vector2(-160f, -150f), MenuLayout.OptionButton, part.OpenControls);
        Button(o, "AudioClose", MenuTexts.Close, MenuLayout.PopupButtonSize, new Vector2(160f, -150f), MenuLayout.ModeButton, part.removeAudioSettings);
        part.ParamMusic = o.Parent;
    }

    /// <summary>A caption, a slider and the gauge that shows the volume the slider set.</summary>
    private static (UiSlider Slider, UiImage Gauge) SliderRow(SceneObject panel, string name, string caption, float y)
    {
        Label(panel, name + "Caption", caption, new Vector2(200f, 60f), new Vector2(-320f, y), 34f);
        var slider = At(UiFactory.Slider(panel, name + "Slider", MenuLayout.SliderSize), Centre, new Vector2(20f, y));
        var track = Image(panel, name + "Gauge", MenuLayout.SliderGaugeSize, MenuLayout.GaugeTrack, new Vector2(340f, y));
        var gauge = UiFactory.Image(track.Owner, "Fill", Vector2.Zero, MenuLayout.Gauge);
        gauge.Element.Stretch();
        gauge.FillMethod = UiFillMethod.Horizontal;
        return (slider, gauge);
    }
}
