using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Core.State;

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

    /// <summary>Where the arena's token count is kept in the preferences (nothing in the game earns tokens yet).</summary>
    public const string TokensKey = "arena.tokens";

    /// <summary>
    /// Set up once by the screen manager: settings opens the sound settings, home goes to the bottom screen, back one
    /// screen up (each of the two with the click sound); the counts are written once, the coins the classic game's.
    /// </summary>
    public void Init(S_UI_Manager uiManager)
    {
        settingsBtn?.OnClick.RemoveAllListeners();
        settingsBtn?.OnClick.AddListener(() => uiManager.OpenUI<S_UI_SettingsPopup>());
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
        var storage = uiManager.World.Storage;
        if (coinsValue != null) coinsValue.Text = $"{ArenaTexts.Coins} {storage.SaveFile.GetInt(StoredKeys.Coins, 0)}";
        if (tokensValue != null) tokensValue.Text = $"{ArenaTexts.Tokens} {storage.Preferences.GetInt(TokensKey, 0)}";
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
