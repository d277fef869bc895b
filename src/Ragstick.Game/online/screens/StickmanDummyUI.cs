using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// The flat stickman of a player's preview: the body in the player's colour, at most one skin picture and one weapon
/// picture (in the team's blue or red variant), and the ready mark (a pulsing text, a shadow, every picture shaded).
/// It knows nothing of the network; the player's preview drives it.
/// </summary>
public sealed class StickmanDummyUI : Component
{
    /// <summary>The ready text's scale at rest and at the top of its pulse, and the seconds of each half of the pulse.</summary>
    public const float PulseLow = 0.9f;
    public const float PulseHigh = 1.1f;
    public const float PulseSeconds = 1f;

    public SkinSlot[] skinSlots = [];
    public WeaponSlot[] weaponSlots = [];
    public SceneObject? shadow;
    public SceneObject? readyText;
    public UiImage? bodyImage;

    private readonly Dictionary<NetworkSkinType, SkinSlot> skinSlotsByType = new();
    private readonly Dictionary<NetworkWeaponType, WeaponSlot> weaponSlotsByType = new();
    private readonly List<Tween> pulse = new();
    private SkinSlot? currentSkinSlot;
    private WeaponSlot? currentWeaponSlot;

    public SkinSlot? CurrentSkinSlot => currentSkinSlot;
    public WeaponSlot? CurrentWeaponSlot => currentWeaponSlot;

    public void Init()
    {
        bodyImage ??= Owner.GetComponent<UiImage>();
        skinSlotsByType.Clear();
        foreach (var slot in skinSlots) skinSlotsByType.TryAdd(slot.SkinType, slot);
        weaponSlotsByType.Clear();
        foreach (var slot in weaponSlots) weaponSlotsByType.TryAdd(slot.WeaponType, slot);
    }

    public void Show()
    {
        ToggleReady(false);
        Owner.SetActive(true);
    }

    public void Hide()
    {
        Owner.SetActive(false);
        ToggleReady(false);
    }

    public void SetColor(Color c)
    {
        if (bodyImage != null) bodyImage.Color = c;
        currentSkinSlot?.SetColor(c);
    }

    public void SetSkin(NetworkSkinType skin, Color c)
    {
        currentSkinSlot?.Hide();
        currentSkinSlot = null;
        if (skin == NetworkSkinType.NoSkinSelected)
        {
            World.Log.Info("The preview shows no skin.");
            return;
        }
        if (!skinSlotsByType.TryGetValue(skin, out var slot))
        {
            World.Log.Error($"The preview figure has no picture of the skin {skin}; it shows none.");
            return;
        }
        slot.SetColor(c);
        slot.Show();
        currentSkinSlot = slot;
    }

    public void SetWeapon(NetworkWeaponType weapon, int team)
    {
        currentWeaponSlot?.Hide();
        currentWeaponSlot = null;
        if (weapon == NetworkWeaponType.Random)
        {
            HideAllWeapons();
            return;
        }
        if (!weaponSlotsByType.TryGetValue(weapon, out var slot))
        {
            World.Log.Error($"The preview figure has no picture of the weapon {weapon}; it shows none.");
            return;
        }
        currentWeaponSlot = slot;
        slot.Show(team);
    }

    public void HideAllWeapons()
    {
        foreach (var slot in weaponSlots) slot.Hide();
    }

    /// <summary>Marks the player ready (the text pulses, the shadow shows, the pictures are shaded) or not (the latest colours back).</summary>
    public void ToggleReady(bool ready)
    {
        // One pulse at a time: a second ready mark must not start a second pulse fighting the first over the scale.
        foreach (var tween in pulse) tween.Kill();
        pulse.Clear();
        if (readyText != null)
        {
            readyText.Transform.LocalScale = new Vector3(PulseLow, PulseLow, 1f);
            readyText.SetActive(ready);
        }
        shadow?.SetActive(ready);
        if (ready) currentSkinSlot?.SetShadowedColors();
        else currentSkinSlot?.SetNormalColors();
        if (ready) currentWeaponSlot?.SetShadowedColors();
        else
        {
            currentWeaponSlot?.SetNormalColors();
            return;
        }
        PulseReadyUp();
    }

    private void PulseReadyUp() => Pulse(PulseHigh, Ease.OutCubic, PulseReadyDown);

    private void PulseReadyDown() => Pulse(PulseLow, Ease.InCubic, PulseReadyUp);

    private void Pulse(float scale, Ease ease, Action next)
    {
        if (readyText == null) return;
        pulse.Clear();
        pulse.Add(World.Tweens.ScaleX(readyText, scale, PulseSeconds).SetEase(ease).OnComplete(next));
        pulse.Add(World.Tweens.ScaleY(readyText, scale, PulseSeconds).SetEase(ease));
    }
}
