using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Services;

/// <summary>
/// The privacy-consent flow, kept on this machine: the first time, a panel asks whether the player agrees to
/// personalised adverts; the answer is stored in the preferences and applied to the advert service (agreed:
/// consent on, do-not-sell off; declined: consent off, do-not-sell on). Once answered, the stored answer is
/// applied at every start without asking again. The panel is opened by the scene (a privacy button), so it
/// never covers the game on its own.
/// </summary>
public sealed class ConsentManager : Component
{
    public const string Question = "Ragstick sends nothing anywhere. Do you agree to personalised adverts, should the game ever show any?";
    public const string AgreeLabel = "Agree";
    public const string DeclineLabel = "Decline";
    public const int CanvasOrder = 900;

    /// <summary>The shown consent panel, or null.</summary>
    public SceneObject? consentForm;

    /// <summary>Applies the stored answer, if any, without asking (run at start).</summary>
    public void ApplyStoredConsent()
    {
        var prefs = World.Storage.Preferences;
        if (prefs.GetInt(StoredKeys.ConsentDone, 0) == 1) Apply(prefs.GetInt(StoredKeys.ConsentChoice, 0) == 1);
    }

    /// <summary>Asks for the stored consent and shows the panel when there is none.</summary>
    public void RequestConsentInfoUpdate()
    {
        var prefs = World.Storage.Preferences;
        if (prefs.GetInt(StoredKeys.ConsentDone, 0) != 1)
        {
            LoadConsentForm();
            return;
        }
        World.Log.Info("Consent was given earlier; the stored answer applies.");
        Apply(prefs.GetInt(StoredKeys.ConsentChoice, 0) == 1);
    }

    public void LoadConsentForm()
    {
        var canvas = UiFactory.Canvas(World, "ConsentPanel", CanvasOrder);
        canvas.Owner.SurviveSceneLoads();
        var panel = UiFactory.Panel(canvas.Owner, "Panel", new Vector2(1300, 520));
        UiFactory.Text(panel.Owner, "Question", Question, new Vector2(1200, 220)).Owner.GetComponent<UiElement>()!.AnchoredPosition = new Vector2(0, 80);
        var agree = UiFactory.Button(panel.Owner, "Agree", new Vector2(320, 100), AgreeLabel);
        agree.Owner.GetComponent<UiElement>()!.AnchoredPosition = new Vector2(-200, -150);
        agree.OnClick.AddListener(() => Dismiss(agreed: true));
        var decline = UiFactory.Button(panel.Owner, "Decline", new Vector2(320, 100), DeclineLabel);
        decline.Owner.GetComponent<UiElement>()!.AnchoredPosition = new Vector2(200, -150);
        decline.OnClick.AddListener(() => Dismiss(agreed: false));
        consentForm = canvas.Owner;
        consentForm.SetActive(false);
        World.Log.Info("Consent panel loaded.");
        ShowConsentForm();
    }

    public void ShowConsentForm()
    {
        if (consentForm == null)
        {
            World.Log.Info("No consent panel is loaded.");
            return;
        }
        consentForm.SetActive(true);
    }

    /// <summary>Kept for the scene's consent button; the flow starts on its own.</summary>
    public void OpenConsentFlow() { }

    /// <summary>The player answered the panel.</summary>
    public void Dismiss(bool agreed)
    {
        var prefs = World.Storage.Preferences;
        prefs.SetInt(StoredKeys.ConsentDone, 1);
        prefs.SetInt(StoredKeys.ConsentChoice, agreed ? 1 : 0);
        prefs.Save();
        if (consentForm != null) Destroy(consentForm);
        consentForm = null;
        Apply(agreed);
        World.Log.Info($"Consent {(agreed ? "given" : "declined")}.");
    }

    private void Apply(bool agreed) => World.Singletons.Get<AdManager>()?.Service.SetConsent(userConsent: agreed, doNotSell: !agreed);
}
