using Brightvale.Engine.Core;

namespace Brightvale.Market;

// filled in by the framework: a pooled effect until the framework's own exists.
/// <summary>An effect played from a template.</summary>
public class PlayVfxObject : Behaviour
{
    public static PlayVfxObject? Generator(PlayVfxObject? inTemplate)
    {
        if (inTemplate is null || !inTemplate)
        {
            Log.Error("PlayVfxObject Generator , but source Prefab is null.");
            return null;
        }
        return Instantiate(inTemplate);
    }

    public void Play() => gameObject.SetActive(true);
}
