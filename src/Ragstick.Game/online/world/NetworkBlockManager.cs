using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Tweening;

namespace Ragstick.Game.Online.World;

/// <summary>
/// Takes fifteen platforms away in three waves over the first minute of the arena: the host squashes and collapses
/// each group in turn (a pair, a second pair, the middle one), and switches each group off on every peer as the next
/// one starts (the last when its own collapse ends). It runs once.
/// </summary>
public sealed class NetworkBlockManager : NetworkBehaviour
{
    public SceneObject? PlatformTopLeft, PlatformTopRight, PlatformTopLeftTwo, PlatformTopRightTwo, PlatformTopMid;
    public SceneObject? PlatformTopLeftV2, PlatformTopRightV2, PlatformTopLeftTwoV2, PlatformTopRightTwoV2, PlatformTopMidV2;
    public SceneObject? PlatformTopLeftV3, PlatformTopRightV3, PlatformTopLeftTwoV3, PlatformTopRightTwoV3, PlatformTopMidV3;

    /// <summary>The groups in the order they go: each wave's pair, second pair and middle platform.</summary>
    private SceneObject?[][] Groups =>
    [
        [PlatformTopLeft, PlatformTopRight], [PlatformTopLeftTwo, PlatformTopRightTwo], [PlatformTopMid],
        [PlatformTopLeftV2, PlatformTopRightV2], [PlatformTopLeftTwoV2, PlatformTopRightTwoV2], [PlatformTopMidV2],
        [PlatformTopLeftV3, PlatformTopRightV3], [PlatformTopLeftTwoV3, PlatformTopRightTwoV3], [PlatformTopMidV3],
    ];

    /// <summary>The step running (0 to 8), or the number of steps once the sequence ended.</summary>
    public int CurrentStep { get; private set; } = -1;

    private readonly List<Tween> running = new();

    protected override void RegisterCalls()
    {
        // One call a group, numbered from 1: call n switches group n - 1 off.
        for (var i = 0; i < Groups.Length; i++)
        {
            var group = i;
            RegisterClientRpc((byte)(i + 1), (ref NetReader _) => DisableGroup(group));
        }
    }

    protected override void OnNetworkSpawn()
    {
        if (IsServer) RunStep(0);
    }

    protected override void OnNetworkDespawn() => StopTweens();

    protected override void OnDestroy() => StopTweens();

    private void StopTweens()
    {
        foreach (var tween in running) tween.Kill();
        running.Clear();
    }

    private void RunStep(int step)
    {
        running.Clear();
        if (IsDestroyed || !IsSpawned) return;
        CurrentStep = step;
        if (step > 0) SendClientRpc((byte)step, CallArguments());
        if (step == Groups.Length || OnlineEnvironmentTuning.Shipped?.Collapse is not { } tuning) return;
        // the first group of each wave waits before its squash; the other two start at once
        var wait = step % 3 == 0 ? tuning.WaveDelay : 0f;
        var group = Groups[step].OfType<SceneObject>().ToArray();
        for (var i = 0; i < group.Length; i++)
        {
            running.Add(World.Tweens.ScaleY(group[i], tuning.SquashScale, tuning.SquashSeconds).SetEase(Ease.InOutCubic).SetDelay(wait));
            var collapse = World.Tweens.ScaleX(group[i], 0f, tuning.CollapseSeconds).SetEase(Ease.InOutCubic).SetDelay(wait + tuning.SquashSeconds);
            if (i == group.Length - 1) collapse.OnComplete(() => RunStep(step + 1));
            running.Add(collapse);
        }
        if (group.Length == 0)
        {
            World.Log.Error($"Step {step + 1} of the collapse on '{Owner.Name}' has no platforms; the sequence stops.");
        }
    }

    private void DisableGroup(int group)
    {
        foreach (var platform in Groups[group]) platform?.SetActive(false);
    }
}
