using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Online.Screens;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// An online skin: the costume a fighter wears on its head, made on each peer from the chosen template. It says which
/// skin it is (the settings and the skin menu find a skin of the player's tables by it) and how it wires itself to the
/// fighter: it may take the fighter's colour (two-toned for a metal skin), tint its particles, hang on a hinge from
/// the head, and turn its picture with the walk.
/// </summary>
public sealed class NetworkSkin : Component
{
    public NetworkSkinType Type;
    public bool MatchPlayerColor;
    public bool IsIron;
    public bool IsParticle;
    public bool IsJointConnected;
    public bool MatchPlayerDirection;

    private NetworkPlayerMovement? movement;
    private List<SpriteRenderer> sprites = [];
    private ParticleSystem? particles;
    private HingeJoint? joint;

    /// <summary>The skin of <paramref name="template"/>; none when the template carries no skin part.</summary>
    public static NetworkSkinType TypeOf(SceneObject template) => template.GetComponent<NetworkSkin>()?.Type ?? NetworkSkinType.NoSkinSelected;

    /// <summary>The skin's pictures, its own first.</summary>
    public IReadOnlyList<SpriteRenderer> Sprites => sprites;

    /// <summary>Wires the skin, just made under <paramref name="controller"/>'s head, to that fighter.</summary>
    public void Init(NetworkPlayerController controller)
    {
        movement = controller.Movement;
        sprites = GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        if (IsParticle) particles = GetComponentInChildren<ParticleSystem>();
        if (IsJointConnected)
        {
            joint = GetComponentInChildren<HingeJoint>();
            if (joint != null) joint.ConnectedBody = Owner.Parent?.GetComponent<Body>();
        }
        if (MatchPlayerColor) TakeColour(HeadPicture()?.Color ?? Color.White);
        if (Type == NetworkSkinType.Monkey_King) GetComponentInChildren<NetworkSkinMonkeyTail>()?.Init(movement, controller.Team);
    }

    // The head's picture, painted in the fighter's colour: on the head itself or on its picture's own child.
    private SpriteRenderer? HeadPicture() =>
        Owner.Parent is not { } head ? null : head.GetComponent<SpriteRenderer>() ?? head.FindChild(FighterTemplate.SpriteChildName)?.GetComponent<SpriteRenderer>();

    // A metal skin shows the colour on its second picture and a darker tone of it on its first.
    private void TakeColour(Color c)
    {
        if (IsIron)
        {
            if (sprites.Count > 1) sprites[1].Color = c;
            if (sprites.Count > 0) sprites[0].Color = TwoToneColouring.DarkTone(c);
        }
        else if (IsParticle)
        {
            if (particles != null) particles.StartColor = c;
        }
        else if (sprites.Count > 0) sprites[0].Color = c;
    }

    // Every peer receives the stick's samples, so the skin turns on both; at rest it keeps its facing.
    protected override void OnStep()
    {
        if (!MatchPlayerDirection || movement == null || sprites.Count == 0 || movement.Direction.X == 0f) return;
        sprites[0].FlipX = movement.Direction.X < 0f;
    }
}
