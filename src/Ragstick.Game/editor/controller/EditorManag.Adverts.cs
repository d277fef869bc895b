using Ragstick.Engine;
using Ragstick.Game.Services;

namespace Ragstick.Game.Editor.Controller;

// The editor's opening curtain and its advert counter: an advert comes due after about ten minutes of editing and
// shows when a test-play ends.
public sealed partial class EditorManag
{
    /// <summary>The counter ticks this often, the first time as long after the start, when the adverts are also readied.</summary>
    public const float AdvertTickSeconds = 10f, AdvertStart = 10f;

    /// <summary>An advert is due once the counter is above this.</summary>
    public const int AdvertDueAfter = 59;

    /// <summary>While a test-play runs the counter ticks with this chance only.</summary>
    public const float TestTickChance = 0.5f;

    /// <summary>The opening curtain waits this long, then its hole grows to this scale in <see cref="CurtainOpenSeconds"/>.</summary>
    public const float CurtainWait = 0.1f, CurtainOpenScale = 44f, CurtainOpenSeconds = 0.5f;

    public int ad;
    public bool adRed;

    /// <summary>The curtain the editor opens through.</summary>
    public SceneObject? editorTransition;

    public void AdvertTick()
    {
        if (!test || Random.Chance(TestTickChance)) ad++;
        adRed = ad > AdvertDueAfter;
    }

    /// <summary>Shows an advert when one is due.</summary>
    public void show()
    {
        if (!adRed) return;
        ad = 0;
        adRed = false;
        AdManager.Instance?.ShowVideo();
    }

    public void initInterAds() => AdManager.Instance?.InitializeInterstitialAds();

    public void OpenCurtain()
    {
        if (editorTransition == null) return;
        World.Tweens.Scale(editorTransition, CurtainOpenScale, CurtainOpenSeconds).OnComplete(DisableEditTranz);
    }

    public void DisableEditTranz() => Show(editorTransition, false);
}
