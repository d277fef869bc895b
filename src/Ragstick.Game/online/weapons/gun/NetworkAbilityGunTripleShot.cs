using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Gun;

/// <summary>
/// The gun's flick ability: three pooled bullets in a fan against the stick, the middle one straight and the others
/// <see cref="AngleDispers"/> degrees to each side, all 1.7 times faster than a single shot, and a strong recoil. The
/// host spawns the three; a client's are fired by the client once the host names them.
/// </summary>
public sealed class NetworkAbilityGunTripleShot : NetworkGunAbility
{
    /// <summary>How much faster the fan's bullets leave than a single shot of the same speed.</summary>
    public const float SpeedFactor = 1.7f;

    /// <summary>Degrees added to the aim's angle for the fan's poses.</summary>
    public const float PoseTurn = 90f;

    public const int Bullets = 3;

    // The spread a client sends must be the gun's own, give or take rounding.
    private const float SpreadSlack = 1e-3f;

    private const byte SpawnThreeBulletsServerRpcId = 1;
    private const byte OnBulletSpawnedClientRpcId = 2;
    private const byte PlayGunTripleShotSoundServerRpcId = 3;
    private const byte PlayGunTripleShotSoundClientRpcId = 4;

    public float Recoil;
    public float AngleDispers;

    /// <summary>Where the three bullets appear.</summary>
    public SceneObject? SpawnSprite;

    private int activeSteps;
    private Vector2 aim;
    private readonly NetworkBullet?[] bullets = new NetworkBullet?[Bullets];

    public Vector2 Aim => aim;

    /// <summary>The last fan's bullets, in order: the middle one, then the one turned by +<see cref="AngleDispers"/>, then by -.</summary>
    public IReadOnlyList<NetworkBullet?> LastBullets => bullets;

    protected override void RegisterCalls()
    {
        RegisterServerRpc(SpawnThreeBulletsServerRpcId, OnSpawnThreeBulletsServerRpc, NetArg.PackedInt, NetArg.Float, NetArg.Float, NetArg.PackedId);
        RegisterClientRpc(OnBulletSpawnedClientRpcId, OnBulletSpawnedClientRpc, RpcOptions.OnClientsOnly, NetArg.PackedInt, NetArg.Flag,
            NetArg.ArrayOf(NetArgKind.UInt64, Bullets));
        RegisterServerRpc(PlayGunTripleShotSoundServerRpcId, OnPlaySoundServerRpc);
        RegisterClientRpc(PlayGunTripleShotSoundClientRpcId, OnPlaySoundClientRpc);
    }

    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        aim = movement.DirPower;
        if (IsOwner) FireTripleShot(team, duration, aim);
    }

    /// <summary>The three velocities of a fan aimed by <paramref name="aim"/>: the middle, then turned by +<paramref name="spread"/> and by - degrees.</summary>
    public static Vector2[] Velocities(Vector2 aim, float speed, float spread)
    {
        var middle = -aim * speed * SpeedFactor;
        return [middle, Rotated(middle, spread), Rotated(middle, -spread)];
    }

    private static Vector2 Rotated(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private void FireTripleShot(int team, int duration, Vector2 aim)
    {
        Enabled = true;
        activeSteps = duration;
        var angle = AngleOf(aim) + PoseTurn;
        if (IsServer) SpawnThreeBullets(team, angle, AngleDispers, OwnerClientId, false);
        else
        {
            var args = CallArguments();
            args.WritePacked(team);
            args.WriteFloat(angle);
            args.WriteFloat(AngleDispers);
            args.WritePacked(OwnerClientId);
            SendServerRpc(SpawnThreeBulletsServerRpcId, args);
        }
        if (Rb != null) Rb.MovePosition(Rb.Position + aim * Recoil * Time.FixedDeltaTime);
        Feedback(PlayGunTripleShotSoundClientRpcId, PlayGunTripleShotSoundServerRpcId);
    }

    /// <summary>
    /// On the host: the fan's three bullets at <see cref="SpawnSprite"/>, turned by <paramref name="angle"/>,
    /// +<paramref name="spread"/> and -<paramref name="spread"/>; fired here unless they are a client's
    /// (<paramref name="forClient"/>), whose ids the client is then told.
    /// </summary>
    public void SpawnThreeBullets(int team, float angle, float spread, ulong ownerClientId, bool forClient)
    {
        float[] rotations = [angle, angle + spread, angle - spread];
        var velocities = Velocities(aim, SpeedBullet, AngleDispers);
        for (var i = 0; i < Bullets; i++)
        {
            bullets[i] = SpawnBullet(SpawnSprite, team, rotations[i], ownerClientId, small: true);
            if (!forClient) bullets[i]?.Fire(velocities[i], ForceMode.Impulse, true);
        }
        if (!forClient) return;
        var args = CallArguments();
        args.WritePacked(team);
        args.WriteBool(true);
        var spawned = 0;
        foreach (var b in bullets) if (b != null) spawned++;
        args.WriteInt32(spawned);
        foreach (var b in bullets) if (b != null) args.WriteUInt64(b.NetworkObjectId);
        SendClientRpc(OnBulletSpawnedClientRpcId, args);
    }

    protected override void OnStep()
    {
        if (activeSteps-- <= 1) Enabled = false;
    }

    // A client's fan as the host's copy of the gun allows: its own team, owner and spread, once per activation while
    // the gun is ready.
    private bool OnSpawnThreeBulletsServerRpc(ref NetReader args, ulong sender)
    {
        var team = args.ReadPackedInt32();
        var angle = args.ReadFloat();
        var spread = args.ReadFloat();
        var owner = args.ReadPackedUInt64();
        if (Gun is not { } gun || team != gun.Team || owner != OwnerClientId || MathF.Abs(spread - AngleDispers) > SpreadSlack) return false;
        if (!gun.TakeSpawnRequest()) return false;
        SpawnThreeBullets(gun.Team, angle, AngleDispers, owner, true);
        return true;
    }

    private void OnBulletSpawnedClientRpc(ref NetReader args)
    {
        args.ReadPackedInt32();
        if (!args.ReadBool()) return;
        var count = args.ReadInt32();
        var velocities = Velocities(aim, SpeedBullet, AngleDispers);
        for (var i = 0; i < count; i++)
        {
            var id = args.ReadUInt64();
            if (i < Bullets && OwnBullet(id) is { } bullet) bullet.Fire(velocities[i], ForceMode.Impulse, true);
        }
    }

    private bool OnPlaySoundServerRpc(ref NetReader args, ulong sender)
    {
        if (Gun is not { } gun || !gun.TakeSoundOnHost()) return false;
        NetworkAudioManager.Instance?.PlayGunShotSound();
        return true;
    }

    private void OnPlaySoundClientRpc(ref NetReader args) => NetworkAudioManager.Instance?.PlayGunShotSound();
}
