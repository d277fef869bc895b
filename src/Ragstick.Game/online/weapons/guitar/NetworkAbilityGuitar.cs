using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Guitar;

/// <summary>
/// The guitar's ability: on every peer it plays the mode's sound and shows the mode's effect (red, green or purple;
/// each hides itself), and in the red mode its owner holds the guitar's spin for 79 steps. The effects take the
/// guitar's team at the first activation.
/// </summary>
public sealed class NetworkAbilityGuitar : NetworkAbilityBase
{
    /// <summary>The red mode's hold on the guitar's spin is counted from this, and let go when the count reaches 1.</summary>
    public const int FreezeSteps = 80;

    private const byte ActivateServerRpcId = 1;
    private const byte ActivateClientRpcId = 2;

    public NetworkGuitar? Guitar;

    /// <summary>The body whose spin the red mode holds.</summary>
    public Body? Rb;

    public SceneObject? RedBullet, GreenBullet, PurpleBullet;

    private int activeSteps;
    private int freezeSteps = FreezeSteps;
    private bool firstUse = true;
    private int mode;

    public int ActiveSteps => activeSteps;

    public int Mode => mode;

    protected override void RegisterCalls()
    {
        RegisterServerRpc(ActivateServerRpcId, OnActivateServerRpc, NetArg.PackedInt, NetArg.PackedInt);
        RegisterClientRpc(ActivateClientRpcId, OnActivateClientRpc, NetArg.PackedInt, NetArg.PackedInt);
    }

    protected override void OnNetworkSpawn()
    {
        RedBullet?.SetActive(false);
        GreenBullet?.SetActive(false);
        PurpleBullet?.SetActive(false);
    }

    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        var args = CallArguments();
        args.WritePacked(duration);
        args.WritePacked(team);
        ActAndTell(ActivateClientRpcId, ActivateServerRpcId, args, () => StartGuitarAbility(duration, team));
    }

    private void OnActivateClientRpc(ref NetReader args)
    {
        var duration = args.ReadPackedInt32();
        StartGuitarAbility(duration, args.ReadPackedInt32());
    }

    // The host plays a client's mode only as its own copy of the guitar allows: ready, the mode's own duration, the
    // guitar's team.
    private bool OnActivateServerRpc(ref NetReader args, ulong sender)
    {
        var duration = args.ReadPackedInt32();
        var team = args.ReadPackedInt32();
        if (Guitar is not { WeaponData: { } data } guitar || !guitar.ReadyOnHost()) return false;
        if (guitar.AbilityActive is < NetworkGuitar.RedMode or >= NetworkGuitar.ModeCount) return false;
        if (duration != data.ActiveDuration[guitar.AbilityActive] || team != guitar.Team) return false;
        StartGuitarAbility(duration, team);
        return true;
    }

    /// <summary>On every peer: the guitar's current mode plays for <paramref name="duration"/> steps.</summary>
    private void StartGuitarAbility(int duration, int team)
    {
        activeSteps = duration;
        freezeSteps = FreezeSteps;
        mode = Guitar?.AbilityActive ?? NetworkGuitar.RedMode;
        Enabled = true;
        if (firstUse)
        {
            firstUse = false;
            foreach (var effect in new[] { RedBullet, GreenBullet, PurpleBullet }) effect?.GetComponent<NetworkEffectBase>()?.Init(team);
        }
        var audio = NetworkAudioManager.Instance;
        switch (mode)
        {
            case NetworkGuitar.PurpleMode:
                audio?.PlayGuitarStagneSound();
                PurpleBullet?.SetActive(true);
                break;
            case NetworkGuitar.GreenMode:
                audio?.PlayGuitarMonteSound();
                GreenBullet?.SetActive(true);
                break;
            case NetworkGuitar.RedMode:
                if (IsOwner && Rb != null) Rb.FreezeRotation = true;
                audio?.PlayGuitarAttackSound();
                RedBullet?.SetActive(true);
                break;
        }
    }

    protected override void OnStep()
    {
        var before = activeSteps--;
        if (before <= 1) Enabled = false;
        if (!IsOwner || mode != NetworkGuitar.RedMode) return;
        if (freezeSteps-- == 2 && Rb != null) Rb.FreezeRotation = false;
    }
}
