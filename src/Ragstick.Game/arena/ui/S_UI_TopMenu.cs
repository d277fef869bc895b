using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// The bar over the arena's menu screens: on the home screen its settings button, on deeper ones its back and home
/// buttons; the screen manager picks the form each time the top of its stack changes.
/// </summary>
public sealed class S_UI_TopMenu : Component
{
    public SceneObject? holder;
    public UiButton? logoBtn, settingsBtn, levelBtn, coinsBtn, homeBtn, backBtn;
    public UiText? coinsValue, tokensValue;

    /// <summary>Set up once by the screen manager: home goes to the bottom screen, back one screen up, each with the click sound.</summary>
    public void Init(S_UI_Manager uiManager)
    {
        homeBtn?.OnClick.RemoveAllListeners();
        homeBtn?.OnClick.AddListener(() =>
        {
            uiManager.ToHomeScreen();
            uiManager.GameManager.SkinManager.OnReturnHome();
            S_AudioManager.RaiseOnClick();
        });
        backBtn?.OnClick.RemoveAllListeners();
        backBtn?.OnClick.AddListener(() =>
        {
            uiManager.BackUI();
            S_AudioManager.RaiseOnClick();
        });
    }

    /// <summary>The home form: the settings button alone.</summary>
    public void ShowHome() => Form(settings: true);

    /// <summary>The inner form: back and home.</summary>
    public void Show() => Form(settings: false);

    public void Hide() => holder?.SetActive(false);

    private void Form(bool settings)
    {
        holder?.SetActive(true);
        backBtn?.Owner.SetActive(!settings);
        homeBtn?.Owner.SetActive(!settings);
        settingsBtn?.Owner.SetActive(settings);
    }
}
