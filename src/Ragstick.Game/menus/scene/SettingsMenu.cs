using System.Collections;
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>
/// The options panel of the main page: it slides in from the right edge and out again, pops its buttons in
/// sequence, shows the game's version, and leads to the sound and controls settings, the social pages, the
/// privacy panel. It owns these widgets; the main page shows its open and close buttons.
/// </summary>
public sealed class SettingsMenu : Component
{
    public const string SettingsButtonName = "OptionsButton";
    public const string CloseButtonName = "OptionsClose";
    public const string AudioButtonName = "SoundButton";

    /// <summary>The pause between two pop calls, and the scale a popped button grows to.</summary>
    public const float PopPause = 0.02f;
    public static readonly Vector3 PoppedScale = Vector3.One;
    public const float PopSeconds = 0.33f;
    public const float SlideSeconds = 0.16f;
    public const float ButtonSwapDelay = 0.05f;
    public const float PrivacyShrinkSeconds = 0.1f;

    /// <summary>The panel's local x in and out of sight.</summary>
    public float ShownX, HiddenX;

    /// <summary>Whether the panel is open (slid in, or sliding in); a closed panel is hidden once it has slid out.</summary>
    public bool IsOpen { get; set; }

    public SceneObject? discordButton, tiktokButton, settingsPanel, settingsButton, croixButton, audioButton,
        youtubeButton, instagramButton, twitterButton, gdprButton, exitButton, gdprPopup;

    /// <summary>The version captions.</summary>
    public UiText[] versionName = Array.Empty<UiText>();

    private SceneObject?[] PoppedButtons => [audioButton, tiktokButton, youtubeButton, discordButton, instagramButton, twitterButton, gdprButton];

    /// <summary>The five social buttons, hidden on a device whose language withholds them.</summary>
    private SceneObject?[] SocialButtons => [discordButton, tiktokButton, youtubeButton, instagramButton, twitterButton];

    public void ShowSettingsPanel()
    {
        IsOpen = true;
        Show(audioButton, true);
        Show(gdprButton, true);
        // Every button that pops starts from nothing, so none shows before its turn.
        foreach (var button in PoppedButtons) if (button != null) button.Transform.LocalScale = Vector3.Zero;
        StartRoutine(PopButtons());
        Show(exitButton, false);
        foreach (var label in versionName) label.Text = MenuTexts.VersionPrefix + World.Platform.Version;
        if (settingsPanel != null)
        {
            settingsPanel.SetActive(true);
            World.Tweens.MoveLocalX(settingsPanel, ShownX, SlideSeconds);
        }
        StartRoutine(ShowCloseButton());
        if (gdprPopup != null) World.Tweens.Scale(gdprPopup, Vector3.Zero, PrivacyShrinkSeconds);
        if (!paramLang.Restricted)
            foreach (var button in SocialButtons) Show(button, true);
    }

    public void HideSettingsPanel()
    {
        IsOpen = false;
        if (settingsPanel != null) World.Tweens.MoveLocalX(settingsPanel, HiddenX, SlideSeconds);
        StartRoutine(ShowSettingsButton());
        StartRoutine(HideOnceOut());
    }

    /// <summary>Shows the panel on its page when it is open, and hides it with the page.</summary>
    public void Reveal(bool pageShown) => Show(settingsPanel, pageShown && IsOpen);

    private IEnumerator HideOnceOut()
    {
        yield return Wait.Seconds(SlideSeconds);
        if (!IsOpen) Show(settingsPanel, false);
    }

    public IEnumerator ShowCloseButton()
    {
        yield return Wait.Seconds(ButtonSwapDelay);
        Show(settingsButton, false);
        Show(croixButton, true);
    }

    public IEnumerator ShowSettingsButton()
    {
        yield return Wait.Seconds(ButtonSwapDelay);
        Show(croixButton, false);
        Show(settingsButton, true);
    }

    /// <summary>Pops the buttons one after another (the exit button stays as it is).</summary>
    public IEnumerator PopButtons()
    {
        Action[] pops = [BounceFirstButton, BounceDiscordButton, BounceTiktokButton, BounceYoutubeButton, BounceInstagramButton, BounceTwitterButton, BounceGdprButton];
        for (var i = 0; i < pops.Length; i++)
        {
            pops[i]();
            if (i < pops.Length - 1) yield return Wait.Seconds(PopPause);
        }
    }

