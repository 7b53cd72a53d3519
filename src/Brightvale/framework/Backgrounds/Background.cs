using Brightvale.Engine.Core;

namespace Brightvale.Framework.Backgrounds;

/// <summary>The scroll clock of 2D backgrounds: one shared offset handed to every layer under it.</summary>
public sealed class Background : Behaviour
{
    private static Background? _instance;

    public float Offset;
    public float Speed;
    public List<BackgroundController>? BgCtrlList;

    /// <summary>The live background's offset, or 0 without one (writing then does nothing).</summary>
    public static float OffsetValue
    {
        get => _instance ? _instance!.Offset : 0f;
        set
        {
            if (_instance) _instance!.Offset = value;
        }
    }

    protected override void Awake()
    {
        _instance = this;
        // the layers on active objects; while this object wakes its children may not count as
        // active in the hierarchy yet, so their own active flags up to here decide
        BgCtrlList = GetComponentsInChildren<BackgroundController>(true).Where(c => ActiveUpToHere(c.transform)).ToList();
    }

    private bool ActiveUpToHere(Transform t)
    {
        for (var at = t; at is not null && at != transform; at = at.parent)
            if (!at.gameObject.activeSelf) return false;
        return true;
    }

    protected override void LateUpdate()
    {
        if (BgCtrlList is null) return;
        Offset += Speed * Time.deltaTime;
        foreach (var controller in BgCtrlList)
            if (controller) controller.Offset = Offset;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
