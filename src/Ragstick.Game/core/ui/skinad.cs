using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Tweening;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.UI;

/// <summary>A skin picture that shows black when it is the first player's computer part.</summary>
public sealed class skinad : Component
{
    public bool Player1;
    public bool AiPart;
    public int layer;
    public GameManager? gm;

    protected override void OnStart()
    {
        gm = GameManager.instance;
        layer = Owner.Layer;
        if (!(Player1 && AiPart)) return;
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = Color.Black;
        else if (GetComponent<IColored>() is { } picture) picture.Color = Color.Black;
    }
}
