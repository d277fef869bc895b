using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames;

/// <summary>
/// A mini-game's world before its content: the game state in mode 7 on <see cref="MiniGameKind"/>, two fighters from
/// the game's template (slot 0 on team 0, slot 1 on team 1, a computer's <c>BotAi</c> switched on where asked) made
/// where the match scene makes them, a camera, a round list and the effects source. Sounds are recorded.
/// </summary>
internal abstract class MiniGameFixture : TestWorld
{
    protected MiniGameFixture(MiniGameKind game, int seed, bool healthBars, bool[]? computer, int[]? levels)
        : base(new WorldSettings
        {
            Seed = seed,
            TutorialDone = true,
            GameState = true,
            Game = gm =>
            {
                gm.Mode = GameModes.MiniGames;
                gm.minigameMap = (int)game;
                gm.HealthBar = healthBars;
            },
            Round = true,
            EffectsSource = true,
            DropFighters = [MapTuning.Shipped.Spawns[0], MapTuning.Shipped.Spawns[1]],
        })
    {
        World.Audio.Backend = Sound;
        Effects.Volume = 1f;
        var camera = World.CreateObject("MainCamera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = MatchScene.CameraPosition;
        Camera = camera.AddComponent<Camera>();
        for (var slot = 0; slot < Dropped.Count; slot++)
        {
            Dropped[slot].PutOnTeam(slot);
            if (computer is { } c && c[slot] && Dropped[slot].Root.GetComponent<BotAi>() is { } bot)
            {
                bot.level = levels?[slot] ?? 2;
                bot.Enabled = true;
            }
        }
    }

    public NullAudioBackend Sound { get; } = new();
    public Camera Camera { get; }

    public Fighter Player(int index) => Dropped[index];

    /// <summary>How many times <paramref name="clip"/> started, and at which volumes.</summary>
    public float[] Volumes(string clip) => Sound.Records.Where(r => r.Kind == AudioEventKind.Start && r.Clip == clip).Select(r => r.Volume).ToArray();

    /// <summary>Puts <paramref name="content"/> in the world and runs a frame, so its manager has started.</summary>
    protected SceneObject Start(SceneObject content)
    {
        var root = World.Instantiate(content);
        Runner.RunFrames(1);
        return root;
    }
}
