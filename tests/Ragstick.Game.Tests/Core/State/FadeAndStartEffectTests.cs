/*
 * Advances a small test world by hand and compares cover colours, splash read-outs, sound records
 * and a turning decoration with worked values. The fade tests share the canvas from the
 * constructor: Cover puts an image with a fade on it, and AlphasOver then steps the world and
 * samples the alpha. Start values must be set before the first step, because the fades begin from
 * them.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using Ragstick.Game.Core.UI;
using Ragstick.Game.Menus;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.State;

/// <summary>The fades, the splash screen and the match-start effects, each counted in physics steps or frames.</summary>
public sealed class FadeAndStartEffectTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly GameWorld world;
    private readonly HeadlessRunner runner;
    private readonly SceneObject canvas;

    public FadeAndStartEffectTests()
    {
        world = test.World;
        runner = test.Runner;
        canvas = UiFactory.Canvas(world, "Canvas").Owner;
    }

    public void Dispose() => test.Dispose();

    /// <summary>
    /// T picks the fade, and the switch fills in its start and speed; for any other component type
    /// both arguments would be ignored.
    /// </summary>
    private (T Fade, UiImage Image) Cover<T>(float start, float speed, Color colour) where T : Component, new()
    {
        var image = UiFactory.Image(canvas, "Cover", Vector2.Zero, colour);
        var fade = image.Owner.AddComponent<T>();
        switch (fade)
        {
            case TransisionScene black: (black.Transparent, black.SpeedTrans) = (start, speed); break;
            case transitionInScene flash: (flash.Transparent, flash.SpeedTrans) = (start, speed); break;
        }
        return (fade, image);
    }

    /// <summary>
    /// The first entry is the alpha after one step, not the start value. The world is not reset
    /// between calls, so a later call goes on from where the last one stopped, for all images in
    /// it.
    /// </summary>
    private List<float> AlphasOver(UiImage image, int steps)
    {
        var alphas = new List<float>();
        for (var i = 0; i < steps; i++)
        {
            runner.RunSteps(1);
            alphas.Add(image.Color.A);
        }
        return alphas;
    }

    [Theory]
    [InlineData(0.25f, 4)]
    [InlineData(0.1f, 10)]
    [InlineData(0.05f, 20)]
    public void The_black_cover_opens_the_scene_and_a_later_enabling_fades_to_black_in_one_over_its_speed_steps(float speed, int steps)
    {
        var (_, image) = Cover<TransisionScene>(1f, speed, Color.White);
        // With speed 0.25 the alphas are 0.75, 0.5, 0.25 and 0, so the cover is gone on the fourth
        // step and not before.
        var opening = AlphasOver(image, steps);
        Assert.Equal(0f, opening[^1], 4);
        Assert.True(opening[^2] > 0f);
        Assert.True(image.Color is { R: 0f, G: 0f, B: 0f }, "the cover is not black");

        // Switching the object off and on enables the fade a second time, which now runs from
        // clear to black.
        image.Owner.SetActive(false);
        image.Owner.SetActive(true);
        // The three extra steps show that the alpha stays at 1 once it has got there.
        var closing = AlphasOver(image, steps + 3);
        Assert.True(closing[steps - 2] < 1f);
        Assert.All(closing.Skip(steps - 1), a => Assert.Equal(1f, a, 4));
    }

    [Fact]
    public void A_flash_rises_until_its_next_step_would_pass_0_9_then_fades_out_and_a_one_time_flash_stays_opaque()
    {
        // Three different channels make it visible if the flash changes more than the alpha.
        var colour = new Color(1f, 0.5f, 0.25f, 0f);
        var (flash, image) = Cover<transitionInScene>(0f, 0.2f, colour);
        var (once, onceImage) = Cover<transitionInScene>(0f, 0.2f, colour);
        once.OneTime = true;
        // This step uses up the opening fade, which has nothing to do at alpha 0. Only the
        // enabling after it starts the rise; the one-time flash rises without a second enabling.
        runner.RunSteps(1);
        flash.Owner.SetActive(false);
        flash.Owner.SetActive(true);

        var rise = AlphasOver(image, 9);
        // From 0.8 the next step would reach 1, past 0.9, so the fifth value is already 0.6.
        // Rounding hides the error of repeated float sums.
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 0.6f, 0.4f, 0.2f, 0f, 0f], rise.Select(a => MathF.Round(a, 3)));
        Assert.Equal(colour with { A = 0f }, image.Color);

        var stay = AlphasOver(onceImage, 8);
        // This image has also been through the ten steps above, so the first value checked belongs
        // to its 15th step, well after five steps of 0.2 could fill it.
        Assert.All(stay.Skip(4), a => Assert.Equal(1f, a));
        Assert.Equal(1f, onceImage.Color.R);
    }

    [Fact]
    public void A_flash_that_opens_a_scene_fades_from_its_start_value()
    {
        // The first enabling fades down at once, so 0.8 has become 0.6 after one step.
        var (_, image) = Cover<transitionInScene>(0.8f, 0.2f, Color.White);
        Assert.Equal([0.6f, 0.4f, 0.2f, 0f, 0f], AlphasOver(image, 5).Select(a => MathF.Round(a, 3)));
    }

    [Fact]
    public void The_splash_fills_its_bar_from_the_first_second_shows_it_in_steps_of_5_and_then_loads_the_menu()
    {
        SplashScene.Register(world);
        // The splash loads the menu by itself at the end, so that scene must be known too.
        MenuScene.Register(world);
        world.Scenes.LoadScene(SplashScene.BuildIndex);
        runner.RunFrames(1);
        var splash = world.FindFirst<TestSplash>()!;

        runner.RunSeconds(0.9);
        Assert.False(splash.StartLoad);
        Assert.Equal(0f, splash.LoadingValue);
        Assert.Equal("", splash.LoadingPercentAgeTxt!.Text);

        var shown = new List<string>();
        var values = new List<float>();
        // Also ends when the menu has replaced the splash, so a missed full bar cannot keep the
        // loop going.
        while (splash.LoadingValue < 100f && world.ActiveScene.Name == SplashScene.Name)
        {
            runner.RunFrames(1, 1.0 / 30);
            values.Add(splash.LoadingValue);
            // Stores a text only when it differs from the last, so the list holds the read-outs in
            // the order they appeared.
            if (shown.Count == 0 || shown[^1] != splash.LoadingPercentAgeTxt.Text) shown.Add(splash.LoadingPercentAgeTxt.Text);
            // The read-out keeps up with the bar: never a whole step of 5 behind it.
            if (splash.LoadingPercentAgeTxt.Text.Length == 0) continue;
            var percent = int.Parse(System.Text.RegularExpressions.Regex.Match(splash.LoadingPercentAgeTxt.Text, @"\d+").Value);
            Assert.InRange(splash.LoadingValue - percent, 0f, 5f);
        }
        Assert.Equal(40, world.Time.TargetFrameRate);
        // The first entry is left out, since it may still be the empty text from before the first
        // percentage.
        Assert.All(shown.Skip(1), t => Assert.Matches(@"^Loading \d*[05] %$", t));
        Assert.Equal(splash.LoadingPercentAgeTxt.Text, splash.LoadingPercentAgeTxt2!.Text);
        // Steps of 5, upwards only, up to the full bar.
        var percents = shown.Skip(1).Select(t => int.Parse(System.Text.RegularExpressions.Regex.Match(t, @"\d+").Value)).ToList();
        Assert.Equal(percents.Order(), percents);
        Assert.Equal(100, percents[^1]);

        Assert.True(splash.FinishLine!.ActiveSelf);
        Assert.False(splash.Handle!.ActiveSelf);
        // The menu need not follow in the frame that fills the bar; LoadingTime is the longest
        // wait allowed.
        Assert.True(runner.RunUntil(() => world.ActiveScene.Name == MenuScene.Name, splash.LoadingTime));
    }

    [Fact]
    public void The_ready_go_sound_plays_once_on_the_shared_effects_source()
    {
        // Keeps a record of audio events, from which the test counts the starts and reads the
        // volume.
        var audio = new NullAudioBackend();
        world.Audio.Backend = audio;
        var effects = world.CreateObject("Effects");
        effects.AddComponent<AudioSource>().Volume = 0.5f;
        effects.AddComponent<soundEffectManag>();
        var sound = world.CreateObject("ReadyGo").AddComponent<ReadyGo>();
        sound.ReadyGo1 = world.Audio.Clips.Get(ReadyGo.ClipName);
        runner.RunSeconds(1);

        var start = Assert.Single(audio.Records, r => r.Kind == AudioEventKind.Start);
        Assert.Equal(ReadyGo.ClipName, start.Clip);
        // The source's own volume of 0.5 is scaled by 0.7 for this sound, which gives 0.35.
        Assert.Equal(0.5f * 0.7f, start.Volume, 3);
        Assert.Same(effects.GetComponent<AudioSource>(), sound.source);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_decoration_waits_150_steps_then_turns_by_its_speed_the_way_its_draw_says(int seed)
    {
        // Reseeding comes before the decoration exists, so its draw is repeatable for each seed.
        world.Random.Reseed(seed);
        var turn = world.CreateObject("Decoration").AddComponent<roundGo>();
        turn.turnSpeed = 2f;
        runner.RunSteps(150);
        Assert.Equal(0f, turn.Transform.LocalRotation);
        // Both ends are included, and a draw of 0 turns the same way as the negative ones.
        Assert.InRange(turn.sens, -5, 4);

        runner.RunSteps(10);
        // Ten steps of 2 degrees make 20. A positive draw turns the other way, and -20 reads as
        // 340.
        Assert.Equal(turn.sens > 0 ? 340f : 20f, turn.Transform.LocalRotation, 3);
    }
}
