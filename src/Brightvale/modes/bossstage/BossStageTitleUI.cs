using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;

namespace Brightvale.Modes.BossStage;

/// <summary>
/// A stage title ("the boss is here"): it pops in, stands and fades out over its length; a pause holds it.
/// The stage waits on <see cref="IsPlaying"/> as it would on a title animation.
/// </summary>
public class BossStageTitleUI : Behaviour
{
    public float Duration = 1.6f;
    public float PopSeconds = 0.3f;
    public float FadeSeconds = 0.3f;
    public CanvasGroup? Group;

    private float _played;

    public bool IsPlaying { get; private set; }

    /// <summary>Plays the title from its start (the state name is the template's; there is one).</summary>
    public void Play(string inStateName)
    {
        gameObject.SetActive(true);
        _played = 0f;
        IsPlaying = true;
        Apply();
    }

    public void Hide()
    {
        IsPlaying = false;
        if (this) gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        if (!BossStagePanel.Pause) _played += Time.deltaTime;
        if (_played >= Duration) IsPlaying = false;
        Apply();
    }

    private void Apply()
    {
        var pop = PopSeconds > 0 ? Math.Clamp(_played / PopSeconds, 0f, 1f) : 1f;
        var scale = 0.6f + 0.4f * EaseFunctions.Evaluate(Ease.OutBack, pop);
        transform.localScale = new Vector3(scale, scale, 1f);
        if (EngineObject.IsLive(Group)) Group.alpha = FadeSeconds > 0 ? Math.Clamp((Duration - _played) / FadeSeconds, 0f, 1f) : 1f;
    }
}