    // Each pop grows one button after its own delay; three of them grow another button than their name says,
    // which sets the order the panel's buttons come in.
    public void BounceFirstButton() => Pop(audioButton, 0.1f);
    public void BounceDiscordButton() => Pop(tiktokButton, 0.2f);
    public void BounceTiktokButton() => Pop(youtubeButton, 0.3f);
    public void BounceYoutubeButton() => Pop(discordButton, 0.4f);
    public void BounceInstagramButton() => Pop(instagramButton, 0.5f);
    public void BounceTwitterButton() => Pop(twitterButton, 0.6f);
    public void BounceGdprButton() => Pop(gdprButton, 0.7f);

    private void Pop(SceneObject? button, float delay)
    {
        if (button == null) return;
        World.Tweens.Scale(button, PoppedScale, PopSeconds).SetDelay(delay).SetEase(Ease.OutBack);
    }

    private static void Show(SceneObject? o, bool shown) => o?.SetActive(shown);

    /// <summary>
    /// Builds the panel at the right edge of <paramref name="canvas"/> (out of sight) with its open and close
    /// buttons; returns the component, which sits on the menu's object.
    /// </summary>
    public static SettingsMenu Build(GameWorld world, SceneObject canvas, MenuManager menu)
    {
        var settings = menu.Owner.AddComponent<SettingsMenu>();
        var size = MenuLayout.OptionButtonSize;
        var step = size.Y + MenuLayout.OptionButtonGap;
        string[] names = ["SoundButton", "InstagramButton", "DiscordButton", "TiktokButton", "TwitterButton", "YoutubeButton", "PrivacyButton", "ExitButton"];
        // The panel hangs from the bottom right corner: its local x is its centre's distance from the right edge.
        var width = size.X + 2f * MenuLayout.OptionButtonGap;
        var height = names.Length * step + MenuLayout.VersionHeight;
        settings.ShownX = -(width / 2f + MenuLayout.OptionsPanelMargin);
        settings.HiddenX = width / 2f + MenuLayout.OptionButtonGap;
        var bottom = MenuLayout.OptionsPanelMargin + size.Y + MenuLayout.OptionButtonGap;
        var edge = Group(canvas, "OptionsEdge", Vector2.Zero, BottomRight, Vector2.Zero).Owner;
        var o = Group(edge, "OptionPannel", new Vector2(width, height), Centre, new Vector2(settings.HiddenX, bottom + height / 2f)).Owner;
        o.SetActive(false);
        var backing = UiFactory.Panel(o, "Backing", Vector2.Zero);
        backing.Element.Stretch();
        settings.settingsPanel = o;

        SceneObject Entry(int row, string label, Action click)
        {
            var y = MenuLayout.VersionHeight + (names.Length - 1 - row) * step;
            return Button(o, names[row], label, size, new Vector2(0.5f, 0f), new Vector2(0f, y), MenuLayout.OptionButton, click).Owner;
        }
        settings.audioButton = Entry(0, MenuTexts.Sound, menu.audioSettings);
        settings.instagramButton = Entry(1, MenuTexts.Instagram, menu.ShowInstagramPopup);
        settings.discordButton = Entry(2, MenuTexts.Discord, menu.ShowDiscordPopup);
        settings.tiktokButton = Entry(3, MenuTexts.Tiktok, menu.ShowTiktokPopup);
        settings.twitterButton = Entry(4, MenuTexts.Twitter, menu.ShowTweeterPopup);
        settings.youtubeButton = Entry(5, MenuTexts.Youtube, menu.ShowYoutubePopup);
        settings.gdprButton = Entry(6, MenuTexts.Privacy, menu.PrivacyButton);
        settings.exitButton = Entry(7, MenuTexts.Quit, menu.quitButton);
        settings.exitButton.SetActive(false);
        var version = At(UiFactory.Text(o, "Version", "", new Vector2(size.X, MenuLayout.VersionHeight), MenuLayout.SmallText), new Vector2(0.5f, 0f), Vector2.Zero);
        settings.versionName = [version];

        // On the menu's object, which is always active, so the links are withheld from the start.
        menu.Owner.AddComponent(new paramLang
        {
            obj = [settings.instagramButton, settings.discordButton, settings.tiktokButton, settings.twitterButton, settings.youtubeButton],
        });

        var buttons = Group(canvas, "OptionsButtons", size, BottomRight, MenuLayout.OptionStripMargin);
        settings.settingsButton = Button(buttons.Owner, SettingsButtonName, MenuTexts.Options, size, Vector2.Zero, MenuLayout.OptionButton,
            settings.ShowSettingsPanel).Owner;
        settings.croixButton = Button(buttons.Owner, CloseButtonName, MenuTexts.Close, size, Vector2.Zero, MenuLayout.OptionButton,
            settings.HideSettingsPanel).Owner;
        settings.croixButton.SetActive(false);
        menu.settingMenu = settings;
        menu.Popups.optionButton = [settings.croixButton, settings.settingsButton];
        return settings;
    }
}
