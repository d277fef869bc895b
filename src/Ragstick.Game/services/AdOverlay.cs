using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Services;

/// <summary>
/// The stand-in advert on screen: a plain full-screen card over everything with a countdown and a skip
/// button (Escape skips too). It runs on real time, since the game is paused while it shows, and removes
/// itself when it closes, telling whether it was watched to the end.
/// </summary>
public sealed class AdOverlay : Component
{
    /// <summary>Above every other canvas of the game.</summary>
    public const int CanvasOrder = 1000;

    public const string Title = "Advertisement";
    public const string Notice = "Ragstick shows no real advertisements: this card stands in for one.";
    public const string SkipLabel = "Skip";

    private UiText? countdown;
    private double remaining;
    private int shownSeconds = -1;
    private Action<bool>? closed;

    public bool Rewarded { get; private set; }

    public static AdOverlay Show(GameWorld world, double seconds, bool rewarded, Action<bool> closed)
    {
        var canvas = UiFactory.Canvas(world, "AdOverlay", CanvasOrder);
        canvas.Owner.SurviveSceneLoads();
        var backdrop = UiFactory.Image(canvas.Owner, "Backdrop", Vector2.Zero, new Color(0.05f, 0.05f, 0.08f, 0.96f));
        backdrop.Owner.GetComponent<UiElement>()!.Stretch();
        UiFactory.Text(backdrop.Owner, "Title", Title, new Vector2(1200, 120), 72f);
        var notice = UiFactory.Text(backdrop.Owner, "Notice", Notice, new Vector2(1400, 80));
        notice.Owner.GetComponent<UiElement>()!.AnchoredPosition = new Vector2(0, -110);
        var overlay = canvas.Owner.AddComponent<AdOverlay>();
        overlay.countdown = UiFactory.Text(backdrop.Owner, "Countdown", "", new Vector2(600, 80));
        overlay.countdown.Owner.GetComponent<UiElement>()!.AnchoredPosition = new Vector2(0, -220);
        var skip = UiFactory.Button(backdrop.Owner, "Skip", new Vector2(260, 90), SkipLabel);
        skip.Owner.GetComponent<UiElement>()!.AnchoredPosition = new Vector2(0, -340);
        skip.OnClick.AddListener(() => overlay.Close(watched: false));
        canvas.Owner.AddComponent<UiBackAction>().OnBack.AddListener(() => overlay.Close(watched: false));
        overlay.remaining = seconds;
        overlay.Rewarded = rewarded;
        overlay.closed = closed;
        overlay.ShowCountdown();
        return overlay;
    }

    protected override void OnFrame()
    {
        if (closed == null) return;
        remaining -= Time.UnscaledDeltaTime;
        if (remaining <= 0) Close(watched: true);
        else ShowCountdown();
    }

    /// <summary>Closes the card; <paramref name="watched"/> when it ran to its end.</summary>
    public void Close(bool watched)
    {
        if (closed is not { } done) return;
        closed = null;
        Destroy(Owner);
        done(watched);
    }

    // The text changes once a second, so it is rebuilt only then, not every frame.
    private void ShowCountdown()
    {
        var seconds = (int)Math.Ceiling(remaining);
        if (countdown == null || seconds == shownSeconds) return;
        shownSeconds = seconds;
        countdown.Text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
