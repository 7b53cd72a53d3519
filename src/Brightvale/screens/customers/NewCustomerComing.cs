using System.Collections;
using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Tables;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Framework.Cameras;
using Brightvale.Market.Cameras;
using Brightvale.Market.Scene;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Customers;

/// <summary>
/// The arrival show of a newly invited customer kind: a small lit stage away from the street, where the
/// customer's model pops in while the camera looks at it. One per market scene.
/// </summary>
public class NewCustomerComing : Behaviour
{
    public static NewCustomerComing? Instance { get; private set; }

    public GameObject? Root;
    public Transform? ModelRoot;
    public CameraAnchor? Anchor;
    public Animator? Ani;
    public string ShowAniName = "Open";
    public string ModelAniName = "Idle";

    public GameObject? Model;
    public CustomerTableData? Data;
    public CameraAnchor? OldAnchor;
    public ECameraMode OldMode;

    private Coroutine? _show;

    /// <summary>Whether a show is running.</summary>
    public bool IsPlaying => _show is not null && !_show.IsDone;

    protected override void Awake()
    {
        Instance = this;
        Reset();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Plays the show for the row, stopping one still running (whose callback then never runs).</summary>
    public void Play(CustomerTableData? inData, bool inAutoRestore, Action? inFinished)
    {
        if (_show is not null) StopCoroutine(_show);
        _show = null;
        Data = inData;
        var routine = StartCoroutine(Show(inAutoRestore, inFinished));
        _show = routine.IsDone ? null : routine;
    }

    public void Reset()
    {
        UIHelper.SetActive(Root, false);
        UIHelper.SetEnable(Ani, false);
    }

    public void ClearModel()
    {
        if (ModelRoot is not null && ModelRoot)
            for (var i = ModelRoot.childCount - 1; i >= 0; i--) Destroy(ModelRoot.GetChild(i).gameObject);
        Model = null;
    }

    /// <summary>The row's model on the stage, in the stage's layer, playing its idle clip; nothing when the row or template is missing.</summary>
    public void LoadModel()
    {
        ClearModel();
        if (Data is null || ModelRoot is null || !ModelRoot) return;
        var template = Resources.Load<GameObject>(GameDefine.CustomerModelPath + Data.ModelPrefab);
        if (template is null) return;
        var model = Instantiate(template, ModelRoot, false);
        model.transform.localPosition = Vector3.Zero;
        model.transform.localRotation = Quaternion.Identity;
        model.transform.localScale = Vector3.One;
        model.SetLayerRecursively(ModelRoot.gameObject.layer);
        var clips = model.GetComponentInChildren<Animation>();
        if (clips is not null && clips && clips.GetClip(ModelAniName) is not null) clips.Play(ModelAniName);
        Model = model;
    }

    private IEnumerator Show(bool inAutoRestore, Action? inFinished)
    {
        UIHelper.SetActive(Root, true);
        LoadModel();
        if (Ani is not null && Ani)
        {
            Ani.enabled = true;
            Ani.Play(ShowAniName, -1, 0f);
        }
        yield return null;
        var camera = CameraController.Instance;
        if (camera is not null && camera)
        {
            OldAnchor = camera.Anchor;
            OldMode = camera.Mode;
            camera.GoAnchor(Anchor, 0f, null);
            camera.SetMode(ECameraMode.FollowAnchor, true);
        }
        if (Ani is not null && Ani) yield return AnimatorHelper.WaitAnimationEnd(Ani);
        if (inAutoRestore)
        {
            if (camera is not null && camera)
            {
                camera.GoAnchor(OldAnchor ?? GameMarketManager.Instance?.EntryAnchor, 0f, null);
                camera.SetMode(OldMode, false);
            }
            Reset();
        }
        _show = null;
        inFinished?.Invoke();
    }
}
