/*
 * Turns the stored match rules into seven editable rows and back again. Template builds the tree
 * and copies the tuning's defaults into the popup; Show then fills the rows from the data
 * manager's GameSettings. From then on the rows alone hold the player's edits, until SaveSettings
 * reads them back into the rules and asks the data manager to store them. DefaultSettings changes
 * the rows first and then takes the same path through SaveSettings. Both need Show to have run,
 * because the data manager is reached through UI_Manager.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// The match rules: four switches (gravity, instant knock-out, energy shield, bullets hitting walls) and three
/// sliders (damage in percent, time to jump, jump height). The close button stores the rows; the default button
/// puts back every row that differs from its default and stores at once. Leaving any other way stores nothing.
/// </summary>
public sealed class S_UI_GameSettingsPopup : UI
{
    public const string CloseName = "ArenaSettingsCloseButton";
    public const string DefaultName = "ArenaSettingsDefaultButton";
    /// <summary>
    /// Links the stored damage multiplier to the slider's percent: a multiplier of 1.5 shows as
    /// 150, and 150 is stored as 1.5 again.
    /// </summary>
    public const float Percent = 100f;

    public S_UIElement_Parameter? gravityParameter, instantKOParameter, energyShieldParameter, bulletCollisionParameter;
    public S_UIElement_Parameter? damageParameter, timeToJumpParameter, jumpHeightParameter;
    public UiButton? confirmBtn, defaultBtn, cancelBtn, closeBtn;

    /// <summary>
    /// These seven fields are the defaults Template took from the tuning, not the rules in force,
    /// which live in the data manager.
    /// </summary>
    public bool gravity, instantKO, energyShield, bulletCollision;
    /// <summary>
    /// A multiplier like the stored rule, so it has to be scaled by Percent before it is compared
    /// with the slider.
    /// </summary>
    public float damage;
    public int timeToJump, jumpHeight;

    /// <summary>
    /// Throws until Show has set UI_Manager, so saving or resetting too early fails with this
    /// message instead of a null reference.
    /// </summary>
    private S_DataManager Data => (UI_Manager ?? throw new InvalidOperationException("The game settings popup is not shown.")).GameManager.DataManager;

    public override void Show(S_UI_Manager uiManager, object? data)
    {
        UI_Manager = uiManager;
        // Clearing first keeps a repeated Show from stacking listeners, which would save and go
        // back twice on one press.
        closeBtn?.OnClick.RemoveAllListeners();
        closeBtn?.OnClick.AddListener(() =>
        {
            // The rows are the only holders of the edits, so they are read before the popup is
            // left.
            SaveSettings();
            uiManager.BackUI();
        });
        defaultBtn?.OnClick.RemoveAllListeners();
        defaultBtn?.OnClick.AddListener(DefaultSettings);
        var rules = Data.GameSettings;
        gravityParameter?.InitToggle(rules.Gravity, null);
        instantKOParameter?.InitToggle(rules.InstantKO, null);
        energyShieldParameter?.InitToggle(rules.EnergyShield, null);
        bulletCollisionParameter?.InitToggle(rules.BulletCollision, null);
        damageParameter?.InitSlider(rules.DamageMultiplier * Percent, null, interactable: true);
        timeToJumpParameter?.InitSlider(rules.TimeToJump, null, interactable: true);
        jumpHeightParameter?.InitSlider(rules.JumpHeight, null, interactable: true);
    }

    /// <summary>Stores the rows: the switches as they stand, damage as a multiplier, the whole-number sliders cut to whole numbers.</summary>
    public void SaveSettings()
    {
        var rules = Data.GameSettings;
        // A row that was never built leaves its rule as it was; the same holds for each row below.
        if (gravityParameter != null) rules.Gravity = gravityParameter.IsActive;
        if (instantKOParameter != null) rules.InstantKO = instantKOParameter.IsActive;
        if (energyShieldParameter != null) rules.EnergyShield = energyShieldParameter.IsActive;
        if (bulletCollisionParameter != null) rules.BulletCollision = bulletCollisionParameter.IsActive;
        if (damageParameter != null) rules.DamageMultiplier = damageParameter.Value / Percent;
        // The cut is toward zero, not to the nearest number: 2.9 is stored as 2.
        if (timeToJumpParameter != null) rules.TimeToJump = (int)MathF.Truncate(timeToJumpParameter.Value);
        if (jumpHeightParameter != null) rules.JumpHeight = (int)MathF.Truncate(jumpHeightParameter.Value);
        Data.SaveGameSettings();
    }

    /// <summary>Every row that differs from its default takes it; then the rows are stored.</summary>
    public void DefaultSettings()
    {
        // The argument's type picks the overload: the four bools go to the switch version, while
        // the float and the two ints go to the slider version.
        Reset(gravityParameter, gravity);
        Reset(instantKOParameter, instantKO);
        Reset(energyShieldParameter, energyShield);
        Reset(bulletCollisionParameter, bulletCollision);
        Reset(damageParameter, damage * Percent);
        Reset(timeToJumpParameter, timeToJump);
        Reset(jumpHeightParameter, jumpHeight);
        // The resets above touch rows only; this call carries them into the rules.
        SaveSettings();
    }

    /// <summary>
    /// A missing row is skipped, and a switch already at its default is not set again.
    /// </summary>
    private static void Reset(S_UIElement_Parameter? row, bool value)
    {
        if (row != null && row.IsActive != value) row.SetToggleStatus(value);
    }

    /// <summary>
    /// The int defaults widen to float to get here. The comparison is exact, so a slider at 100.5
    /// with a default of 100 is reset.
    /// </summary>
    private static void Reset(S_UIElement_Parameter? row, float value)
    {
        if (row != null && row.Value != value) row.SetSliderValue(value, null, interactable: true);
    }

    /// <summary>
    /// The listeners stay on the buttons; the next Show replaces them.
    /// </summary>
    public override void Hide() { }

    public override void Close() { }

    public override void UnderPopup() { }

    public static SceneObject Template(ArenaGameSettingsTuning tuning)
    {
        var root = MenuScreenParts.Root(nameof(S_UI_GameSettingsPopup));
        var popup = root.AddComponent(new S_UI_GameSettingsPopup
        {
            isPopup = true,
            gravity = tuning.Gravity, instantKO = tuning.InstantKO, energyShield = tuning.EnergyShield, bulletCollision = tuning.BulletCollision,
            damage = tuning.Damage, timeToJump = tuning.TimeToJump, jumpHeight = tuning.JumpHeight,
        });
        var o = MenuScreenParts.Panel(root, ArenaLayout.PopupSize, ArenaTexts.GameSettings, ArenaLayout.PopupTitlePosition);
        var rows = ArenaLayout.PopupFirstRow;
        var step = ArenaLayout.RowStep;
        popup.gravityParameter = S_UIElement_ParameterBuilder.Toggle(o, "Gravity", ArenaTexts.Gravity, rows);
        // Each row lies one RowStep further from the first, from 0 steps for gravity to 6 for jump
        // height, so a row added at the end takes 7.
        popup.instantKOParameter = S_UIElement_ParameterBuilder.Toggle(o, "InstantKO", ArenaTexts.InstantKO, rows - step);
        popup.energyShieldParameter = S_UIElement_ParameterBuilder.Toggle(o, "EnergyShield", ArenaTexts.EnergyShield, rows - 2f * step);
        popup.bulletCollisionParameter = S_UIElement_ParameterBuilder.Toggle(o, "BulletCollision", ArenaTexts.BulletCollision, rows - 3f * step);
        // The range goes to the slider unscaled, so DamageRange is in percent although the
        // tuning's Damage is a multiplier.
        popup.damageParameter = S_UIElement_ParameterBuilder.Slider(o, "Damage", ArenaTexts.Damage, rows - 4f * step,
            tuning.DamageRange.X, tuning.DamageRange.Y, valueIsFloat: true);
        // The whole-number sliders match the int rules that SaveSettings writes.
        popup.timeToJumpParameter = S_UIElement_ParameterBuilder.Slider(o, "TimeToJump", ArenaTexts.TimeToJump, rows - 5f * step,
            tuning.TimeToJumpRange.X, tuning.TimeToJumpRange.Y, valueIsFloat: false);
        popup.jumpHeightParameter = S_UIElement_ParameterBuilder.Slider(o, "JumpHeight", ArenaTexts.JumpHeight, rows - 6f * step,
            tuning.JumpHeightRange.X, tuning.JumpHeightRange.Y, valueIsFloat: false);
        popup.defaultBtn = Button(o, DefaultName, ArenaTexts.Default, ArenaLayout.PopupLeftButton, ArenaLayout.QuietButton);
        popup.closeBtn = Button(o, CloseName, ArenaTexts.Close, ArenaLayout.PopupRightButton, ArenaLayout.Button);
        return root;
    }

    private static UiButton Button(SceneObject parent, string name, string label, Vector2 at, Color face) =>
        MenuScreenParts.Button(parent, name, label, at, face, ArenaLayout.PopupButtonSize);
}
