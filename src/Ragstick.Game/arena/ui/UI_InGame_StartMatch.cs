using System.Collections;
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>The countdown before the fight: the ready sign, then the go sign, each popping up over half a second; then <see cref="OnAnimationEnded"/>.</summary>
public sealed class UI_InGame_StartMatch : UI_InGame
{
    /// <summary>Each sign grows from nothing over this long, and shows this long before the next step.</summary>
    public const float SignSeconds = 0.5f;

    public SceneObject? readyImage;
    public SceneObject? goImage;

    /// <summary>Raised once the go sign has shown: the match starts the fight.</summary>
    public event Action? OnAnimationEnded;

    public override void Show(S_InGame_UIManager uiManager, object? data)
    {
        base.Show(uiManager, data);
        readyImage?.SetActive(false);
        goImage?.SetActive(false);
        StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        Pop(readyImage);
        yield return Wait.Seconds(SignSeconds);
        readyImage?.SetActive(false);
        Pop(goImage);
        yield return Wait.Seconds(SignSeconds);
        goImage?.SetActive(false);
        OnAnimationEnded?.Invoke();
    }

    private void Pop(SceneObject? sign)
    {
        if (sign == null) return;
        sign.Transform.LocalScale = Vector3.Zero;
        sign.SetActive(true);
        World.Tweens.Scale(sign, Vector3.One, SignSeconds).SetEase(Ease.OutBack);
    }

    public static SceneObject Template()
    {
        var screen = new UI_InGame_StartMatch();
        var root = InGameScreenParts.Root(screen);
        screen.readyImage = Sign(root, "Ready", ArenaTexts.Ready, ArenaLayout.ReadySign);
        screen.goImage = Sign(root, "Go", ArenaTexts.Go, ArenaLayout.GoSign);
        return root;
    }

    private static SceneObject Sign(SceneObject root, string name, string text, Color colour)
    {
        var sign = UiFactory.Element(root, name, ArenaLayout.SignBox);
        var label = UiFactory.Text(sign.Owner, "Text", text, ArenaLayout.SignBox, ArenaLayout.SignSize);
        label.Color = colour;
        label.Shadow = true;
        sign.Owner.SetActive(false);
        return sign.Owner;
    }
}
