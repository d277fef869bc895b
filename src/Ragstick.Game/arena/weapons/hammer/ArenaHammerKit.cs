using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Weapons.Hammer;

/// <summary>The arena hammer as the arena's catalogue finds it: its template and pictures, from its data file.</summary>
public sealed class ArenaHammerKit : ArenaWeaponKit
{
    public override WeaponKind Kind => WeaponKind.Hammer;

    public override ArenaWeaponTuning? Tuning => ArenaHammerTuning.Source.Record;

    public override SceneObject? BuildPrefab(GameWorld world, SO_BaseWeapon weapon) =>
        ArenaHammerTuning.Source.Record is { } t ? ArenaHammerTemplate.Build(world.Graphics.Sprites, t) : null;

    public override IEnumerable<Sprite> Sprites() => ArenaHammerTuning.Source.Record is { } t ? ArenaHammerTemplate.Sprites(t) : [];
}
