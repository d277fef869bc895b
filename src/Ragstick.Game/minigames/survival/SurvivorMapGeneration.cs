using System.Globalization;
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;

namespace Ragstick.Game.Minigames.Survival;

/// <summary>
/// The survival run: it lays the level out once when the scene starts, keeps the run's score (which the enemies
/// raise as they die) and, when the survival fighter dies, shows the score and the best score with a replay and,
/// once a game, a revive paid by a rewarded advert.
/// </summary>
public sealed class SurvivorMapGeneration : Component
{
    /// <summary>Where the run's parent goes outside survival, out of the way.</summary>
    public static readonly Vector3 ParkedPosition = new(-20.3f, 13.1f, 0f);

    public const float ScoreSetDelay = 0.1f, InitDelay = 0.5f;

    /// <summary>After the replay press: the interstitial's offer, then the reload.</summary>
    public const float ReplayAdvertDelay = 0.4f, ReplayReloadDelay = 0.5f;

    /// <summary>The reward code of the revive advert.</summary>
    public const int ReviveRewardCode = 0;

    public static SurvivorMapGeneration? Instance => GameWorld.Current?.Singletons.Get<SurvivorMapGeneration>();

    /// <summary>The pieces the run is laid out with (inactive templates).</summary>
    public SceneObject? EscalierMonte, EscalierDescend, EscalierStable, Propulseur, Plateform;

    /// <summary>The texts of the run's screen.</summary>
    public SurvivalTexts? Texts;

    /// <summary>Where a fighter revived after a fall goes back.</summary>
    public SurvivalRevival? Revival;

    /// <summary>The survival score: the points of every enemy death so far.</summary>
    public int TimeRecord;

    /// <summary>Revives left in this game.</summary>
    public int NumberReset = 1;

    /// <summary>A revive was granted: it is applied in the next frame.</summary>
    public bool RewardDisplay;

    public UiText? score, highScore, scoreText, bestScoreText;
    public SceneObject? replayButton, reviveButton;

    /// <summary>The panel behind the end of a run's lines and buttons.</summary>
    public SceneObject? endPanel;

    /// <summary>The texts the score markers show the score on.</summary>
    public List<TextRenderer> markerTexts = new();

    /// <summary>The score markers that follow the fighter.</summary>
    public List<suiveur> ScoreNav = new();

    /// <summary>The enemy spawners of the run, stopped at the end and started again by a revive.</summary>
    public List<Createrrain> creaTer = new();

    /// <summary>The pieces laid out at the start, in the order they were laid.</summary>
    public IReadOnlyList<SurvivalPlacement> Layout { get; private set; } = [];

    private bool ended;

    protected override void OnCreate()
    {
        if (World.Singletons.Get<SurvivorMapGeneration>() is { IsDestroyed: false } live && live != this)
        {
            Destroy(Owner);
            return;
        }
        World.Singletons.Set(this);
    }

    protected override void OnDestroy()
    {
        if (World.Singletons.Get<SurvivorMapGeneration>() == this) World.Singletons.Clear(this);
    }

    protected override void OnStart()
    {
        if (GameManager.instance?.Mode != GameModes.Survival)
        {
            if (Owner.Parent is { } parent) parent.Transform.Position = ParkedPosition;
            return;
        }
        var content = Owner.Parent ?? Owner;
        ScoreNav = content.GetComponentsInChildren<suiveur>(includeInactive: true).ToList();
        markerTexts = ScoreNav.Select(m => m.GetComponent<TextRenderer>()).OfType<TextRenderer>().ToList();
        creaTer = content.GetComponentsInChildren<Createrrain>(includeInactive: true).ToList();
        if (Texts != null) SurvivalScreen.Build(World, this, Texts);
        if (highScore != null) highScore.Text = Texts?.Best + Format(SurvivalBestScore.Read(World));
        Lay(SurvivalLayout.Generate(Random));
        foreach (var drop in content.GetComponentsInChildren<SurvivalEnemyDrop>(includeInactive: true)) FillStretches(drop);
        var camera = World.FindFirst<cameraDualJoystick>();
        if (camera != null)
        {
            camera.replaySurvival = replayButton;
            camera.reviveSurvival = reviveButton;
        }
        Schedule(ScoreSet, ScoreSetDelay);
        Schedule(Init, InitDelay);
    }

    /// <summary>Puts a copy of each piece's template where the layout says, under the run.</summary>
    private void Lay(List<SurvivalPlacement> layout)
    {
        // A score keeper without pieces (a scene that lays its own ground) lays nothing.
        if (EscalierMonte == null && EscalierStable == null && EscalierDescend == null && Propulseur == null && Plateform == null) return;
        Layout = layout;
        foreach (var piece in layout)
        {
            if (TemplateOf(piece.Kind) is not { } template)
            {
                World.Log.Error($"The survival run has no {piece.Kind} piece; it is left out.");
                continue;
            }
            var copy = World.Instantiate(template, Owner);
            copy.Transform.LocalPosition = piece.Position;
            copy.Transform.LocalRotation = piece.Rotation;
            copy.SetActive(true);
        }
    }

    /// <summary>The flat stretches of the path, where the enemies come in.</summary>
    private void FillStretches(SurvivalEnemyDrop drop)
    {
        drop.Stretches.Clear();
        if (EscalierStable?.GetComponentInChildren<BoxCollider>(includeInactive: true) is not { } top) return;
        var box = top.Owner.Transform;
        var half = box.LocalScale.X / 2f;
        var topY = box.LocalPosition.Y + box.LocalScale.Y / 2f;
        foreach (var piece in Layout)
            if (piece.Kind == SurvivalPieceKind.Flat)
                drop.Stretches.Add((piece.Position.X + box.LocalPosition.X - half, piece.Position.X + box.LocalPosition.X + half, piece.Position.Y + topY));
    }

