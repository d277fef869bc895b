/*
 * Shows the calendar that LocalDailyRewards keeps and passes claims on to it; the panel holds no
 * claim state of its own. Build attaches the component to the menu's object, wires the top-bar
 * button to Open and fills the widget fields that the other methods use. Open and a successful
 * Claim both go through Refresh, which repaints the day cells and the claim button from the
 * calendar. Nothing repaints between those calls, so a change in the calendar while the panel is
 * open shows only at the next one.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Services;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>
/// The daily prizes' panel, opened from the main page's top bar: the calendar's days with their prizes, a tick on
/// each day claimed in this round of the calendar, and the button that claims today's prize. It owns its widgets;
/// without a calendar (a damaged prize file) its button does not show.
/// </summary>
public sealed class DailyPrizePanel : Component
{
    public const string ButtonName = "DailyPrizeButton";
    public const string PanelName = "DailyPrizes";
    public const string ClaimName = "DailyPrizeClaim";
    public const string CloseName = "DailyPrizeClose";

    private static readonly Vector2 PanelSize = new(1200f, 560f);
    private static readonly Vector2 DaySize = new(140f, 200f);
    private const float DayStep = 155f;
    private static readonly Color Claimed = new(0.3f, 0.85f, 0.4f);
    private static readonly Color Today = new(1f, 0.8f, 0.15f);

    private MenuManager? menu;
    private SceneObject? sheet;
    private UiImage[] days = [];
    private UiText[] ticks = [];
    private UiButton? claim;

    private LocalDailyRewards? Calendar => LocalDailyRewards.Of(World);

    /// <summary>
    /// False as well when the sheet was never built, or when a parent of it is hidden.
    /// </summary>
    public bool IsOpen => sheet is { ActiveInHierarchy: true };

    public void Open()
    {
        if (Calendar is not { Days: > 0 }) return;
        Refresh();
        sheet?.SetActive(true);
    }

    public void Close() => sheet?.SetActive(false);

    /// <summary>Claims today's prize; the coins show at once and the panel ticks the day.</summary>
    public void Claim()
    {
        // A missing calendar gives null, which also differs from true, so it stops here just like
        // a refused claim, before any sound.
        if (Calendar?.Claim() != true) return;
        // The prize is already claimed at this point; a missing clip or sound source only costs
        // the sound, and the refresh still follows.
        if (menu != null && World.Audio.Clips.Get(MenuScene.CoinClip) is { } coin) menu.soundEffect?.PlayOneShot(coin, SelectionLayout.CoinVolume);
        Refresh();
    }

    private void Refresh()
    {
        if (Calendar is not { } calendar) return;
        // With last 3, next 4 and a claim open, days 1 to 3 are ticked and day 4 is highlighted.
        // With last 7, next 1 and a claim open, no day is ticked and day 1 is highlighted.
        var last = calendar.LastRewardDay;
        var next = calendar.NextDay;
        var open = calendar.CanClaim;
        for (var i = 0; i < days.Length; i++)
        {
            var day = i + 1;
            // A new round of the calendar starts with no day ticked.
            var claimed = day <= last && !(open && next == 1);
            ticks[i].Owner.SetActive(claimed);
            days[i].Color = open && day == next ? Today : MenuLayout.OptionButton;
        }
        if (claim == null) return;
        claim.Interactable = open;
        if (claim.GetComponentInChildren<UiText>() is { } label) label.Text = open ? RewardTexts.ClaimDay(next) : RewardTexts.ComeBackTomorrow;
    }

    public static void Build(GameWorld world, SceneObject popups, SceneObject topBar, MenuManager menu)
    {
        var part = menu.Owner.AddComponent<DailyPrizePanel>();
        part.menu = menu;
        var calendar = LocalDailyRewards.Of(world);
        var button = Button(topBar, ButtonName, RewardTexts.DailyPrize, MenuLayout.TopBarButtonSize, MiddleRight, MenuLayout.DailyPrizeButtonPosition,
            MenuLayout.OptionButton, MenuScene.WhenLoaded(menu, part.Open));
        button.Owner.SetActive(calendar is { Days: > 0 });
        if (calendar is not { Days: > 0 } c) return;

        var panel = Popup(popups, PanelName, PanelSize, part.Close);
        var o = panel.Owner;
        // The box's parent is what Open and Close switch, so the whole popup goes with it.
        part.sheet = o.Parent;
        Label(o, "Title", RewardTexts.DailyPrizes, new Vector2(1000f, 80f), new Vector2(0f, 215f), MenuLayout.CaptionSize);
        part.days = new UiImage[c.Days];
        part.ticks = new UiText[c.Days];
        for (var i = 0; i < c.Days; i++)
        {
            var day = i + 1;
            // Centres the row on the panel: seven days run from -465 to 465, and with cells 140
            // wide they take 1070 of the panel's 1200.
            var x = (i - (c.Days - 1) / 2f) * DayStep;
            var cell = Image(o, $"Day{day}", DaySize, MenuLayout.OptionButton, new Vector2(x, 40f));
            Label(cell.Owner, "Name", RewardTexts.Day(day), new Vector2(130f, 50f), new Vector2(0f, 65f), MenuLayout.SmallText);
            // Relies on a prize for each day from 1 to Days; a null would throw while the menu is
            // being built.
            var (amount, unit) = c.RewardOfDay(day)!.Value;
            Label(cell.Owner, "Prize", RewardTexts.Prize(amount, unit), new Vector2(130f, 50f), new Vector2(0f, 5f), MenuLayout.SmallText).Color = MenuLayout.Coin;
            var tick = Label(cell.Owner, "Tick", RewardTexts.Tick, new Vector2(130f, 60f), new Vector2(0f, -60f), 48f);
            tick.Color = Claimed;
            part.days[i] = cell;
            part.ticks[i] = tick;
        }
        part.claim = Button(o, ClaimName, RewardTexts.ComeBackTomorrow, new Vector2(460f, 90f), new Vector2(-150f, -185f), MenuLayout.GoButton, part.Claim);
        Button(o, CloseName, MenuTexts.Close, MenuLayout.PopupButtonSize, new Vector2(260f, -185f), MenuLayout.ModeButton, part.Close);
    }
}
