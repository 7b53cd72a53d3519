using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Framework.Renew;

/// <summary>
/// A screen's end of a value channel: shows the channel's values on its targets (built-in mode)
/// or calls its bound handlers (event mode). It stays bound while it exists, also while disabled,
/// and catches up with the last value whenever it is enabled.
/// </summary>
public partial class RenewListener : Behaviour
{
    public int EventId;
    public bool CustomEvent;
    public string EventName = "";
    public ENotifyMode NotifyMode = ENotifyMode.BuiltIn;

    /// <summary>Shows the data's <see cref="RenewData.TextString"/>.</summary>
    public Text? TextTarget;

    /// <summary>Shown exactly when the data's <see cref="RenewData.OnOff"/> is true.</summary>
    public GameObject? ActiveTarget;

    public RenewEvent OnRenewEvent = new();
    public RenewDataEvent OnRenewDataEvent = new();

    /// <summary>A copy gets handler lists of its own, the template's wiring moved onto the copy's objects.</summary>
    protected override void OnCloned(Component original, CloneContext context)
    {
        var from = (RenewListener)original;
        OnRenewEvent = from.OnRenewEvent.CopyForClone(context);
        OnRenewDataEvent = from.OnRenewDataEvent.CopyForClone(context);
    }

    /// <summary>The last data received.</summary>
    public RenewData? LastData;

    /// <summary>False until a value has been shown.</summary>
    public bool Initialed;

    private RenewRegisterData? _owner;

    /// <summary>The channel the listener is bound to; writing moves it from the old channel to the new one.</summary>
    public RenewRegisterData? Owner
    {
        get => _owner;
        set
        {
            if (ReferenceEquals(_owner, value)) return;
            _owner?.Remove(this);
            _owner = value;
            _owner?.Add(this);
        }
    }

    protected override void Awake()
    {
        if (FrameworkManager.IsAvailable) RenewManager.Instance?.RegisterEvent(this);
    }

    protected override void OnEnable()
    {
        if (_owner is not null) OnEventNotified(_owner.LastData);
    }

    protected override void OnDestroy()
    {
        if (FrameworkManager.IsAvailable) Owner = null;
    }

    /// <summary>Notifies itself again with its channel's last value.</summary>
    public void RenewLast() => OnEventNotified(_owner?.LastData);

    public virtual void OnEventNotified(object? data)
    {
        LastData = data as RenewData;
        if (NotifyMode == ENotifyMode.Event)
        {
            OnRenewEvent.Invoke();
            OnRenewDataEvent.Invoke(LastData);
            Initialed = true;
            return;
        }
        if (LastData is null) return;
        if (TextTarget is not null && TextTarget.IsAlive) TextTarget.text = LastData.TextString;
        if (ActiveTarget is not null && ActiveTarget.IsAlive) ActiveTarget.SetActive(LastData.OnOff);
        ShowOnCounters(LastData);
        Initialed = true;
    }

    // The animated counters live with the interface widgets: the first value is set at once,
    // later ones count on a counter that is active in the scene.
    partial void ShowOnCounters(RenewData data);
}
