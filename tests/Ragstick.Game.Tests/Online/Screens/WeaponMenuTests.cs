using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Screens;

/// <summary>
/// The weapon menu: the random weapon first, then the settings' weapons in their order with the local team's icons,
/// every card in team 0's colour; a press stores the weapon's place in the settings and closes the menu.
/// </summary>
public sealed class WeaponMenuTests : IDisposable
{
    private static readonly Color TeamZero = new(0.2f, 0.4f, 1f, 1f);

    // The weapons with icons, in the order the menu's two rows of icons are given.
    private static readonly string[] IconWeapons =
        ["Sword", "Hammer", "Grapple", "Gun", "Scepter", "Flail", "Bow", "Boomerang", "BoxingGloves", "IceCream", "Boots", "Dagger", "Guitar", "Katana", "Bomb", "PortalGun"];

    private readonly TestWorld t = new();
    private readonly PlayerSettingsWindow window;
    private readonly NetworkPlayerSettings settings;
    private readonly WeaponMenu menu;

    public WeaponMenuTests()
    {
        var canvas = UiFactory.Canvas(t.World, "Canvas").Owner;
        settings = t.World.CreateObject("Settings").AddComponent<NetworkPlayerSettings>();
        settings.SetColors([TeamZero, Color.White, new(1f, 0.3f, 0.3f, 1f), Color.White], [Color.White]);
        var template = new SceneObject("weapon");
        settings.SetTables([new(NetworkWeaponType.Hammer, "hammer", template), new(NetworkWeaponType.BoxingGloves, "gloves", template)], []);
        window = canvas.AddComponent(new PlayerSettingsWindow { PlayerSettings = settings });
        var owner = UiFactory.Panel(canvas, "WeaponMenu", new Vector2(600f, 600f)).Owner;
        menu = owner.AddComponent(new WeaponMenu
        {
            Cards = Enumerable.Range(0, 4).Select(i => Card(owner, i)).ToArray(),
            ComingSoonCards = [UiFactory.Image(owner, "Soon", Vector2.One, Color.White)],
            RandomIcon = new Sprite("random"),
            BlueIcons = IconWeapons.Select(w => new Sprite($"{w} blue")).ToArray(),
            RedIcons = IconWeapons.Select(w => new Sprite($"{w} red")).ToArray(),
            Names = new WeaponNames(OnlineScreensTuning.Shipped!.Settings),
        });
        menu.Init(window);
    }

    public void Dispose() => t.Dispose();

    private static WeaponCard Card(SceneObject parent, int i)
    {
        var card = UiFactory.Image(parent, $"Card{i}", new Vector2(100f, 100f), Color.White);
        return card.Owner.AddComponent(new WeaponCard
        {
            Card = card,
            Icon = UiFactory.Image(card.Owner, "Icon", Vector2.One, Color.White),
            Name = UiFactory.Text(card.Owner, "Name", "", new Vector2(100f, 30f)),
            Button = card.Owner.AddComponent<UiButton>(),
        });
    }

    private IEnumerable<WeaponCard> Shown => menu.Cards.Where(c => c.Owner.ActiveSelf);

    // this device's team → the icons its menu shows (the random one is the same for every team)
    [Theory]
    [InlineData(0, new[] { "random", "Hammer blue", "BoxingGloves blue" })]
    [InlineData(1, new[] { "random", "Hammer red", "BoxingGloves red" })]
    [InlineData(2, new[] { "random", "Hammer blue", "BoxingGloves blue" })]
    [InlineData(3, new[] { "random", "Hammer red", "BoxingGloves red" })]
    public void The_random_weapon_comes_first_then_each_weapon_with_the_teams_icons_on_cards_in_team_0s_colour(int team, string[] icons)
    {
        menu.LocalTeam = () => team;
        window.ShowMenu(menu);
        Assert.Equal(icons, Shown.Select(c => c.Icon!.Sprite!.Name));
        Assert.Equal(["Random", "Hammer", "Boxing Gloves"], Shown.Select(c => c.Name!.Text));
        Assert.All(Shown, c => Assert.Equal(TeamZero, c.Card!.Color));
        Assert.Equal(TeamZero, menu.ComingSoonCards[0].Color);
    }

    // the card pressed → the weapon stored (its place among the settings' weapons, −1 for a random one)
    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    [InlineData(0, -1)]
    public void A_card_pressed_stores_its_weapon_and_closes_the_menu(int card, int stored)
    {
        window.ShowMenu(menu);
        Shown.ElementAt(card).OnClick();
        Assert.Equal(stored, settings.SelectedWeaponIndex);
        Assert.Null(window.ActiveMenu);
        Assert.False(menu.Owner.ActiveSelf);
        Assert.Empty(Shown);
    }
}
