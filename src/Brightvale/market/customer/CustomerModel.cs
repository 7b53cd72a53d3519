using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Tables;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;
using Brightvale.Engine.Rendering;
using Brightvale.Framework;
using Animation = Brightvale.Engine.Animation.Animation;

namespace Brightvale.Market.Customer;

/// <summary>
/// A customer's table row and its 3D figure: the model loaded from "Prefabs/Customer/" by the row's
/// model name (the default model when it cannot be), the box collider taps hit, and the figure's clips.
/// </summary>
public class CustomerModel : Behaviour
{
    public const string ColliderName = "Collider";

    public GameObject? DefaultModel;
    public Transform? ModelRoot;
    public GameObject? SimpleDummy;

    public CustomerTableData? Data;
    public GameObject? Model;
    public BoxCollider? ModelCollider;
    public Animation? Ani;

    private Renderer? _modelRenderer;
    private string _clip = "";
    private bool _fromBossTable;
    private bool _modelShow = true;
    // how this customer last left its figure and the figure's clip player: nothing else shows, hides, rests or
    // wakes them, so while they are the same objects, a frame asking for the same again need not read them
    private GameObject? _leftModel;
    private bool _leftShown;
    private Animation? _leftAni;
    private bool _leftCulled;

    /// <summary>The row's id; 0 without a row.</summary>
    public int Id => Data?.Id ?? 0;

    /// <summary>No row or no model: such a customer never gets a random token.</summary>
    public bool IsEmpty => Data is null || Model is null || !Model;

    /// <summary>The row came from the boss customer table.</summary>
    public bool IsBossRow => _fromBossTable;

    /// <summary>Whether the full model (rather than the simple dummy) is shown.</summary>
    public bool IsModelShow => _modelShow;

    /// <summary>The model's first renderer, inactive ones included, looked up once per model.</summary>
    public Renderer? ModelRenderer
    {
        get
        {
            if (EngineObject.IsLive(_modelRenderer)) return _modelRenderer;
            _modelRenderer = EngineObject.IsLive(Model) ? Model.GetComponentInChildren<Renderer>(true) : null;
            return _modelRenderer;
        }
    }

