/*
 * Runs a bomb's countdown on the host and mirrors it to the peers through two client calls, one
 * for the number shown and one for the explosion. Spawning draws the seconds and starts a routine
 * that sends one call a tick. The handlers do the visible work on each peer, and the explosion
 * handler also sets the flag that ends the host's routine. Clients never count: their
 * remainingSeconds is not updated, only their text.
 */
using System.Collections;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;

namespace Ragstick.Game.Online.World;

/// <summary>
/// A bomb the host counts down from a drawn number of seconds, showing each second on every peer; one second after 0
/// it goes off once on every peer (sound, hidden sprite, last text) and the host spawns its explosion from the pool.
/// </summary>
public sealed class NetworkTimeBomb : NetworkBehaviour
{
    private const byte SetTimeClientRpcId = 1;
    private const byte ExplosionClientRpcId = 2;

    public SceneObject? ExplosionPrefab;
    public TextRenderer? TimeText;
    public SpriteRenderer? BombSprite;
    public int remainingSeconds;
    public bool hasExploded;

    protected override void RegisterCalls()
    {
        // The declared argument kind has to match what SetTimeClientRpc writes and its handler
        // reads.
        RegisterClientRpc(SetTimeClientRpcId, OnSetTimeClientRpc, NetArg.PackedInt);
        RegisterClientRpc(ExplosionClientRpcId, OnExplosionClientRpc);
    }

    protected override void OnNetworkSpawn()
    {
        // Cleared before the host check, since a peer whose flag stayed true would ignore the
        // explosion call.
        hasExploded = false;
        if (!IsServer) return;
        if (OnlineEnvironmentTuning.Shipped?.TimeBomb is not { } tuning)
        {
            World.Log.Error($"The time bomb '{Owner.Name}' has no tuning; it never goes off.");
            return;
        }
        remainingSeconds = World.Random.Range(tuning.DrawMin, tuning.DrawMax);
        SetTimeClientRpc(remainingSeconds);
        StartRoutine(CountdownRoutine(tuning));
    }

    private IEnumerator CountdownRoutine(TimeBombTuning tuning)
    {
        yield return Wait.Seconds(tuning.FirstTick);
        while (!hasExploded && IsSpawned)
        {
            // The count drops before it is sent, as the drawn number was already shown at spawn: a
            // draw of 3 shows 3, then 2, 1 and 0 on successive ticks, and the tick after 0 sends
            // the explosion.
            if (remainingSeconds != 0) SetTimeClientRpc(--remainingSeconds);
            else SendClientRpc(ExplosionClientRpcId, CallArguments());
            yield return Wait.Seconds(tuning.Tick);
        }
    }

    private void SetTimeClientRpc(int seconds)
    {
        var args = CallArguments();
        args.WritePacked(seconds);
        SendClientRpc(SetTimeClientRpcId, args);
    }

    private void OnSetTimeClientRpc(ref NetReader args)
    {
        var seconds = args.ReadPackedInt32();
        if (TimeText != null) TimeText.Text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void OnExplosionClientRpc(ref NetReader args)
    {
        // The host's loop may send the call again before the flag is seen, so repeats are dropped
        // here.
        if (hasExploded) return;
        NetworkAudioManager.Instance?.PlayBombExplosionSound();
        if (BombSprite != null) BombSprite.Enabled = false;
        // This handler runs on clients too; the host check keeps the blast to a single networked
        // spawn.
        if (IsServer && ExplosionPrefab != null && NetworkObjectPool.Singleton is { } pool)
            pool.GetNetworkObject(ExplosionPrefab, Transform.Position, Transform.Rotation).Spawn();
        if (TimeText != null) TimeText.Text = OnlineEnvironmentTuning.Shipped?.TimeBomb.ExplodedText ?? "";
        hasExploded = true;
    }
}
