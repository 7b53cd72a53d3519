using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Framework.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Player.Customers;
using Clips = Brightvale.Engine.Animation.Animation;

namespace Brightvale.Modes.Oogui;

/// <summary>
/// The eating contest's stage in the scene: three places at the long table for the contestants' models, a
/// winner stand and the two camera views. The game panel fills it when a contest starts; the contestant
/// widgets switch the models between waiting and eating; the result shows the winner alone on the stand.
/// </summary>
public class OoguiManager : Behaviour
{
    public const string ModelPath = "Prefabs/Customer/";

    public static OoguiManager? Instance { get; private set; }

    public CameraAnchor? Anchor;
    public CameraAnchor? AnchorWinner;
    public Transform? WinnerRoot;
    public List<Transform> ModelsRoot = [];

    public List<CustomerInfo> ListCustomers = [];
    public List<GameObject> OoguiModels = [];
    public List<Clips?> OoguiModelsAni = [];
    public CustomerInfo? WinnerInfo;
    public GameObject? WinnerModel;

    /// <summary>Whether the stage's object is active.</summary>
    public bool Enable
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    protected override void Awake()
    {
        Instance = this;
        gameObject.SetActive(false); // until the first contest
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Places the contestants' models in order; a missing figure stops the loading there.</summary>
    public void SetOoguiModel(List<CustomerInfo>? inCustomers)
    {
        gameObject.SetActive(true);
        ClearModel();
        ListCustomers = inCustomers ?? [];
        for (var i = 0; i < ListCustomers.Count && i < ModelsRoot.Count; i++)
        {
            var name = ListCustomers[i]?.Data?.ModelPrefab;
            var template = string.IsNullOrEmpty(name) ? null : Resources.Load<GameObject>(ModelPath + name);
            if (template is null)
            {
                Log.Warning($"[Oogui] No model '{name}' for contestant {i}; the later ones get none either");
                return;
            }
            var model = EngineObject.Instantiate(template, ModelsRoot[i], false);
            model.transform.localRotation = Quaternion.Identity;
            model.transform.localScale = Vector3.One;
            model.SetActive(true);
            if (model.GetComponent<OoguiParticleControl>() is null) OoguiStageBuilder.AddCheer(model);
            var clips = model.GetComponentInChildren<Clips>(true);
            OoguiModels.Add(model);
            OoguiModelsAni.Add(clips);
            PlayOoguiIdle2(i);
        }
    }

    /// <summary>Removes every model from the places and the stand.</summary>
    public void ClearModel()
    {
        foreach (var place in ModelsRoot) Clear(place);
        Clear(WinnerRoot);
        OoguiModels = [];
        OoguiModelsAni = [];
    }

    private static void Clear(Transform? inRoot)
    {
        if (inRoot is null || !inRoot) return;
        for (var i = inRoot.childCount - 1; i >= 0; i--)
        {
            var child = inRoot.GetChild(i).gameObject;
            child.transform.SetParent(null, false);
            Destroy(child);
        }
    }

    /// <summary>Eating or waiting, for the contestant in that slot (kept within the three places).</summary>
    public void SwitchOoguiAni(int inSlot, bool inEating)
    {
        inSlot = Math.Clamp(inSlot, 0, Player.Oogui.OoguiInfo.CusotmerMax - 1);
        if (inEating) PlayOoguiEat(inSlot);
        else PlayOoguiIdle2(inSlot);
    }

    public void PlayOoguiEat(int inSlot) => Play(inSlot, ECustomerAni.Eat);

    public void PlayOoguiIdle2(int inSlot) => Play(inSlot, ECustomerAni.Idle2);

    public void PlayOoguiWin(int inSlot) => Play(inSlot, ECustomerAni.Win);

    private void Play(int inSlot, ECustomerAni inClip)
    {
        if (inSlot < 0 || inSlot >= OoguiModelsAni.Count) return;
        var clips = OoguiModelsAni[inSlot];
        if (clips is not null && clips) clips.Play(inClip.ToString());
    }

    /// <summary>The winner cheers alone on the stand; the other models are hidden.</summary>
    public void SetWinnerModel(int inIndex)
    {
        for (var i = 0; i < OoguiModels.Count; i++)
        {
            var model = OoguiModels[i];
            if (model is null || !model) continue;
            if (i != inIndex)
            {
                model.SetActive(false);
                continue;
            }
            if (WinnerRoot is not null && WinnerRoot) model.transform.SetParent(WinnerRoot, false);
            model.SetActive(true);
            PlayOoguiWin(i);
        }
    }

    /// <summary>Freezes (true) or resumes every model's animation and particles; reads as false.</summary>
    public bool PauseAnimation
    {
        get => false;
        set
        {
            for (var i = 0; i < OoguiModels.Count; i++)
            {
                var model = OoguiModels[i];
                if (model is null || !model) continue;
                var clips = i < OoguiModelsAni.Count ? OoguiModelsAni[i] : null;
                if (clips is not null && clips) clips.enabled = !value;
                var particles = model.GetComponent<OoguiParticleControl>();
                if (particles is not null && particles.Particles is { } fx && fx) fx.SetActive(!value);
            }
        }
    }
}
