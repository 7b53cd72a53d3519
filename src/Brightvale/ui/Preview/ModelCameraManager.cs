using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.UI.Preview;

/// <summary>
/// Owns the scene's preview rigs: hands one out per key (a parked one, or a new copy of the rig
/// template with its own texture), parks rigs given back, and spaces the rigs in use apart so
/// that no camera sees another rig's model.
/// </summary>
public class ModelCameraManager : Behaviour
{
    public const string CacheName = "CacheModelCamera";

    public static ModelCameraManager? Instance { get; private set; }

    public Vector3 CameraInterval = new(100f, 0f, 0f);
    public GameObject? ActiveRoot;
    public GameObject? CacheRoot;
    public BaseModelCamera? PrefabCamera;
    public List<BaseModelCamera> ActiveCameras = new();

    protected override void Awake()
    {
        Instance = this;
        ActiveCameras = new List<BaseModelCamera>();
        if (PrefabCamera) PrefabCamera!.gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>The rig in use under the key, else a parked or new one put in use under it, with the template's lens. Not enabled here.</summary>
    public BaseModelCamera? Generate(string inKey)
    {
        var found = ActiveCameras.Find(c => c && c.name == inKey);
        if (found is not null)
        {
            ResetLens(found);
            return found;
        }
        BaseModelCamera? rig = CacheRoot ? CacheRoot!.GetComponentInChildren<BaseModelCamera>(true) : null;
        if (rig is null)
        {
            if (!PrefabCamera || !ActiveRoot) return null;
            rig = Instantiate(PrefabCamera!, ActiveRoot!.transform, false);
            var model = PrefabCamera!.Camera ? PrefabCamera.Camera!.targetTexture : null;
            if (rig.Camera) rig.Camera!.targetTexture = model is not null ? new RenderTexture(model) : new RenderTexture(512, 512);
        }
        if (ActiveRoot)
        {
            rig.transform.SetParent(ActiveRoot!.transform, false);
            rig.transform.SetAsLastSibling();
        }
        rig.gameObject.name = inKey;
        ResetLens(rig);
        if (!ActiveCameras.Contains(rig)) ActiveCameras.Add(rig);
        RefreshModelCameraPosition();
        return rig;
    }

    // A rig keeps the lens its last view set (a portrait's narrow one, a flat one) even parked: each asking gets the template's.
    private void ResetLens(BaseModelCamera inRig)
    {
        if (!inRig.Camera || PrefabCamera is null || !PrefabCamera.Camera) return;
        var lens = PrefabCamera.Camera!;
        inRig.Camera!.orthographic = lens.orthographic;
        inRig.Camera.orthographicSize = lens.orthographicSize;
        inRig.Camera.fieldOfView = lens.fieldOfView;
    }

    public void Recycle(string inKey) => Recycle(ActiveCameras.Find(c => c && c.name == inKey));

    public void Recycle(BaseModelCamera? inRig)
    {
        if (!inRig) return;
        inRig!.ClearModel();
        if (CacheRoot) inRig.transform.SetParent(CacheRoot!.transform, false);
        inRig.gameObject.name = CacheName;
        inRig.gameObject.SetActive(false);
        ActiveCameras.Remove(inRig);
    }

    public void RecycleAll()
    {
        if (!ActiveRoot) return;
        foreach (var rig in ActiveRoot!.GetComponentsInChildren<BaseModelCamera>(true)) Recycle(rig);
    }

    public void RegisterCamera(string inKey, BaseModelCamera? inRig)
    {
        if (!inRig) return;
        inRig!.gameObject.name = inKey;
        if (!ActiveCameras.Contains(inRig)) ActiveCameras.Add(inRig);
    }

    public void RefreshModelCameraPosition()
    {
        if (!ActiveRoot) return;
        var rigs = ActiveRoot!.GetComponentsInChildren<BaseModelCamera>(true);
        for (var i = 0; i < rigs.Length; i++) rigs[i].transform.localPosition = i * CameraInterval;
    }
}
