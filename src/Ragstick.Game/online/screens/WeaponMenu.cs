using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// The pop-up menu of weapons: the random weapon, then a card for each weapon the settings offer, in their order,
/// with the blue icons for teams 0 and 2 and the red ones for the others, every card tinted in team 0's colour; the
/// placeholder cards of weapons to come are only tinted. The cards are built again at every opening.
/// </summary>
public sealed class WeaponMenu : SettingsPopup
{
    /// <summary>The weapons with icons after the random one, in the order of <see cref="BlueIcons"/> and <see cref="RedIcons"/>.</summary>
    public static IReadOnlyList<NetworkWeaponType> IconOrder { get; } =
    [
        NetworkWeaponType.Sword, NetworkWeaponType.Hammer, NetworkWeaponType.Grapple, NetworkWeaponType.Gun, NetworkWeaponType.Scepter,
        NetworkWeaponType.Flail, NetworkWeaponType.Bow, NetworkWeaponType.Boomerang, NetworkWeaponType.BoxingGloves, NetworkWeaponType.IceCream,
        NetworkWeaponType.Boots, NetworkWeaponType.Dagger, NetworkWeaponType.Guitar, NetworkWeaponType.Katana, NetworkWeaponType.Bomb,
        NetworkWeaponType.PortalGun,
    ];

    public WeaponCard[] Cards = [];
    public UiImage[] ComingSoonCards = [];
    public Sprite? RandomIcon;
    public Sprite?[] BlueIcons = [];
    public Sprite?[] RedIcons = [];

    /// <summary>How a weapon's name is shown on its card.</summary>
    public WeaponNames? Names;

    /// <summary>This device's team; none: the online match's.</summary>
    public Func<int>? LocalTeam;

    private readonly Dictionary<NetworkWeaponType, (Sprite? Blue, Sprite? Red)> iconsByWeapon = new();

    public override void Init(PlayerSettingsWindow window)
    {
        base.Init(window);
        BuildIconTable();
        HideAllCards();
    }

    private void BuildIconTable()
    {
        iconsByWeapon.Clear();
        iconsByWeapon[NetworkWeaponType.Random] = (RandomIcon, RandomIcon);
        for (var i = 0; i < IconOrder.Count; i++)
            iconsByWeapon[IconOrder[i]] = (i < BlueIcons.Length ? BlueIcons[i] : null, i < RedIcons.Length ? RedIcons[i] : null);
    }

    public override void Show()
    {
        var team = LocalTeam?.Invoke() ?? NetworkGameManager.Of(World)?.GetLocalPlayerTeam() ?? 0;
        var settings = settingsWindow?.PlayerSettings;
        var cardColor = settings?.GetDefaultTeamColor(0) ?? Color.White;
        var definitions = settings?.WeaponDefinitions ?? [];
        if (Cards.Length > 0) Cards[0].Show(this, NetworkWeaponType.Random, RandomIcon, cardColor);
        if (definitions.Count + 1 > Cards.Length) World.Log.Error($"The weapon menu has {Cards.Length} cards for {definitions.Count} weapons and the random one; the rest are not offered.");
        for (var i = 0; i < definitions.Count && i + 1 < Cards.Length; i++)
        {
            var icons = iconsByWeapon.GetValueOrDefault(definitions[i].Type);
            Cards[i + 1].Show(this, definitions[i].Type, team is 0 or 2 ? icons.Blue : icons.Red, cardColor);
        }
        foreach (var card in ComingSoonCards) card.Color = cardColor;
        Opened();
    }

    public override void Hide()
    {
        Closed();
        HideAllCards();
    }

    public void SelectWeapon(NetworkWeaponType weapon)
    {
        settingsWindow?.SetWeapon(weapon);
        settingsWindow?.HideActiveMenu(this);
    }

    private void HideAllCards()
    {
        foreach (var card in Cards) card.Hide();
    }
}
