/*
 * Listens for add, remove and language events and keeps the shown message cells under MessageRoot.
 * AddMessage stamps the times into the data, takes a cell from _cache or clones ElementPrefab, and
 * starts it. The cell later calls Recycle, which hides it, moves it under this object and caches
 * it. No separate list of shown messages exists: ShownCells reads the active children of
 * MessageRoot.
 */
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Clock;
using Brightvale.UI.Tweeners;

namespace Brightvale.Screens.Main;

/// <summary>
/// The ticker on the main page: timed messages, each with an optional icon, shown for a while, faded out
/// and taken away. Messages come as events, so any part of the game can post one.
/// </summary>
public class MessageBoardUI : DotweenUI
{
    public const string LanguageEvent = "Language";

    public static MessageBoardUI? Instance { get; private set; }

    /// <summary>The message cell template, kept inactive.</summary>
    public MessageBoardElementUI? ElementPrefab;
    public Transform? MessageRoot;
    public float DefaultShowSeconds = 8f;
    public float FadeSeconds = 0.6f;

    /// <summary>
    /// Hidden cells waiting for reuse; the last one returned is taken first.
    /// </summary>
    private readonly Stack<MessageBoardElementUI> _cache = new();

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        if (ElementPrefab) ElementPrefab!.gameObject.SetActive(false);
        // A payload of another type becomes null here, and AddMessage ignores null.
        FrameworkManager.Register(MessageBoardHelper.AddEvent, this, (_, data) => OnEventAddBoardMessage(data as MessageBoardData));
        FrameworkManager.Register(MessageBoardHelper.RemoveEvent, this, (_, data) => RemoveMessage(data as string));
        FrameworkManager.Register(LanguageEvent, this, (_, _) => OnLanguageChanged());
    }

    protected override void OnDestroy()
    {
        // Another board may have taken Instance since, and its entry must stay.
        if (ReferenceEquals(Instance, this)) Instance = null;
        if (!FrameworkManager.IsAvailable) return;
        FrameworkManager.UnRegister(MessageBoardHelper.AddEvent, this);
        FrameworkManager.UnRegister(MessageBoardHelper.RemoveEvent, this);
        FrameworkManager.UnRegister(LanguageEvent, this);
    }

    private void OnEventAddBoardMessage(MessageBoardData? inData)
    {
        Log.Info(inData is null ? "EventData is null" : "OnEventAddBoardMessage:" + inData.Id);
        AddMessage(inData);
    }

    public MessageBoardElementUI? AddMessage(MessageBoardData? inData)
    {
        if (inData is null || !ElementPrefab || !MessageRoot) return null;
        // A caller's EndTime is read as the start of the fade, and the real end is put after it:
        // 12:00:05 with FadeSeconds 0.6 gives FadeTime 12:00:05 and EndTime 12:00:05.6. With
        // UseDefaultEndTime the caller's EndTime is ignored. The object is changed in place, and
        // the cell keeps that same object.
        inData.FadeTime = inData.UseDefaultEndTime ? DateTimeHelper.Now.AddSeconds(DefaultShowSeconds) : inData.EndTime;
        inData.EndTime = inData.FadeTime.AddSeconds(FadeSeconds);
        inData.FadeSeconds = FadeSeconds;
        // Runs before a cell is taken, so the new message can't remove itself and may reuse the
        // cell just freed.
        if (inData.IsUnique) RemoveMessage(inData.Id);
        var cell = TakeCell();
        cell.OwnerBoard = this;
        cell.transform.SetParent(MessageRoot, false);
        cell.transform.SetAsLastSibling();
        cell.gameObject.name = "Message_" + inData.Id;
        cell.State = MessageBoardElementUI.EState.None;
        cell.Refresh(inData);
        return cell;
    }

    /// <summary>Takes every shown message with the id away at once.</summary>
    public void RemoveMessage(string? inId)
    {
        // ShownCells builds a new list, so recycling can move cells out of MessageRoot during the
        // loop without shifting its indices.
        foreach (var cell in ShownCells())
            if (cell.Data?.Id == inId) cell.DestroyOrRecycle();
    }

    /// <summary>The active message cells, in their order on the board.</summary>
    public List<MessageBoardElementUI> ShownCells()
    {
        var list = new List<MessageBoardElementUI>();
        if (!MessageRoot) return list;
        for (var i = 0; i < MessageRoot!.childCount; i++)
            if (MessageRoot.GetChild(i) is { } child && child.gameObject.activeSelf && child.GetComponent<MessageBoardElementUI>() is { } cell) list.Add(cell);
        return list;
    }

    internal void Recycle(MessageBoardElementUI inCell)
    {
        inCell.gameObject.SetActive(false);
        inCell.transform.SetParent(transform, false);
        _cache.Push(inCell);
    }

    private MessageBoardElementUI TakeCell()
    {
        while (_cache.Count > 0)
        {
            var cached = _cache.Pop();
            // A cached cell can have been destroyed in the meantime; such entries are dropped and
            // the next one is tried.
            if (cached) return cached;
        }
        return Instantiate(ElementPrefab!, MessageRoot!, false);
    }

    private void OnLanguageChanged()
    {
        foreach (var cell in ShownCells()) cell.RefreshText();
    }
}
