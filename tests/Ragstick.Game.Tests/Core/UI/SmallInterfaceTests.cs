/*
 * Exercises small interface components one at a time in a shared test world, each built by hand on
 * a canvas or a bare object. The tests wire the public fields, let the runner advance by frames,
 * seconds or fixed steps, and read back scales, texts, pixels or active flags. Services such as
 * the match controls and push messages are put into the world's singletons before the component
 * looks for them. Log entries are gathered in one list from the constructor on, so tests can also
 * check what was reported and how often.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.UI;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.UI;

/// <summary>The small interface pieces: popup panels, the pulsing button, the frame-rate read-out, the noise texture, the disconnect popup and the push hook.</summary>
public sealed class SmallInterfaceTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly GameWorld world;
    private readonly HeadlessRunner runner;
    private readonly SceneObject canvas;
    /// <summary>
    /// Collects what the world logs after the constructor subscribes; the push test compares the
    /// whole list, so stray entries would make it fail.
    /// </summary>
    private readonly List<LogEntry> log = new();

    public SmallInterfaceTests()
    {
        world = test.World;
        runner = test.Runner;
        canvas = UiFactory.Canvas(world, "Canvas").Owner;
        world.Log.Written += log.Add;
    }

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Stands in for the online match and notes the calls in order, so a test can tell
    /// resume-then-quit from the reverse or from a repeated call.
    /// </summary>
    private sealed class RecordingMatch : IOnlineMatchControls
    {
        public List<string> Calls { get; } = new();
        public void ResumeGame() => Calls.Add("resume");
        public void Quit() => Calls.Add("quit");
    }

    /// <summary>
    /// Two components follow the same pattern under different names, so the test maps their fields
    /// and methods onto the same locals and runs one script for both.
    /// </summary>
    [Theory]
    [InlineData("consent")]
    [InlineData("quit")]
    public void A_popup_grows_over_its_backdrop_and_shrinks_away_its_backdrop_going_once_it_has(string which)
    {
        var panel = UiFactory.Panel(canvas, "Panel", new Vector2(400f, 300f)).Owner;
        // The panel starts at scale zero, the same state that hiding has to restore.
        panel.Transform.LocalScale = Vector3.Zero;
        var backdrop = UiFactory.Image(canvas, "Backdrop", Vector2.Zero, Color.Black).Owner;
        backdrop.SetActive(false);
        var guard = UiFactory.Image(canvas, "Guard", Vector2.Zero, Color.Black).Owner;
        Action show, hide;
        if (which == "consent")
        {
            var pop = world.CreateObject("Consent").AddComponent<ParamGDPR>();
            (pop.gdprMenu, pop.gdprBackImage, pop.gdprSecurity) = (panel, backdrop, guard);
            (show, hide) = (pop.ShowGDPRMenu, pop.HideGDPRMenu);
        }
        else
        {
            var pop = world.CreateObject("Quit").AddComponent<quitMenuTweening>();
            (pop.quitMenu, pop.quitMenuImageBack, pop.quitMenuSecurity) = (panel, backdrop, guard);
            (show, hide) = (pop.ShowQuitMenu, pop.HideQuitMenu);
        }
        runner.RunFrames(1);

        show();
        Assert.True(backdrop.ActiveSelf);
        // The guard works opposite to the backdrop: off as soon as the popup is shown, on as soon
        // as it starts to hide.
        Assert.False(guard.ActiveSelf);
        // At 0.3 s the panel must still be growing and by 0.7 s it must be exactly full size,
        // which leaves the length of the animation some room.
        runner.RunSeconds(0.3);
        Assert.InRange(panel.Transform.LocalScale.X, 0.5f, 0.99f);
        runner.RunSeconds(0.4);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);

        hide();
        Assert.True(guard.ActiveSelf);
        // Shrinking is quicker: the backdrop is still there at 0.3 s but gone by 0.45 s. Switching
        // it off at the start of the hide would fail the first of these checks.
        runner.RunSeconds(0.3);
        Assert.True(backdrop.ActiveSelf);
        runner.RunSeconds(0.15);
        Assert.False(backdrop.ActiveSelf);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
    }

    [Fact]
    public void A_control_goes_once_its_indicator_is_no_longer_shown_even_through_a_hidden_parent()
    {
        var holder = world.CreateObject("Holder");
        var indicator = world.CreateObject("Indicator", holder);
        var button = world.CreateObject("QuitButton").AddComponent<removeQuitButton>();
        button.IndiCQuit = indicator;
        runner.RunFrames(3);
        Assert.True(button.Owner.ActiveSelf);

        // Only the parent is switched off, so the indicator's own flag stays true. A component
        // that looked at ActiveSelf would miss this; it has to consider the whole hierarchy.
        holder.SetActive(false);
        runner.RunFrames(1);
        Assert.False(button.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pulsing_button_of_scale_1_swings_between_1_over_1_1_and_1_1_by_a_150th_a_step(bool squashed)
    {
        var button = world.CreateObject("Button").AddComponent<makeview>();
        // Squashed buttons keep their height at half the width plus 0.1, for instance 0.6 at a
        // width of 1; the others scale evenly.
        button.newButtonGrwo = squashed;
        var scales = new List<Vector3>();
        for (var i = 0; i < 200; i++)
        {
            runner.RunSteps(1);
            scales.Add(button.Transform.LocalScale);
        }
        // The direction turns only once a limit is reached or passed, so the scale may overshoot
        // by up to one step of 1/150. A swing from one limit to the other takes about 29 steps, so
        // 200 steps cover several turns.
        Assert.InRange(scales.Min(s => s.X), 1f / 1.1f - 1f / 150f, 1f / 1.1f);
        Assert.InRange(scales.Max(s => s.X), 1.1f, 1.1f + 1f / 150f);
        // The change is a full step even at the turns, so the scale is neither clamped to the
        // limit nor held there.
        for (var i = 1; i < scales.Count; i++) Assert.Equal(1f / 150f, MathF.Abs(scales[i].X - scales[i - 1].X), 4);
        Assert.All(scales, s => Assert.Equal(squashed ? s.X * 0.5f + 0.1f : s.X, s.Y, 5));
        Assert.All(scales, s => Assert.Equal(s.X, s.Z));
    }

    [Fact]
    public void The_frame_rate_read_out_writes_the_mean_of_three_frames_every_third_frame()
    {
        var text = UiFactory.Text(canvas, "Fps", "", new Vector2(200f, 50f));
        var fps = world.CreateObject("FrameRate").AddComponent<framePers>();
        fps.TextFps = text;
        // With room for only one mean, the run is expected to log an error, yet the text must go
        // on being updated.
        fps.avgFpsMemo = new float[1];
        var written = new List<string>();
        // The figure is the mean of the three rates, (64 + 32 + 16) / 3 = 37.3, and not three
        // frames divided by their total time, which would give about 27. The frame lengths are
        // powers of two, so the rates come out exact.
        foreach (var frame in new[] { 1.0 / 64, 1.0 / 32, 1.0 / 16, 1.0 / 64, 1.0 / 64, 1.0 / 64, 0.125 })
        {
            runner.RunFrames(1, frame);
            written.Add(text.Text);
        }
        // 64, 32 and 16 make 37.3; three of 64 make 64; the seventh frame waits for two more.
        Assert.Equal(["", "", "37 FPS", "37 FPS", "37 FPS", "64 FPS", "64 FPS"], written);
        Assert.Contains(log, e => e.Level == LogLevel.Error && e.Message.Contains("frame-rate"));
    }

    [Fact]
    public void The_noise_texture_is_drawn_after_a_second_then_every_two_as_a_colour_walking_column_by_column()
    {
        var texture = new Texture("Noise", 8, 8);
        var noise = world.CreateObject("Noise").AddComponent<textureChange>();
        noise.texture = texture;
        // Drawing is due at 1 s and 3 s; the checks fall at 0.9, 1.1 and 3.1 s. The texture's
        // version rises by one with each drawing.
        runner.RunSeconds(0.9);
        Assert.Equal(0, texture.Version);
        runner.RunSeconds(0.2);
        Assert.Equal(1, texture.Version);
        runner.RunSeconds(2);
        Assert.Equal(2, texture.Version);

        var first = texture.GetPixel(0, 0);
        // The allowance of 1/255 covers the rounding of a channel to 8 bits.
        Assert.InRange(first.R, 0f, 0.3f + 1f / 255);
        Assert.InRange(first.G, 0.3f - 1f / 255, 1f);
        Assert.InRange(first.B, 0.6f - 1f / 255, 1f);
        Assert.Equal(1f, first.A);
        // Index i maps to column i / 8 and row i % 8, so 7 is (0, 7) and 8 is (1, 0). The walk
        // therefore has to stay continuous from the end of one column to the start of the next.
        var walk = Enumerable.Range(0, 64).Select(i => texture.GetPixel(i / 8, i % 8)).ToArray();
        for (var i = 1; i < walk.Length; i++)
        {
            // Both neighbours are rounded, so the allowance is twice that of a single pixel.
            Assert.True(MathF.Abs(walk[i].R - walk[i - 1].R) <= 0.3f + 2f / 255, $"red jumps at step {i}");
            Assert.True(MathF.Abs(walk[i].B - walk[i - 1].B) <= 0.3f + 2f / 255, $"blue jumps at step {i}");
            Assert.Equal(1f, walk[i].A);
        }
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_skin_picture_is_black_only_as_the_first_players_computer_part(bool player1, bool aiPart, bool black)
    {
        var picture = world.CreateObject("Skin");
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Color = Color.White;
        var skin = picture.AddComponent(new skinad { Player1 = player1, AiPart = aiPart });
        // The sprite starts white, so a picture that does not meet both conditions must come
        // through the first frame unchanged.
        runner.RunFrames(1);
        Assert.Equal(black ? Color.Black : Color.White, sprite.Color);
        Assert.Equal(picture.Layer, skin.layer);
    }

    [Fact]
    public void The_disconnect_popup_tells_each_reason_keeps_its_text_for_an_unknown_one_and_leaves_through_the_match()
    {
        var popup = UiFactory.Panel(canvas, "DisconnectPopup", new Vector2(600f, 300f)).Owner.AddComponent<DisconnectPopup>();
        popup.MessageText = UiFactory.Text(popup.Owner, "Message", "", new Vector2(500f, 60f));
        popup.MainMenuButton = UiFactory.Button(popup.Owner, "MainMenu", new Vector2(200f, 80f), "Menu");
        var match = new RecordingMatch();
        world.Singletons.Set<IOnlineMatchControls>(match);
        popup.Init();
        // Called twice on purpose: a second click handler would put extra entries in match.Calls,
        // which is later compared with exactly one resume and one quit.
        popup.Init();
        Assert.False(popup.Owner.ActiveSelf);

        foreach (var (reason, text) in new[] { (DisconnectReason.YouDisconnected, HudTexts.YouDisconnected),
            (DisconnectReason.OpponentDisconnected, HudTexts.OpponentDisconnected), (DisconnectReason.OpponentDeclinedNextRound, HudTexts.OpponentDeclined) })
        {
            popup.Show(reason);
            Assert.True(popup.Owner.ActiveSelf);
            Assert.Equal(text, popup.MessageText.Text);
        }
        // A value outside the named reasons still opens the popup but leaves the text alone, so
        // the last message of the loop, the declined one, remains.
        popup.Show((DisconnectReason)7);
        Assert.Equal(HudTexts.OpponentDeclined, popup.MessageText.Text);

        popup.MainMenuButton.OnClick.Invoke();
        Assert.Equal(["resume", "quit"], match.Calls);
        Assert.False(popup.Owner.ActiveSelf);
        // Hiding with false must not reach the match, so the count stays at the two calls of the
        // click.
        popup.Hide(false);
        Assert.Equal(2, match.Calls.Count);
    }

    [Fact]
    public void The_disconnect_popup_outside_an_online_match_only_hides_and_logs()
    {
        var popup = world.CreateObject("DisconnectPopup").AddComponent<DisconnectPopup>();
        // No match controls are registered and no text or button is wired, so the press must cope
        // with all three missing. It warns twice, in line with the two calls it makes when there
        // is a match.
        popup.OnMainMenuPressed();
        Assert.False(popup.Owner.ActiveSelf);
        Assert.Equal(2, log.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("online match")));
    }

    [Fact]
    public void A_push_message_is_logged_with_its_sender_and_the_token_is_neither_logged_nor_kept()
    {
        var push = new LocalPushMessages();
        world.Singletons.Set<IPushMessages>(push);
        var hook = world.CreateObject("Push").AddComponent<PushNotifications>();
        hook.InitPushNotif();
        // A second subscription would log the delivered message twice, and the exact comparison
        // below would fail.
        hook.InitPushNotif();

        push.Register();
        push.Deliver(new PushMessage("ragstick-news", "A new map is out"));
        var lines = log.Select(e => e.Message).ToArray();
        // Comparing the whole log shows that registering adds no line, so the token cannot have
        // been written, and that the message line holds the sender without the text.
        Assert.Equal([PushNotifications.MessagePrefix + "ragstick-news"], lines);
    }

    [Fact]
    public void Without_a_push_service_the_hook_says_so_once()
    {
        world.CreateObject("Push").AddComponent<PushNotifications>().InitPushNotif();
        Assert.Single(log, e => e.Message.Contains("push messages are off"));
    }
}
