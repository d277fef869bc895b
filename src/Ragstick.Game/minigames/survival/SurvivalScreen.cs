using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Minigames.Survival;

/// <summary>
/// The survival run's screen: the best score along the top, the running score under it, and the end of a run's
/// panel (its two lines, the replay button and the revive button), hidden until the run ends.
/// </summary>
public static class SurvivalScreen
{
    public const int CanvasOrder = RoundEndScreen.CanvasOrder + 1;
    public const string ReplayName = "SurvivalReplay", ReviveName = "SurvivalRevive";

    private static readonly Vector2 ButtonSize = new(360f, 90f);

    /// <summary>Builds the screen in <paramref name="world"/> and hands its texts and buttons to <paramref name="run"/>.</summary>
    public static void Build(GameWorld world, SurvivorMapGeneration run, SurvivalTexts texts)
    {
        var canvas = UiFactory.Canvas(world, "SurvivalCanvas", CanvasOrder).Owner;
        run.highScore = Label(canvas, "BestScore", 0f, 500f, 44f);
        run.score = Label(canvas, "Score", 0f, 440f, 56f);
        run.score.Text = "0";

        var panel = UiFactory.Panel(canvas, "SurvivalEnd", new Vector2(820f, 520f));
        panel.Element.AnchoredPosition = new Vector2(0f, 40f);
        Label(panel.Owner, "Title", 0f, 190f, 64f).Text = texts.Title;
        run.scoreText = Label(panel.Owner, "RunScore", 0f, 90f, 52f);
        run.bestScoreText = Label(panel.Owner, "RunBest", 0f, 10f, 44f);
        run.scoreText.Text = run.bestScoreText.Text = texts.Reset;

        var replay = UiFactory.Button(panel.Owner, ReplayName, ButtonSize, texts.Replay);
        replay.Element.AnchoredPosition = new Vector2(-200f, -150f);
        replay.OnClick.AddListener(run.replaySurvival);
        var revive = UiFactory.Button(panel.Owner, ReviveName, ButtonSize, texts.Revive);
        revive.Element.AnchoredPosition = new Vector2(200f, -150f);
        revive.OnClick.AddListener(run.reviveSurvival);
        run.replayButton = replay.Owner;
        run.reviveButton = revive.Owner;
        replay.Owner.SetActive(false);
        revive.Owner.SetActive(false);
        run.endPanel = panel.Owner;
        panel.Owner.SetActive(false);
    }

    private static UiText Label(SceneObject parent, string name, float x, float y, float size)
    {
        var text = UiFactory.Text(parent, name, "", new Vector2(760f, size * 1.4f), size);
        text.Shadow = true;
        text.Element.AnchoredPosition = new Vector2(x, y);
        return text;
    }
}
