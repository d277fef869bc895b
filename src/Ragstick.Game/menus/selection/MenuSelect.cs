using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// The selection component of the set-up screen: it turns taps on the selection panels into the
/// players' choices (weapons, skins, colours), buys locked weapons and skins with coins or sends the
/// player to a rewarded advert, paints single body parts of the preview stickmen, closes the panels and
/// rebuilds the previews. A tap counts only when the finger ends on the entry it began on and the entry
/// did not move under it, so scrolling never chooses.
/// </summary>
public sealed partial class MenuSelect : Component
{
    public const int ColoursPanel = 0;
    public const int WeaponsPanel = 1;
    public const int SkinsPanel = 2;

    public const float CoinVolume = SelectionLayout.CoinVolume;

    public MenuManager? menuManag;
    public Unlockables? unlocks;

    /// <summary>The left (<see cref="Items1"/>) and the right (<see cref="Items"/>) selection panel.</summary>
    public SelectionPanel? Items, Items1;

    /// <summary>What the right (<see cref="SelectionType"/>) and the left panel offer.</summary>
    public int SelectionType, SelectionType1;

    /// <summary>Whole-body colour mode of each player: a chosen colour applies to every body part.</summary>
    public readonly bool[] WholeBody = new bool[PlayerSlots.Count];

    /// <summary>The brush of each player: the colour code last chosen, which a tap on a body part paints.</summary>
    public readonly char[] Brushes = ['A', 'B', 'C', 'D'];

    /// <summary>The weapon and skin numbers chosen for each player.</summary>
    public readonly int[] WeaponChoices = new int[PlayerSlots.Count];
    public readonly int[] SkinChoices = [1, 1, 1, 1];

    /// <summary>The entry or body part under the finger when the touch began, and where it was then, left (1) and right (2).</summary>
    public SceneObject? playerParent_1, playerParent_2;
    public Vector3 pos1, pos2;

    /// <summary>The not-enough-coins popup.</summary>
    public SceneObject? confirmPopup;

    /// <summary>The refusal popup's reason and its advert button.</summary>
    public UiText? confirmText;
    public SceneObject? confirmAdvert;

    public AudioClip? Coin, ButtonPress5;

    /// <summary>The main page's buttons of the mini-games and the battle modes.</summary>
    public SceneObject? MiniGame, BattleMode;

    /// <summary>Reaching the menu ends the first game's tutorial: from now on computer fighters take part.</summary>
    protected override void OnStart()
    {
        World.Storage.Preferences.SetInt(StoredKeys.TutorialDone, 1);
        World.Storage.Preferences.Save();
        if (GameManager.instance is { } gm)
        {
            for (var slot = 0; slot < PlayerSlots.Count; slot++)
            {
                WeaponChoices[slot] = PlayerSlots.Weapon(gm, slot);
                SkinChoices[slot] = PlayerSlots.Skin(gm, slot);
            }
        }
        if (Services.AdManager.Instance is { } ads) ads.RewardGranted += OnRewardGranted;
        SetupMenu();
    }

    /// <summary>
    /// The mini-game and battle-mode buttons show, unless the remote switch hides them until the player
    /// has finished the remote number of matches for each.
    /// </summary>
    public void SetupMenu()
    {
        var remote = Services.FirebaseManager.Of(World);
        if (!remote.HideMenu_IOS)
        {
            MiniGame?.SetActive(true);
            BattleMode?.SetActive(true);
            return;
        }
        var finished = World.Storage.Preferences.GetInt(StoredKeys.RoundsPlayed, 0);
        MiniGame?.SetActive(finished >= remote.MiniGames);
        BattleMode?.SetActive(finished >= remote.BattleMode);
    }

    protected override void OnDestroy()
    {
        if (Services.AdManager.Instance is { } ads) ads.RewardGranted -= OnRewardGranted;
    }

    /// <summary>A weapon or skin unlocked by an advert shows unlocked on the open panels at once.</summary>
    private void OnRewardGranted(int code)
    {
        if (unlocks == null) return;
        var reward = RewardCode.Decode(code);
        if (reward.Kind == RewardKind.Weapon) unlocks.AchatWeapon(reward.Side, 1, reward.Number);
        else if (reward.Kind == RewardKind.Skin) unlocks.AchatSkin(reward.Side, 1, reward.Value);
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began) HandleSelectTouchStart(touch.Position.X, touch.Position.Y);
            else if (touch.Phase == TouchPhase.Ended) HandleSelectTouchEnd(touch.Position.X, touch.Position.Y);
        }
    }

    /// <summary>A touch began: remembers the entry or body part under it and where that was, by side.</summary>
    public void HandleSelectTouchStart(float x, float y)
    {
        switch (Target(x, y))
        {
            case null:
                playerParent_1 = playerParent_2 = null;
                break;
            case ItemInfo entry:
                Remember(!entry.player1, entry.Owner);
                break;
            case memb part:
                Remember(!part.left, part.Owner);
                break;
        }
    }

    /// <summary>A touch ended: a tap on the entry or body part it began on, which has not moved since, takes effect.</summary>
    public void HandleSelectTouchEnd(float x, float y)
    {
        switch (Target(x, y))
        {
            case ItemInfo entry:
                menuManag?.Disarm();
                var right = !entry.player1;
                if (Still(right, entry.Owner, SelectionLayout.TapSlackSquared)) GridTap(right, entry);
                break;
            case memb part:
                var rightPart = !part.left;
                if (Still(rightPart, part.Owner, rightPart ? SelectionLayout.RightPaintSlackSquared : SelectionLayout.LeftPaintSlackSquared))
                    Paint(rightPart, part);
                break;
        }
    }

    /// <summary>The entry or body part under a screen point; a control drawn over an entry (its random-pool toggle) answers for itself.</summary>
    private Component? Target(float x, float y)
    {
        for (var o = World.Ui.Raycast(new Vector2(x, y))?.Owner; o != null; o = o.Parent)
        {
            if (o.GetComponent<ItemInfo>() is { } entry) return entry;
            if (o.GetComponent<memb>() is { } part) return part;
            if (o.GetComponent<UiButton>() != null) return null;
        }
        return null;
    }

    private void Remember(bool right, SceneObject o)
    {
        if (right)
        {
            playerParent_2 = o;
            pos2 = o.Transform.Position;
        }
        else
        {
            playerParent_1 = o;
            pos1 = o.Transform.Position;
        }
    }

    /// <summary>
    /// True when the touch began on <paramref name="o"/> and it has not moved since. The record is used up:
    /// a later touch that begins elsewhere (on a tab that opens the panel over it) cannot end as a tap on it.
    /// </summary>
    private bool Still(bool right, SceneObject o, float slackSquared)
    {
        var (began, at) = right ? (playerParent_2, pos2) : (playerParent_1, pos1);
        if (right) playerParent_2 = null;
        else playerParent_1 = null;
        return began == o && Vector3.DistanceSquared(o.Transform.Position, at) < slackSquared;
    }
}
