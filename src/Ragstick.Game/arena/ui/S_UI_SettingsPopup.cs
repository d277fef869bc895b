/*
 * Shows the stored sound settings in four controls, passes changes to the audio manager while the
 * popup is open, and writes them back on leaving. Show fills the controls from the settings record
 * and connects their callbacks. Until the popup closes, the controls alone hold the new values;
 * Close then calls SaveSettings, which reads them back into the record. Template builds the popup
 * that the screen stack copies.
 */
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// The arena menu's sound settings: music and sound switches and volume sliders (0 to 100), which act at once;
/// the settings record is stored when the popup closes, whichever way it is left.
/// </summary>
public sealed class S_UI_SettingsPopup : UI
{
    public const string CloseName = "ArenaSoundCloseButton";
    /// <summary>
    /// Both the factor between stored volumes (0 to 1) and slider values, and the sliders' upper
    /// end in Template, so the two scales stay in step.
    /// </summary>
    public const float Percent = 100f;

    public SceneObject? holder;
    public UiButton? closeBtn;
    public S_UIElement_Parameter? musicOnOff, musicVolume, soundOnOff, soundVolume;

    /// <summary>
    /// Throws until Show has set UI_Manager, so the toggle handlers and SaveSettings may run only
    /// after it.
    /// </summary>
    private S_GameManager Root => (UI_Manager ?? throw new InvalidOperationException("The sound settings are not shown.")).GameManager;

    public override void Show(S_UI_Manager uiManager, object? data)
    {
        UI_Manager = uiManager;
        holder?.SetActive(true);
        // Show can run again on the same copy; without this, one click would go back several
        // screens.
        closeBtn?.OnClick.RemoveAllListeners();
        closeBtn?.OnClick.AddListener(uiManager.BackUI);
        var settings = Root.DataManager.SettingsData;
        var audio = Root.AudioManager;
        musicOnOff?.InitToggle(settings.MusicOnOff, OnMusicToggled);
        // A stored 0.5 puts the slider at 50; the switch's stored state goes along as the slider's
        // starting state.
        musicVolume?.InitSlider(settings.MusicVolume * Percent, audio.SetMusicVolume, settings.MusicOnOff);
        soundOnOff?.InitToggle(settings.SoundOnOff, OnSoundToggled);
        soundVolume?.InitSlider(settings.SoundVolume * Percent, audio.SetSoundVolume, settings.SoundOnOff);
    }

    public void OnMusicToggled(bool on)
    {
        Root.AudioManager.SetMusicOnOff(on);
        musicVolume?.SetSliderActive(on);
    }

    public void OnSoundToggled(bool on)
    {
        Root.AudioManager.SetSoundOnOff(on);
        soundVolume?.SetSliderActive(on);
    }

    /// <summary>
    /// The screen stack calls this before it destroys the popup's object, so the controls can still
    /// be read.
    /// </summary>
    public override void Close() => SaveSettings();

    /// <summary>Writes the switches and the volumes (as 0 to 1) into the settings record and stores it.</summary>
    public void SaveSettings()
    {
        var settings = Root.DataManager.SettingsData;
        // A control that is missing leaves its stored value as it was; a slider at 75 is stored as
        // 0.75.
        if (musicOnOff != null) settings.MusicOnOff = musicOnOff.IsActive;
        if (musicVolume != null) settings.MusicVolume = musicVolume.Value / Percent;
        if (soundOnOff != null) settings.SoundOnOff = soundOnOff.IsActive;
        if (soundVolume != null) settings.SoundVolume = soundVolume.Value / Percent;
        Root.DataManager.SaveSettingsData();
    }

    public override void Hide() { }

    public override void UnderPopup() { }

    public static SceneObject Template()
    {
        var root = MenuScreenParts.Root(nameof(S_UI_SettingsPopup));
        // As a popup it goes on the popup layer and the screen below gets UnderPopup instead of
        // Hide; showTopMenu keeps its default of true.
        var popup = root.AddComponent(new S_UI_SettingsPopup { isPopup = true });
        var o = MenuScreenParts.Panel(root, ArenaLayout.SoundPopupSize, ArenaTexts.Sound, ArenaLayout.SoundTitlePosition);
        popup.holder = o;
        var row = ArenaLayout.SoundFirstRow;
        var step = ArenaLayout.RowStep;
        popup.musicOnOff = S_UIElement_ParameterBuilder.Toggle(o, "Music", ArenaTexts.Music, row);
        popup.musicVolume = S_UIElement_ParameterBuilder.Slider(o, "MusicVolume", ArenaTexts.MusicVolume, row - step, 0f, Percent, valueIsFloat: false);
        popup.soundOnOff = S_UIElement_ParameterBuilder.Toggle(o, "Sound", ArenaTexts.SoundEffects, row - 2f * step);
        popup.soundVolume = S_UIElement_ParameterBuilder.Slider(o, "SoundVolume", ArenaTexts.SoundVolume, row - 3f * step, 0f, Percent, valueIsFloat: false);
        popup.closeBtn = InGameScreenParts.Button(o, CloseName, ArenaTexts.Close, ArenaLayout.SoundCloseButton, ArenaLayout.Button);
        return root;
    }
}