    /// <summary>Takes the row of the id (from the boss customer table when asked) and loads its model.</summary>
    public virtual void SetId(int inId, bool inUseBossTable)
    {
        if (Id == inId && _fromBossTable == inUseBossTable && EngineObject.IsLive(Model)) return;
        var tables = GameDataManager.Instance;
        var row = inUseBossTable ? tables?.GetBossCustomerData(inId) : tables?.GetCustomerData(inId);
        Data = row;
        _fromBossTable = inUseBossTable;
        if (row is not null)
        {
            SetPrefab(row.ModelPrefab);
            return;
        }
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "CustomerModel SetId Customer Data:{0} not found.", inId));
        SetModel(CopyDefaultModel());
    }

    /// <summary>Loads the named figure; the default model stands in when the template is missing.</summary>
    public virtual void SetPrefab(string? inName)
    {
        var path = GameDefine.CustomerModelPath + inName;
        var template = Resources.TryLoad<GameObject>(path);
        if (template is null)
        {
            Log.Warning("CustomerModel Resource Load" + path + " not found.");
            SetModel(CopyDefaultModel());
            return;
        }
        var model = Instantiate(template);
        if (model is null || !model)
        {
            Log.Warning("CustomerModel SetPrefab" + inName + " not found.");
            model = CopyDefaultModel();
        }
        SetModel(model);
    }

    /// <summary>
    /// Replaces the model: the old one and its collider go, the new one is parented under the model root
    /// and gets a box collider around its first renderer.
    /// </summary>
    public virtual void SetModel(GameObject? inModel)
    {
        if (EngineObject.IsLive(ModelRoot)) MarketObjects.ClearChildren(ModelRoot);
        DestroyDetached(Model);
        if (EngineObject.IsLive(ModelCollider)) DestroyDetached(ModelCollider.gameObject);
        Ani = null;
        _leftModel = null;
        _leftAni = null;
        WakeUpdate(); // its frame shows, hides and rests the new figure
        _clip = "";
        _modelRenderer = null;
        ModelCollider = null;
        Model = null;
        if (inModel is null || !inModel) return;
        var root = EngineObject.IsLive(ModelRoot) ? ModelRoot : transform;
        inModel.transform.SetParent(root, false);
        Model = inModel;
        if (!_modelShow) Model.SetActive(false);
        BuildCollider();
        Ani = inModel.GetComponent<Animation>() ?? inModel.GetComponentInChildren<Animation>(true);
    }

    private void BuildCollider()
    {
        var holder = new GameObject(ColliderName);
        holder.transform.SetParent(transform, false);
        holder.transform.ResetLocal();
        ModelCollider = holder.AddComponent<BoxCollider>();
        var renderer = ModelRenderer;
        if (renderer is null)
        {
            ModelCollider.center = System.Numerics.Vector3.Zero;
            ModelCollider.size = System.Numerics.Vector3.One;
            return;
        }
        var bounds = renderer.bounds;
        ModelCollider.center = holder.transform.InverseTransformPoint(bounds.center);
        ModelCollider.size = bounds.size;
    }

    /// <summary>Plays the clip of that name, after some frames when asked; nothing without clips or while hidden.</summary>
    public void PlayAni(ECustomerAni inAni, int inDelayFrames = 0)
    {
        // a figure this customer left hidden holds its clip player inactive: no need to read it
        if (!_leftShown && _leftModel is not null && ReferenceEquals(_leftModel, Model)) return;
        if (Ani is null || !Ani || !Ani.gameObject.activeInHierarchy) return;
        var clip = inAni.ToString();
        if (inDelayFrames > 0 && FrameworkManager.Instance is { } framework)
        {
            var ani = Ani;
            framework.DelayFrames(inDelayFrames, () =>
            {
                if (ani is null || !ani || !ani.gameObject.activeInHierarchy) return;
                _clip = clip;
                ani.Play(clip);
            });
            return;
        }
        _clip = clip;
        Ani.Play(clip);
    }

    /// <summary>
    /// Off screen the figure's clip rests (as an engine culls the animation of what no camera sees); back
    /// on screen it plays the clip last asked for again.
    /// </summary>
    public void SetAnimationCulled(bool inCulled)
    {
        var ani = Ani;
        if (ReferenceEquals(ani, _leftAni) && _leftCulled == inCulled) return;
        if (ani is null || !ani) return;
        _leftAni = ani;
        _leftCulled = inCulled;
        if (ani.enabled == !inCulled) return;
        ani.enabled = !inCulled;
        if (!inCulled && _clip.Length > 0 && ani.gameObject.activeInHierarchy) ani.Play(_clip);
    }

    /// <summary>Shows or hides the figure (nothing without a live one), reading it only when asked otherwise than it was last left.</summary>
    protected void ShowFigure(bool inShow)
    {
        var model = Model;
        if (ReferenceEquals(model, _leftModel) && _leftShown == inShow) return;
        if (!EngineObject.IsLive(model)) return;
        if (model.activeSelf != inShow) model.SetActive(inShow);
        _leftModel = model;
        _leftShown = inShow;
    }

    public void PlayIdle() => PlayAni(ECustomerAni.Idle, 1);

    public void PlayWalk() => PlayAni(ECustomerAni.Walk, 1);

    /// <summary>The full model and not the dummy, or the reverse (developer tools).</summary>
    public void SetModelShow(bool inShow)
    {
        _modelShow = inShow;
        _leftModel = null;
        WakeUpdate();
        if (EngineObject.IsLive(Model)) Model.SetActive(inShow);
        if (EngineObject.IsLive(SimpleDummy)) SimpleDummy.SetActive(!inShow);
    }

    // The default model may wait inactive (a part of the customer's template); its copy is shown.
    private GameObject? CopyDefaultModel()
    {
        if (DefaultModel is null || !DefaultModel) return null;
        var copy = Instantiate(DefaultModel);
        copy.SetActive(true);
        return copy;
    }

    // Destruction completes only at the end of the frame: unparent first so the customer reads empty now.
    private static void DestroyDetached(GameObject? inObject)
    {
        if (inObject is null || !inObject) return;
        inObject.transform.SetParent(null, false);
        Destroy(inObject);
    }
}
