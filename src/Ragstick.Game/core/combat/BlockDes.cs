using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// A block that weapons chip away: every weapon contact (but a weapon hanging under the block's own parent)
/// takes <see cref="ChipPerHit"/> of its health and greys it; at 0 the block goes, so a whole block takes 17
/// contacts. A block that comes back is whole.
/// </summary>
public sealed class BlockDes : Component
{
    public const float ChipPerHit = 0.06f;

    public float Hp;
    public float MaxHp = 1f;
    public SpriteRenderer? AppBlock;
    public AudioSource? source;
    public AudioClip? CoupArme1;
    public AudioClip? CoupArme2;
    public AudioClip? CoupArme3;
    public GameManager? GameState;
    public SceneObject? Manager;

    /// <summary>Play the knock sounds.</summary>
    public bool Block;

    protected override void OnStart()
    {
        Hp = MaxHp;
        if (Block) source = soundEffectManag.soundSfx;
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        var other = contact.Object;
        if (!other.CompareTag(Tags.Weapon) || (other.Parent != null && other.Parent == Owner.Parent)) return;
        Hp -= ChipPerHit;
        if (Hp <= 0f)
        {
            Owner.SetActive(false);
            return;
        }
        var shade = Hp / MaxHp;
        if (AppBlock != null) AppBlock.Color = new Color(shade, shade, shade, 1f);
        if (!Block) return;
        source = soundEffectManag.Live(source);
        var knock = Random.Range(0, 3) switch { 0 => CoupArme1, 1 => CoupArme2, _ => CoupArme3 };
        EffectSounds.Play(source, knock, Hp);
    }

    protected override void OnDisable()
    {
        Hp = MaxHp;
        if (AppBlock != null) AppBlock.Color = Color.White;
    }
}
