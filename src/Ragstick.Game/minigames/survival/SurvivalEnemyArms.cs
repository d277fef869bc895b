using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Minigames.Survival;

/// <summary>
/// Arms a survival enemy when it first comes in: it goes on the enemies' team and takes one of the run's
/// weapons, drawn at random. A weapon that is not in the table or cannot load leaves the enemy bare-handed (logged).
/// </summary>
public sealed class SurvivalEnemyArms : Component
{
    /// <summary>Names of the weapon table.</summary>
    public string[] weapons = [];

    protected override void OnStart()
    {
        var health = GetComponent<CharHP>();
        health?.InitPlayer(UnitLife.EnemyTeam, SlotTypes.ComputerHard);
        if (weapons.Length == 0) return;
        var name = weapons[Random.Range(0, weapons.Length)];
        if (WeaponTable.Classic.Find(name) is not { } entry || !WeaponTemplates.IsPlayable(entry.Template))
        {
            World.Log.Warning($"The survival enemies' weapon '{name}' is not a weapon in play; {Owner.Name} fights bare-handed.");
            return;
        }
        World.Assets.Load<SceneObject>(entry.Template, Equip, this);
    }

    private void Equip(AssetHandle<SceneObject> handle)
    {
        if (!handle.Succeeded || handle.Asset is not { } template || GetComponent<PlayerDirection>() is not { mainsR.Length: > 1 } direction)
        {
            World.Log.Warning($"{Owner.Name}: its weapon could not be loaded; it fights bare-handed.");
            return;
        }
        var weapon = World.Instantiate(template, Owner);
        weapon.GetComponent<WEAPON_CLASS>()?.InitWeapon(direction.mainsR[1], 0, direction, UnitLife.EnemyTeam, BodySlots.SecondHand);
        SurvivalEnemyParts.MarkWeapon(weapon);
    }
}
