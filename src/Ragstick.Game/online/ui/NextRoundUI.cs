using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Online.UI;

/// <summary>
/// The screen between two online rounds: each player accepts the next round (and waits for the other) or declines
/// it (and the match is left 1.5 s later); once both accepted, a bar counts down to the next round. Every
/// <see cref="Show"/> binds the buttons afresh and every <see cref="Hide"/> unbinds them, so a click counts once
/// per offer.
/// </summary>
public sealed class NextRoundUI : Component
{
    /// <summary>Seconds between a decline and leaving the match, so the leaving text can be read.</summary>
    public const float DeclineDelay = 1.5f;

    public SceneObject? nextRoundButtonsHolder;
    public UiButton? nextRoundButton;
    public UiButton? declineNextRoundButton;
    public UiText? nextRoundStatusText;
    public LoadingScreen? loadingScreen;

    /// <summary>The status texts: while offering, after accepting, after declining, and while counting down.</summary>
    public string offerText = "";
    public string waitingText = "";
    public string leavingText = "";
    public string startingText = "";

    private INextRoundChoice? Match => World.Singletons.Get<INextRoundChoice>();

    public void Show()
    {
        Bind(nextRoundButton, OnNextRoundClicked);
        Bind(declineNextRoundButton, OnDeclineClicked);
        loadingScreen?.Hide();
        if (nextRoundStatusText != null)
        {
            nextRoundStatusText.Owner.SetActive(false);
            nextRoundStatusText.Text = offerText;
        }
        nextRoundButtonsHolder?.SetActive(true);
        Owner.SetActive(true);
    }

    public void Hide()
    {
        loadingScreen?.Hide();
        nextRoundButton?.OnClick.RemoveAllListeners();
        declineNextRoundButton?.OnClick.RemoveAllListeners();
        Owner.SetActive(false);
    }

    /// <summary>Both players accepted: the next round starts in <paramref name="duration"/> seconds.</summary>
    public void OnNextRoundAccepted(float duration)
    {
        if (nextRoundStatusText != null) nextRoundStatusText.Text = startingText;
        loadingScreen?.Show(duration);
    }

    public void OnNextRoundClicked()
    {
        if (Match is { } match) match.ReadyForNextRound();
        else World.Log.Warning($"{Owner.Name}: no online match to be ready for.");
        nextRoundButtonsHolder?.SetActive(false);
        ShowStatus(waitingText);
    }

    public void OnDeclineClicked()
    {
        nextRoundButtonsHolder?.SetActive(false);
        ShowStatus(leavingText);
        Schedule(Decline, DeclineDelay);
    }

    private void Decline()
    {
        if (Match is { } match) match.DeclineNextRound();
        else World.Log.Warning($"{Owner.Name}: no online match to leave.");
    }

    // A second offer without a hide in between still handles a click once.
    private static void Bind(UiButton? button, Action listener)
    {
        if (button == null) return;
        button.OnClick.RemoveListener(listener);
        button.OnClick.AddListener(listener);
    }

    private void ShowStatus(string text)
    {
        if (nextRoundStatusText == null) return;
        nextRoundStatusText.Text = text;
        nextRoundStatusText.Owner.SetActive(true);
    }
}
