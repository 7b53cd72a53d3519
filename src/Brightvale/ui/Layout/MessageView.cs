/*
 * Shows messages by cloning a template label under ContentRoot. Awake prepares and hides the
 * template, so Add does nothing until there is one, and Clear destroys the content's children but
 * leaves the template usable as long as it sits elsewhere.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;

namespace Brightvale.UI.Layout;

/// <summary>A simple scrolling log: one text line per message.</summary>
public class MessageView : Behaviour
{
    public ScrollRect? ScrollRect;
    public GameObject? ContentRoot;
    public Text? DefaultText;
    public List<Text> TextLists = new();

    protected override void Awake()
    {
        if (!DefaultText)
        {
            var go = new GameObject("DefaultText", typeof(RectTransform));
            DefaultText = go.AddComponent<Text>();
        }
        DefaultText!.transform.SetParent(transform, false);
        DefaultText.gameObject.SetActive(false);
        TextLists = new List<Text>();
    }

    public void Add(string? inMessage)
    {
        if (!DefaultText || !ContentRoot) return;
        var line = Instantiate(DefaultText!);
        line.text = inMessage ?? "";
        // The template is kept inactive and its clone starts the same way, so each line has to be
        // switched on.
        line.gameObject.SetActive(true);
        line.transform.SetParent(ContentRoot!.transform, false);
        line.transform.SetAsLastSibling();
        FrameworkManager.Instance?.DelayOneFrame(() =>
        {
            // Tested again because the view may be destroyed during the frame of delay.
            if (ScrollRect) ScrollRect!.horizontalNormalizedPosition = 0f;
        });
    }

    public void Clear()
    {
        // The array is a snapshot, so destroying children cannot disturb the walk.
        if (ContentRoot)
            foreach (var child in ContentRoot!.transform.Children.ToArray()) Destroy(child.gameObject);
        TextLists.Clear();
    }
}
