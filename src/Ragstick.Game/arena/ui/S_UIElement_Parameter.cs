using System.Globalization;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// One settings row: an on/off switch or a slider, whose marker shows once the row has been changed after it was set
/// up. A slider row runs from <see cref="minValue"/> to <see cref="maxValue"/>; with <see cref="valueIsFloat"/> it
/// shows hundredths of its value (150 shows 1.5) and still passes the value itself on.
/// </summary>
public sealed class S_UIElement_Parameter : Component
{
    public UiImage? background;
    public Sprite? backgroundOnSprite, backgroundOffSprite;
    public UiImage? icon;
    public Sprite? onSprite, offSprite;
    public SceneObject? changeIndicator;
    public UiText? valueText;
    public SceneObject? toggleObject;
    public UiImage? toggleImage;
    public Sprite? toggleOn, toggleOff;
    public UiButton? onToggleClick;
    public SceneObject? sliderObject;
    public UiSlider? slider;
    public bool valueIsFloat;

    /// <summary>The slider's range (the toolkit's slider runs from 0 to 1 along its length).</summary>
    public float minValue, maxValue = 100f;

    private bool isActive;
    private float value;

    public bool IsActive => isActive;

    /// <summary>The slider's value in the row's range, as set or as the player left it.</summary>
    public float Value => value;

    public void InitToggle(bool on, Action<bool>? onChanged)
    {
        toggleObject?.SetActive(true);
        sliderObject?.SetActive(false);
        SetToggleStatus(on);
        changeIndicator?.SetActive(false);
        if (onToggleClick == null) return;
        onToggleClick.OnClick.RemoveAllListeners();
        onToggleClick.OnClick.AddListener(() =>
        {
            SetToggleStatus(!isActive);
            onChanged?.Invoke(isActive);
        });
    }

    public void SetToggleStatus(bool on)
    {
        isActive = on;
        changeIndicator?.SetActive(true);
        if (valueText != null) valueText.Text = on ? MenuTexts.RuleOn : MenuTexts.RuleOff;
        if (toggleImage != null) toggleImage.Sprite = on ? toggleOn : toggleOff;
        if (icon != null && onSprite != null && offSprite != null) icon.Sprite = on ? onSprite : offSprite;
        if (background != null && backgroundOnSprite != null && backgroundOffSprite != null)
            background.Sprite = on ? backgroundOnSprite : backgroundOffSprite;
    }

    public void InitSlider(float initial, Action<float>? onChanged, bool interactable)
    {
        sliderObject?.SetActive(true);
        toggleObject?.SetActive(false);
        SetSliderValue(initial, onChanged, interactable);
        changeIndicator?.SetActive(false);
    }

    public void SetSliderValue(float newValue, Action<float>? onChanged, bool interactable)
    {
        value = newValue;
        changeIndicator?.SetActive(true);
        ShowValue();
        if (slider == null) return;
        slider.SetValueWithoutNotify(maxValue > minValue ? (newValue - minValue) / (maxValue - minValue) : 0f);
        slider.Interactable = interactable;
        slider.OnValueChanged.RemoveAllListeners();
        slider.OnValueChanged.AddListener(along =>
        {
            value = minValue + along * (maxValue - minValue);
            ShowValue();
            changeIndicator?.SetActive(true);
            onChanged?.Invoke(value);
        });
    }

    public void SetSliderActive(bool active)
    {
        if (slider != null) slider.Interactable = active;
    }

    /// <summary>The value as the row shows it: a plain decimal number.</summary>
    public string Shown => (valueIsFloat ? value / 100f : value).ToString(CultureInfo.InvariantCulture);

    private void ShowValue()
    {
        if (valueText != null) valueText.Text = Shown;
    }
}
