/*
 * Lets the player change the match rules and writes each change straight into the game state.
 * Build creates the widgets hidden and wires them; Show then fetches the current GameManager and
 * fills every row and bar from it. After that a tap runs TapParam, which flips a rule and
 * refreshes the page, while a moved bar runs its setter, which converts bar position to value,
 * stores it and updates label and gauge through BarSet. RefreshParams does the opposite conversion
 * and sets the bars without notifying, so filling the page neither writes values back nor beeps.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>
/// The match settings page of the mode being set up, over the set-up screen: four on/off rules (gravity,
/// instant knock-out, the energy shield, bullets hitting walls) and three bars (damage multiplier, jump time,
/// jump force), all kept in <see cref="GameManager"/>; the menu stores them when the page is left. The page
/// owns its widgets and decides which show.
/// </summary>
public sealed class ParamManager : Component
{
    // The four tappable rules, by name.
    public const string GravityRule = "GravityRule";
    /// <summary>
    /// This rule is stored inverted: the row reads on while GameManager.Damage is false.
    /// </summary>
    public const string KnockOutRule = "KnockOutRule";
    public const string ShieldRule = "ShieldRule";
    public const string BulletRule = "BulletRule";
    public const string ResetName = "ResetRules";
    public const string DamageBarName = "DamageBar";
    public const string JumpTimeBarName = "JumpTimeBar";
    public const string JumpForceBarName = "JumpForceBar";

    // The bars' ranges: value = bar × scale + offset.
    public const float DamageScale = 1f, DamageOffset = 1f, DamageStep = 0.1f;
    public const float JumpTimeScale = 25f, JumpTimeOffset = 30f;
    /// <summary>
    /// Bar 0.5 gives 0.5 × 250 + 50 = 175, the default force, so a reset puts this bar in the
    /// middle and the other two at 0.
    /// </summary>
    public const float JumpForceScale = 250f, JumpForceOffset = 50f;

    // What the reset button gives back.
    public const float DefaultDamageMult = 1f, DefaultJumpTime = 30f, DefaultJumpForce = 175f;

    /// <summary>Below this effect volume the gravity rule clicks silently.</summary>
    public const float QuietGravityClick = 0.1f;

    /// <summary>
    /// The return button is not a child of the panel, so the two must be switched together.
    /// </summary>
    public SceneObject? ReturnPar, ParamPanel;

    // Icons of three rows.
    public SceneObject? iconCollisionOn, iconCollisionOff, iconKoOn, iconKoOff, iconShieldOn, iconShieldOff;

    // The state labels of the four rows.
    public UiText? gravityOn, instantKo, energyShieldOn, bulletCollOn;

    // For each row its caption and its pair of state markers (entry 0, entry 1).
    public UiText? Gravity, Damage, Shield, bullet;
    /// <summary>
    /// Entry 0 is the on marker and entry 1 the off marker. Both sit at the same spot, so just one
    /// of a pair may be active.
    /// </summary>
    public SceneObject[] ON_OFF_G = Array.Empty<SceneObject>(), ON_OFF_D = Array.Empty<SceneObject>(),
        ON_OFF_S = Array.Empty<SceneObject>(), ON_OFF_B = Array.Empty<SceneObject>();

    // For each bar its value labels, the bar, and its fill.
    public UiText[] DamMult = Array.Empty<UiText>(), JumpTime = Array.Empty<UiText>(), JumpForce = Array.Empty<UiText>();
    /// <summary>
    /// The sliders take the input; the images below them are separate gauges that move only when
    /// FillAmount is set.
    /// </summary>
    public UiSlider? DamMultbar, JumpTimebar, JumpForcebar;
    public UiImage? DamBar, JumpTimeBar, JumpForceBar;

    public MenuManager? Menumanaj;
    /// <summary>
    /// Null until the page is first shown; up to then taps do nothing and the bar setters change
    /// only what is on screen.
    /// </summary>
    public GameManager? Gmanaj;

    /// <summary>The page's own player and click; the beeps play on the menu's effect player.</summary>
    public AudioSource? source;
    public AudioClip? clickSound;

    /// <summary>The last value any of the three bars set (one value shared by all three).</summary>
    public float pastVal;

    /// <summary>
    /// The game state is fetched again at each opening, before the refresh that reads it; hiding
    /// the page leaves the values alone.
    /// </summary>
    public void Show(MenuPage page)
    {
        var shown = page == MenuPage.MatchSettings;
        ReturnPar?.SetActive(shown);
        ParamPanel?.SetActive(shown);
        if (!shown) return;
        Gmanaj = GameManager.instance;
        RefreshParams();
    }

    /// <summary>A rule was tapped: its click (the gravity rule's only when effects are loud enough), the rule flipped, the beep.</summary>
    public void TapParam(string rule)
    {
        if (Gmanaj is not { } gm) return;
        // At volume 0.05 a tap on gravity makes no click while the other three rules still click.
        // The beep at the end does not depend on this test.
        var loudEnough = rule != GravityRule || gm.VolumeSoundEffect >= QuietGravityClick;
        switch (rule)
        {
            case GravityRule: gm.Gravity = !gm.Gravity; break;
            case KnockOutRule: gm.Damage = !gm.Damage; break;
            case ShieldRule: gm.EnergyShield = !gm.EnergyShield; break;
            case BulletRule: gm.bulletColWall = !gm.bulletColWall; break;
            // An unknown name leaves before any sound or refresh, so a new rule needs its own case
            // here.
            default: return;
        }
        if (loudEnough && source != null)
        {
            // The page's player has a volume of its own, so it is matched to the effect volume
            // before each click.
            source.Volume = gm.VolumeSoundEffect;
            source.PlayOneShot(clickSound);
        }
        RefreshParams();
        Beep();
    }

    public void OnDamageBar(float value) => SetDamageMult(value);

    public void OnJumpTimeBar(float value) => SetJumpTime(value);

    public void OnJumpForceBar(float value) => SetJumpForce(value);

    /// <summary>1.0 to 2.0 in steps of a tenth (halves to even).</summary>
    public void SetDamageMult(float bar)
    {
        // Bar 0.37 gives 1.37 / 0.1 = 13.7, rounded to 14, so the value is 1.4. The gauge still
        // gets the unrounded 0.37, so it moves smoothly while value and label go in steps.
        var value = (float)(Math.Round((bar + DamageOffset) / (double)DamageStep, MidpointRounding.ToEven) * DamageStep);
        if (Gmanaj != null) Gmanaj.damageMult = value;
        BarSet(value, DamMult, MenuTexts.DamagePrefix + value.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), DamBar, bar);
    }

    /// <summary>30 to 55.</summary>
    public void SetJumpTime(float bar)
    {
        // Only the label is rounded: bar 0.5 stores 42.5 and shows 42.
        var value = bar * JumpTimeScale + JumpTimeOffset;
        if (Gmanaj != null) Gmanaj.jumpTime = value;
        BarSet(value, JumpTime, Whole(value), JumpTimeBar, bar);
    }

    /// <summary>50 to 300.</summary>
    public void SetJumpForce(float bar)
    {
        var value = bar * JumpForceScale + JumpForceOffset;
        if (Gmanaj != null) Gmanaj.jumpForce = value;
        BarSet(value, JumpForce, Whole(value), JumpForceBar, bar);
    }

    /// <summary>
    /// Shared end of the three setters: the value goes to the label and the beep test, the raw bar
    /// position to the gauge.
    /// </summary>
    private void BarSet(float value, UiText[] labels, string text, UiImage? fill, float bar)
    {
        foreach (var label in labels) label.Text = text;
        // Compared before pastVal is overwritten, so a drag that stays on one value is silent:
        // damage bars 0.36 and 0.37 both give 1.4, and the second makes no beep.
        if (value != pastVal) Beep();
        pastVal = value;
        if (fill != null) fill.FillAmount = bar;
    }

    /// <summary>Every row and bar from the game state.</summary>
    public void RefreshParams()
    {
        // Without a game state the page keeps whatever it last showed.
        if (Gmanaj is not { } gm) return;
        SetText(Gravity, MenuTexts.GravityCaption);
        SetText(Damage, MenuTexts.KnockOutCaption);
        SetText(Shield, MenuTexts.ShieldCaption);
        SetText(bullet, MenuTexts.BulletCaption);
        Row(gravityOn, ON_OFF_G, gm.Gravity);
        // Negated because Damage false means that a hit knocks out at once; the two icons below
        // follow the same reading.
        Row(instantKo, ON_OFF_D, !gm.Damage);
        Row(energyShieldOn, ON_OFF_S, gm.EnergyShield);
        Row(bulletCollOn, ON_OFF_B, gm.bulletColWall);
        Show(iconKoOn, !gm.Damage);
        Show(iconKoOff, gm.Damage);
        // The shield's icons read the other way round.
        Show(iconShieldOff, gm.EnergyShield);
        Show(iconShieldOn, !gm.EnergyShield);
        Show(iconCollisionOn, gm.bulletColWall);
        Show(iconCollisionOff, !gm.bulletColWall);

        // The setters' formulas turned round, from value to bar: damage 1.4 gives 0.4, jump time
        // 42.5 gives 0.5 and jump force 175 gives 0.5. A change to a scale or offset reaches both
        // directions through the shared constants.
        var damage = gm.damageMult - DamageOffset;
        var time = (gm.jumpTime - JumpTimeOffset) / JumpTimeScale;
        var force = (gm.jumpForce - JumpForceOffset) / JumpForceScale;
        // A normal assignment could run the bar's listener, which would store the value again and
        // beep each time the page opens.
        DamMultbar?.SetValueWithoutNotify(damage);
        JumpTimebar?.SetValueWithoutNotify(time);
        JumpForcebar?.SetValueWithoutNotify(force);
        // As the setters don't run here, labels and gauges are written directly, in the same
        // format the setters use.
        foreach (var label in DamMult) label.Text = MenuTexts.DamagePrefix + (damage + DamageOffset).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        foreach (var label in JumpTime) label.Text = Whole(time * JumpTimeScale + JumpTimeOffset);
        foreach (var label in JumpForce) label.Text = Whole(force * JumpForceScale + JumpForceOffset);
        if (DamBar != null) DamBar.FillAmount = damage;
        if (JumpTimeBar != null) JumpTimeBar.FillAmount = time;
        if (JumpForceBar != null) JumpForceBar.FillAmount = force;
    }

    /// <summary>The reset button: the shipped rules back.</summary>
    public void defaultSettings()
    {
        if (Gmanaj is { } gm)
        {
            gm.damageMult = DefaultDamageMult;
            gm.jumpTime = DefaultJumpTime;
            gm.jumpForce = DefaultJumpForce;
            gm.Gravity = true;
            gm.EnergyShield = true;
            // False switches instant knock-out on, so after a reset that row reads on.
            gm.Damage = false;
            gm.bulletColWall = false;
        }
        // Brings rows and bars in line with the new values without a beep, so the button's own
        // sound is the only one heard.
        RefreshParams();
        if (Menumanaj is { } menu) menu.soundEffect?.PlayOneShot(menu.ButtonPress1);
    }

    /// <summary>
    /// Stays silent when the menu or its effect player is missing.
    /// </summary>
    private void Beep()
    {
        if (Menumanaj is { } menu) menu.soundEffect?.PlayOneShot(menu.Bip2);
    }

    /// <summary>A row's state label shows the first text and marker 0 when <paramref name="first"/>, else the second text and marker 1.</summary>
    private static void Row(UiText? state, SceneObject[] markers, bool first)
    {
        SetText(state, first ? MenuTexts.RuleOn : MenuTexts.RuleOff);
        // The length checks let a row without markers, as before Build has run, pass without an
        // error.
        if (markers.Length > 0) markers[0].SetActive(first);
        if (markers.Length > 1) markers[1].SetActive(!first);
    }

    /// <summary>
    /// Halves go to the even number, so 42.5 reads 42 and 43.5 reads 44; the invariant culture
    /// keeps the text the same in every locale.
    /// </summary>
    private static string Whole(float value) => MathF.Round(value).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// An overload for a single widget, apart from the public Show that opens the page; a missing
    /// widget is skipped.
    /// </summary>
    private static void Show(SceneObject? o, bool shown) => o?.SetActive(shown);

    private static void SetText(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>Builds the page on the set-up <paramref name="screen"/>; the page component sits on the menu's object.</summary>
    public static void Build(GameWorld world, SceneObject screen, MenuManager menu)
    {
        // The component must already be in menu.Settings; this method only fills it in.
        var page = menu.Settings;
        page.Menumanaj = menu;
        // A separate player lets TapParam set the click's volume without touching the menu's
        // effect player. It hangs on the menu's object, not on the panel, so hiding the panel does
        // not deactivate it.
        var sound = world.CreateObject("ParamSound");
        sound.SetParent(menu.Owner, keepWorldPose: false);
        page.source = sound.AddComponent<AudioSource>();
        page.clickSound = world.Audio.Clips.Get(MenuScene.ClickClip);

        var panel = At(UiFactory.Panel(screen, "ParamPanel", MenuLayout.SettingsPanelSize), Centre, Vector2.Zero);
        var o = panel.Owner;
        Label(o, "Title", MenuTexts.MatchRulesTitle, new Vector2(800f, 70f), MenuLayout.RulesTitlePosition, MenuLayout.CaptionSize);
        // Escape and the return button made at the end both lead to menu.returnParam.
        OnBack(o, MenuScene.WhenLoaded(menu, menu.returnParam));

        var circle = world.Graphics.Sprites.Get("Circle");
        (UiText Caption, UiText State, SceneObject[] Markers) RuleRow(string name, int row)
        {
            // Row 0 is at the top and each further row lies one step lower; the rules take rows 0
            // to 3.
            var y = MenuLayout.RuleRowTop - row * MenuLayout.RuleRowStep;
            // Left blank because RefreshParams writes the rule captions; the bars' captions are
            // written during building and stay.
            var caption = Label(o, name + "Caption", "", MenuLayout.RuleCaptionSize, new Vector2(MenuLayout.RuleCaptionX, y), MenuLayout.SmallText);
            caption.Alignment = UiTextAlign.Left;
            // The object's name doubles as the key given to TapParam, so it must be one of the
            // four rule constants.
            var button = Button(o, name, "", MenuLayout.RuleButtonSize, new Vector2(MenuLayout.RuleButtonX, y), MenuLayout.OptionButton,
                MenuScene.WhenLoaded(menu, () => page.TapParam(name)));
            var state = Label(button.Owner, "State", "", MenuLayout.RuleButtonSize, Vector2.Zero, MenuLayout.SmallText);
            // The order of the returned pair matters, since Row treats entry 0 as on and entry 1
            // as off.
            var on = Image(o, name + "On", MenuLayout.RuleMarkerSize, MenuLayout.RuleOn, new Vector2(MenuLayout.RuleMarkerX, y), circle).Owner;
            var off = Image(o, name + "Off", MenuLayout.RuleMarkerSize, MenuLayout.RuleOff, new Vector2(MenuLayout.RuleMarkerX, y), circle).Owner;
            return (caption, state, [on, off]);
        }
        (page.Gravity, page.gravityOn, page.ON_OFF_G) = RuleRow(GravityRule, 0);
        (page.Damage, page.instantKo, page.ON_OFF_D) = RuleRow(KnockOutRule, 1);
        (page.Shield, page.energyShieldOn, page.ON_OFF_S) = RuleRow(ShieldRule, 2);
        (page.bullet, page.bulletCollOn, page.ON_OFF_B) = RuleRow(BulletRule, 3);

        // The row number must match the one given to RuleRow, or the icon lands beside another
        // rule. The gravity row has no icons.
        SceneObject Icon(string name, int row, Color colour) =>
            Image(o, name, MenuLayout.RuleIconSize, colour, new Vector2(MenuLayout.RuleIconX, MenuLayout.RuleRowTop - row * MenuLayout.RuleRowStep)).Owner;
        (page.iconKoOn, page.iconKoOff) = (Icon("IconKoOn", 1, MenuLayout.RuleOn), Icon("IconKoOff", 1, MenuLayout.RuleOff));
        (page.iconShieldOn, page.iconShieldOff) = (Icon("IconShieldOn", 2, MenuLayout.RuleOn), Icon("IconShieldOff", 2, MenuLayout.RuleOff));
        (page.iconCollisionOn, page.iconCollisionOff) = (Icon("IconCollisionOn", 3, MenuLayout.RuleOn), Icon("IconCollisionOff", 3, MenuLayout.RuleOff));

        (UiSlider Bar, UiText Value, UiImage Fill) BarRow(string name, string caption, int row, Action<float> changed)
        {
            // Bars continue below the four rules: bar row 0 lands in row 4 and bar row 2 in row 6.
            // A fifth rule would need this 4 raised.
            var y = MenuLayout.RuleRowTop - (row + 4) * MenuLayout.RuleRowStep;
            var label = Label(o, name + "Caption", caption, MenuLayout.RuleCaptionSize, new Vector2(MenuLayout.RuleCaptionX, y), MenuLayout.SmallText);
            label.Alignment = UiTextAlign.Left;
            var bar = At(UiFactory.Slider(o, name, MenuLayout.RuleBarSize), Centre, new Vector2(MenuLayout.RuleBarX, y));
            // From here a moved bar reaches its setter, which writes to the game state once Show
            // has fetched it.
            bar.OnValueChanged.AddListener(MenuScene.WhenLoaded(menu, changed));
            var value = Label(o, name + "Value", "", MenuLayout.RuleValueSize, new Vector2(MenuLayout.RuleValueX, y), MenuLayout.SmallText);
            var track = Image(o, name + "Gauge", MenuLayout.SliderGaugeSize, MenuLayout.GaugeTrack, new Vector2(MenuLayout.RuleGaugeX, y));
            // The fill covers the whole track and horizontal filling cuts it to FillAmount, so 0.4
            // shows two fifths of the gauge.
            var fill = UiFactory.Image(track.Owner, "Fill", Vector2.Zero, MenuLayout.Gauge);
            fill.Element.Stretch();
            fill.FillMethod = UiFillMethod.Horizontal;
            return (bar, value, fill);
        }
        // Each bar has a single value label, held in a local first because the fields are arrays
        // and get it wrapped as their one entry.
        UiText damage, time, force;
        (page.DamMultbar, damage, page.DamBar) = BarRow(DamageBarName, MenuTexts.DamageCaption, 0, page.OnDamageBar);
        (page.JumpTimebar, time, page.JumpTimeBar) = BarRow(JumpTimeBarName, MenuTexts.JumpTimeCaption, 1, page.OnJumpTimeBar);
        (page.JumpForcebar, force, page.JumpForceBar) = BarRow(JumpForceBarName, MenuTexts.JumpForceCaption, 2, page.OnJumpForceBar);
        (page.DamMult, page.JumpTime, page.JumpForce) = ([damage], [time], [force]);

        Button(o, ResetName, MenuTexts.ResetRules, MenuLayout.PopupButtonSize, MenuLayout.ResetRulesPosition, MenuLayout.ModeButton,
            MenuScene.WhenLoaded(menu, page.defaultSettings));
        // Hidden until Show is called with the match settings page, which is also when labels and
        // bars first get their values.
        o.SetActive(false);
        page.ParamPanel = o;
        // Built on the screen instead of the panel so that it sits in the screen's top left
        // corner, which is why it has to be hidden on its own.
        var back = Button(screen, "ReturnPar", MenuTexts.Home, MenuLayout.CornerButtonSize, TopLeft, MenuLayout.CornerButtonMargin,
            MenuLayout.OptionButton, MenuScene.WhenLoaded(menu, menu.returnParam));
        back.Owner.SetActive(false);
        page.ReturnPar = back.Owner;
    }
}
