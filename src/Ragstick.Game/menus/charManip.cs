using Ragstick.Engine;

namespace Ragstick.Game.Menus;

/// <summary>
/// Keeps the two preview stickmen of the set-up page in place: one pushed beyond a box around its place (a sixth
/// and a half of the screen's width across, a third of its height up or down) is drawn back a little every frame.
/// </summary>
public sealed class charManip : Component
{
    public const float WidthShare = 6.5f;
    public const float HeightShare = 3f;
    public const float PullBack = 1.05f;

    public Transform? objectGauche, objectDroite;

    protected override void OnFrame()
    {
        Hold(objectGauche);
        Hold(objectDroite);
    }

    private void Hold(Transform? figure)
    {
        if (figure == null) return;
        if (MathF.Abs(figure.LocalPosition.X) > World.Graphics.ScreenWidth / WidthShare) figure.LocalPosition /= PullBack;
        if (MathF.Abs(figure.LocalPosition.Y) > World.Graphics.ScreenHeight / HeightShare) figure.LocalPosition /= PullBack;
    }
}