    private SceneObject? TemplateOf(SurvivalPieceKind kind) => kind switch
    {
        SurvivalPieceKind.Rising => EscalierMonte,
        SurvivalPieceKind.Flat => EscalierStable,
        SurvivalPieceKind.Falling => EscalierDescend,
        SurvivalPieceKind.Booster => Propulseur,
        _ => Plateform,
    };

    /// <summary>Every score marker follows the head of the round's first fighter and shows.</summary>
    public void ScoreSet()
    {
        var first = StickmanManag.Instance is { targets.Count: > 0 } round ? round.targets[0] : null;
        foreach (var marker in ScoreNav)
        {
            marker.Joueur = first?.tete?.Transform ?? first?.Transform;
            marker.Owner.SetActive(true);
        }
    }

    /// <summary>Every fighter of the scene dies into the end of the run rather than out of a round.</summary>
    public void Init()
    {
        foreach (var health in World.FindAll<CharHP>()) health.Survival = true;
    }

    /// <summary>An enemy died worth <paramref name="points"/>: the score grows and its text shows the new value.</summary>
    public void AddScore(int points)
    {
        TimeRecord += points;
        ShowScore();
    }

    private void ShowScore()
    {
        var text = Format(TimeRecord);
        if (score != null) score.Text = text;
        foreach (var marker in markerTexts) marker.Text = text;
    }

    /// <summary>The survival fighter died: the run's score and the best, the replay and (while one is left) the revive.</summary>
    public void endGame()
    {
        if (ended) return;
        ended = true;
        S_FirebaseAnalytics.Instance?.RoundEnd(true, false);
        var best = SurvivalBestScore.Offer(World, TimeRecord);
        World.Log.Info($"Survival run over: score {TimeRecord}, best {Format(best)}.");
        if (score != null)
        {
            score.Text = Texts?.Reset ?? "";
            score.Owner.SetActive(false);
        }
        if (scoreText != null) scoreText.Text = Texts?.Score + Format(TimeRecord);
        if (bestScoreText != null) bestScoreText.Text = Texts?.BestScore + Format(best);
        endPanel?.SetActive(true);
        replayButton?.SetActive(true);
        reviveButton?.SetActive(NumberReset > 0);
        HideEnemies();
        foreach (var spawner in creaTer) spawner.active = false;
    }

    /// <summary>The revive button: a rewarded advert whose reward brings the fighter back.</summary>
    public void reviveSurvival()
    {
        if (NumberReset <= 0) return;
        if (World.Singletons.Get<IAdverts>() is { } adverts) adverts.ShowRewardVideo(ReviveRewardCode);
        else World.Log.Warning("No advert service in the match; the revive is not offered.");
    }

    /// <summary>The advert's reward: the revive is applied in the next frame, and the enemies come again.</summary>
    public void Rewarded()
    {
        RewardDisplay = true;
        foreach (var spawner in creaTer) spawner.active = true;
        Time.TimeScale = 1f;
    }

    protected override void OnFrame()
    {
        if (!RewardDisplay) return;
        RewardDisplay = false;
        if (score != null)
        {
            score.Color = score.Color.WithAlpha(1f);
            score.Owner.SetActive(true);
        }
        ShowScore();
        if (scoreText != null) scoreText.Text = Texts?.Reset ?? "";
        if (bestScoreText != null) bestScoreText.Text = Texts?.Reset ?? "";
        replayButton?.SetActive(false);
        reviveButton?.SetActive(false);
        endPanel?.SetActive(false);
        HideEnemies();
        foreach (var health in World.FindAll<CharHP>())
        {
            health.Hp = 1f;
            health.death = false;
            health.ApplyDamage(0f);
            if (!health.bot) PutBackOnThePath(health);
        }
        NumberReset--;
        ended = false;
    }

    /// <summary>
    /// A fighter revived after a fall is put back at the foot of the last rising stair behind it: left in the drop,
    /// it would die again at once.
    /// </summary>
    private void PutBackOnThePath(CharHP health)
    {
        if (health.corps is not { } torso || Revival is not { } revival) return;
        var local = Owner.Transform.InverseTransformPoint(torso.Position);
        if (local.Y > revival.FallenBelow) return;
        SurvivalPlacement? stair = null;
        foreach (var piece in Layout)
            if (piece.Kind == SurvivalPieceKind.Rising && (stair == null || piece.Position.X <= local.X)) stair = piece;
        var spot = stair is { } s ? new Vector3(s.Position.X + revival.Spot.X, s.Position.Y + revival.Spot.Y, 0f) : new Vector3(revival.Spot, 0f);
        var target = Owner.Transform.TransformPoint(spot);
        var offset = new Vector2(target.X - torso.Position.X, target.Y - torso.Position.Y);
        foreach (var body in health.Owner.GetComponentsInChildren<Body>())
        {
            body.Position += offset;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }

    /// <summary>The replay button: the interstitial's offer, then the scene again (a new run, one revive again).</summary>
    public void replaySurvival()
    {
        World.Log.Info("Survival replay.");
        replayButton?.SetActive(false);
        reviveButton?.SetActive(false);
        Schedule(showAdsForSurvival, ReplayAdvertDelay);
        Schedule(sceneChange, ReplayReloadDelay);
    }

    public void showAdsForSurvival() => World.Singletons.Get<IAdverts>()?.adAff();

    public void sceneChange() => World.Scenes.LoadScene(GameBegin.MatchSceneIndex);

    private void HideEnemies()
    {
        foreach (var enemy in World.FindAll<UnitLife>())
            if (enemy.Owner.CompareTag(Tags.SurvivalEnemy)) enemy.Owner.SetActive(false);
    }

    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);
}
