using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Weapons.Sword;

/// <summary>The arena sword as the arena's catalogue finds it: its template and pictures, from its data file.</summary>
public sealed class ArenaSwordKit : ArenaWeaponKit
{
    public override WeaponKind Kind => WeaponKind.Sword;

    public override ArenaWeaponTuning? Tuning => ArenaSwordTuning.Source.Record;

    public override SceneObject? BuildPrefab(GameWorld world, SO_BaseWeapon weapon) =>
        ArenaSwordTuning.Source.Record is { } t ? ArenaSwordTemplate.Build(world.Graphics.Sprites, t) : null;

    public override IEnumerable<Sprite> Sprites() => ArenaSwordTuning.Source.Record is { } t ? ArenaSwordTemplate.Sprites(t) : [];
}
